using Nuvaro.Content;

namespace Nuvaro.Classroom.Actividades.Mision6;

/// <summary>Mission 6's page options; a fresh record with these defaults every time the page starts.</summary>
public sealed class M6PackParametros
{
    /// <summary>1: a word's picture after its last whole-word pass.</summary>
    public int Imagen { get; set; } = 1;

    public TipoUnidades TipoUnidadesSilabasPalabras { get; set; } = TipoUnidades.TipoSilabas;

    /// <summary>The cluster's letters, then the syllable.</summary>
    public int NumReproduccionDeletreo { get; set; } = 1;

    /// <summary>A cluster syllable's letters one after another, kept, then gone together.</summary>
    public int NumReproduccionDeletreoTrabadasAcumulado { get; set; } = 1;

    public int NumReproduccionSilabeo { get; set; } = 1;

    /// <summary>Whole-word passes; words only.</summary>
    public int NumReproduccionPalabras { get; set; } = 1;

    /// <summary>1: a pause between the parts.</summary>
    public int TipoPausaReproduccion { get; set; }

    public Etapas EtapaActual { get; set; } = Etapas.Etapa1;
}
