/*
 * Carries mission 2's four choices as plain integers, created by MAPackParametrosFactory through
 * the parameterless constructor and then set key by key from JSON.
 */
namespace Nuvaro.Classroom.Shell.Packs;

/// <summary>The options of mission 2's syllable table; each value is its option's index in its group.</summary>
public sealed class M2A1PackParametros : IMAPackParametros
{
    public enum CartillaSilabasOpcion { Ocultado = 0, MostradoCompleto = 1, MostradoPorEtapas = 2 }

    public enum TipoBlendingOpcion { Ocultado = 0, Mostrado = 1 }

    public enum TipoReproduccionOpcion { LetrasYSilabas = 0, SoloLetras = 1, SoloSilabas = 2 }

    public enum TipoPausaReproduccionOpcion { SinPausa = 0, ConPausa = 1 }

    public M2A1PackParametros()
    {
    }

    public M2A1PackParametros(int cartillaSilabas, int tipoBlending, int tipoReproduccion, int tipoPausaReproduccion)
    {
        CartillaSilabas = cartillaSilabas;
        TipoBlending = tipoBlending;
        TipoReproduccion = tipoReproduccion;
        TipoPausaReproduccion = tipoPausaReproduccion;
    }

    public int CartillaSilabas { get; set; } = 1;

    public int TipoBlending { get; set; } = 1;

    /// <summary>
    /// Starts at 1, which is SoloLetras here but Corta in mission 1's option of the same name, so a
    /// number must be read with its own pack's enum.
    /// </summary>
    public int TipoReproduccion { get; set; } = 1;

    public int TipoPausaReproduccion { get; set; }
}
