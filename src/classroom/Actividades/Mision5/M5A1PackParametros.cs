using Nuvaro.Classroom.Shell.Packs;

namespace Nuvaro.Classroom.Actividades.Mision5;

/// <summary>Mission 5's words page options, with the defaults a page that stores none starts from.</summary>
public sealed class M5A1PackParametros : IMAPackParametros, IPackPalabras
{
    public enum ImagenOpcion { Ocultado = 0, Mostrado = 1 }

    public enum TipoPausaReproduccionOpcion { SinPausa = 0, ConPausa = 1 }

    public M5A1PackParametros()
    {
    }

    public M5A1PackParametros(int imagen, int numReproduccionSilabeoAcumulado, int numReproduccionSilabeo, int numReproduccionDeletreo, int numReproduccionPalabras, int tipoPausaReproduccion)
    {
        Imagen = imagen;
        NumReproduccionSilabeoAcumulado = numReproduccionSilabeoAcumulado;
        NumReproduccionSilabeo = numReproduccionSilabeo;
        NumReproduccionDeletreo = numReproduccionDeletreo;
        NumReproduccionPalabras = numReproduccionPalabras;
        TipoPausaReproduccion = tipoPausaReproduccion;
    }

    /// <summary>1: the word's picture after its last whole-word pass.</summary>
    public int Imagen { get; set; } = 1;

    /// <summary>The syllables one after another, kept on the board, then gone together.</summary>
    public int NumReproduccionSilabeoAcumulado { get; set; } = 1;

    public int NumReproduccionSilabeo { get; set; } = 1;

    /// <summary>Kept with the options; the word playback has no spelling pass.</summary>
    public int NumReproduccionDeletreo { get; set; }

    public int NumReproduccionPalabras { get; set; } = 1;

    /// <summary>1: a pause between the parts.</summary>
    public int TipoPausaReproduccion { get; set; }
}
