using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 2's learning record: one unit per direct syllable.</summary>
public sealed class AprendizajeM2 : AprendizajeDeUnidades<USilaba>
{
    public static AprendizajeM2 Nuevo(ContextoAprendizaje contexto) => Crear<AprendizajeM2>(contexto);

    public void AgregarEstadisticaEnsenanza(USilaba silaba) => Unidad(silaba).AgregarEnsenanza();

    /// <param name="tiempoRespuesta">Not used.</param>
    public void AgregarEstadisticaPractica(USilaba silaba, bool acierto, float tiempoRespuesta)
    {
        _ = tiempoRespuesta;
        Practicar(silaba, acierto);
    }

    /// <summary>Syllables at or below the stage, neediest first; a negative count means all of them.</summary>
    public List<USilaba> GetListaAAprender(int cantidadLetras, Etapas etapa) => ListaAAprender(cantidadLetras, etapa, s => s.Etapa);

    protected override IEnumerable<USilaba> Contenido(ContextoAprendizaje contexto) => contexto.Repositorio.RepositorioUAM2.TodasSilabas;

    protected override string Nombre(USilaba unidad) => unidad.Silaba.ToString();
}
