using Nuvaro.Content;

namespace Nuvaro.Classroom.Actividades.Mision4;

/// <summary>Mission 4's page options; a fresh record with these defaults every time the page starts.</summary>
public sealed class M4PackParametros
{
    public enum TipoPausaReproduccionOpcion { SinPausa = 0, ConPausa = 1 }

    public TipoUnidades TipoUnidadesSilabasPalabras { get; set; } = TipoUnidades.TipoSilabas;

    /// <summary>Sub-syllables, then the syllable.</summary>
    public int NumReproduccionSubSilabaSilaba { get; set; } = 1;

    /// <summary>Letters, sub-syllables, then the syllable.</summary>
    public int NumReproduccionSonidoSubSilabaSilaba { get; set; } = 1;

    public int NumReproduccionSilaba { get; set; } = 1;

    /// <summary>Whole-word passes; words only.</summary>
    public int NumReproduccionPalabras { get; set; } = 1;

    /// <summary>1: a pause between the parts.</summary>
    public int TipoPausaReproduccion { get; set; }

    public Etapas EtapaActual { get; set; } = Etapas.Etapa1;
}
