using Nuvaro.Classroom.Shell.Packs;

namespace Nuvaro.Classroom.Actividades.Mision5;

/// <summary>
/// Mission 5's words page options: those of every words pack (the word playback has no spelling
/// pass, so its count is only kept), and the accumulated syllables.
/// </summary>
public sealed class M5A1PackParametros : PackPalabras
{
    public M5A1PackParametros()
    {
    }

    public M5A1PackParametros(int imagen, int numReproduccionSilabeoAcumulado, int numReproduccionSilabeo, int numReproduccionDeletreo, int numReproduccionPalabras, int tipoPausaReproduccion)
        : base(imagen, numReproduccionSilabeo, numReproduccionDeletreo, numReproduccionPalabras, tipoPausaReproduccion) =>
        NumReproduccionSilabeoAcumulado = numReproduccionSilabeoAcumulado;

    /// <summary>The syllables one after another, kept on the board, then gone together.</summary>
    public int NumReproduccionSilabeoAcumulado { get; set; } = 1;
}
