using Nuvaro.Content;

namespace Nuvaro.Classroom.Actividades.Mision4;

/// <summary>Mission 4's page options; a fresh record with these defaults every time the page starts.</summary>
public sealed class M4PackParametros
{
    public TipoUnidades TipoUnidadesSilabasPalabras = TipoUnidades.TipoSilabas;

    /// <summary>Sub-syllables, then the syllable.</summary>
    public int NumReproduccionSubSilabaSilaba = 1;

    /// <summary>Letters, sub-syllables, then the syllable.</summary>
    public int NumReproduccionSonidoSubSilabaSilaba = 1;

    public int NumReproduccionSilaba = 1;

    /// <summary>Whole-word passes; words only.</summary>
    public int NumReproduccionPalabras = 1;

    /// <summary>1: a pause between the parts.</summary>
    public int TipoPausaReproduccion;

    public Etapas EtapaActual = Etapas.Etapa1;
}
