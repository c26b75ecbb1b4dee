using Nuvaro.Content;

namespace Nuvaro.Classroom.Actividades.Mision7;

/// <summary>Mission 7's page options; a fresh record with these defaults every time the page starts.</summary>
public sealed class M7PackParametros
{
    /// <summary>A word's picture after each repetition.</summary>
    public bool Imagen { get; set; } = true;

    public int NumReproducciones { get; set; } = 1;

    /// <summary>A pause of five seconds after each repetition.</summary>
    public bool TipoPausaReproduccion { get; set; }

    public OpcionesSustantivos OpcionSustantivos { get; set; } = OpcionesSustantivos.Todos;

    public bool MostrarSujetoPredicado { get; set; } = true;

    public bool MostrarSustantivos { get; set; } = true;

    public bool MostrarVerbos { get; set; } = true;

    public bool MostrarAjetivos { get; set; } = true;

    public Etapas EtapaActual { get; set; } = Etapas.Etapa1;
}
