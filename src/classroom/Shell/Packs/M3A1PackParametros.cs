namespace Nuvaro.Classroom.Shell.Packs;

/// <summary>The options of mission 3's words: those of every words pack, and how often each letter's sound is heard.</summary>
public sealed class M3A1PackParametros : PackPalabras
{
    public M3A1PackParametros()
    {
    }

    public M3A1PackParametros(int imagen, int numReproduccionSonido, int numReproduccionSilabeo, int numReproduccionDeletreo, int numReproduccionPalabras, int tipoPausaReproduccion)
        : base(imagen, numReproduccionSilabeo, numReproduccionDeletreo, numReproduccionPalabras, tipoPausaReproduccion) =>
        NumReproduccionSonido = numReproduccionSonido;

    public int NumReproduccionSonido { get; set; }
}
