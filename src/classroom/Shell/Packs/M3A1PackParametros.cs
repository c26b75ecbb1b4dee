namespace Nuvaro.Classroom.Shell.Packs;

/// <summary>The options of mission 3's words: the picture, three repetition counts and the pause between parts.</summary>
public sealed class M3A1PackParametros : IMAPackParametros, IPackPalabras
{
    public enum ImagenOpcion { Ocultado = 0, Mostrado = 1 }

    public enum TipoPausaReproduccionOpcion { SinPausa = 0, ConPausa = 1 }

    public M3A1PackParametros()
    {
    }

    public M3A1PackParametros(int imagen, int numReproduccionSonido, int numReproduccionSilabeo, int numReproduccionDeletreo, int numReproduccionPalabras, int tipoPausaReproduccion)
    {
        Imagen = imagen;
        NumReproduccionSonido = numReproduccionSonido;
        NumReproduccionSilabeo = numReproduccionSilabeo;
        NumReproduccionDeletreo = numReproduccionDeletreo;
        NumReproduccionPalabras = numReproduccionPalabras;
        TipoPausaReproduccion = tipoPausaReproduccion;
    }

    public int Imagen { get; set; } = 1;

    public int NumReproduccionSonido { get; set; }

    public int NumReproduccionSilabeo { get; set; } = 1;

    public int NumReproduccionDeletreo { get; set; }

    public int NumReproduccionPalabras { get; set; } = 1;

    public int TipoPausaReproduccion { get; set; }
}
