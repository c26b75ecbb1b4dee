using Nuvaro.Content;

namespace Nuvaro.Classroom.Actividades.Mision7;

/// <summary>Mission 7's page options; a fresh record with these defaults every time the page starts.</summary>
public sealed class M7PackParametros
{
    /// <summary>A word's picture after each repetition.</summary>
    public bool Imagen = true;

    public int NumReproducciones = 1;

    /// <summary>A pause of five seconds after each repetition.</summary>
    public bool TipoPausaReproduccion;

    public OpcionesSustantivos OpcionSustantivos = OpcionesSustantivos.Todos;

    public bool MostrarSujetoPredicado = true;

    public bool MostrarSustantivos = true;

    public bool MostrarVerbos = true;

    public bool MostrarAjetivos = true;

    public Etapas EtapaActual = Etapas.Etapa1;
}
