namespace Nuvaro.Classroom.Shell.Packs;

/// <summary>
/// The options both words packs (missions 3 and 5) keep: the picture, the pause and three of the
/// counts, with the defaults a page that stores none starts from. Each pack adds its own count.
/// </summary>
public abstract class PackPalabras : IMAPackParametros
{
    public enum ImagenOpcion { Ocultado = 0, Mostrado = 1 }

    public enum TipoPausaReproduccionOpcion { SinPausa = 0, ConPausa = 1 }

    protected PackPalabras()
    {
    }

    protected PackPalabras(int imagen, int numReproduccionSilabeo, int numReproduccionDeletreo, int numReproduccionPalabras, int tipoPausaReproduccion)
    {
        Imagen = imagen;
        NumReproduccionSilabeo = numReproduccionSilabeo;
        NumReproduccionDeletreo = numReproduccionDeletreo;
        NumReproduccionPalabras = numReproduccionPalabras;
        TipoPausaReproduccion = tipoPausaReproduccion;
    }

    /// <summary>1: the word's picture after its last whole-word pass.</summary>
    public int Imagen { get; set; } = 1;

    public int NumReproduccionSilabeo { get; set; } = 1;

    public int NumReproduccionDeletreo { get; set; }

    public int NumReproduccionPalabras { get; set; } = 1;

    /// <summary>1: a pause between the parts.</summary>
    public int TipoPausaReproduccion { get; set; }
}
