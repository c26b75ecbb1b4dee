/*
 * Keeps mission 5's answers as running totals with no statistics per letter, so binding to the
 * context only supplies the log, and a teaching leaves no trace.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 5's learning record: totals only.</summary>
public sealed class AprendizajeM5 : Aprendizaje
{
    /// <summary>
    /// Discards messages until Nuevo or VincularContenido puts the context's log here, so logging
    /// never meets a null delegate.
    /// </summary>
    private Action<string> log = _ => { };

    public static AprendizajeM5 Nuevo(ContextoAprendizaje contexto) =>
        new() { UltimaActualizacion = contexto.Hoy(), log = contexto.Log };

    protected override void VincularContenido(ContextoAprendizaje contexto) => log = contexto.Log;

    /// <summary>Mission 5 counts no teaching.</summary>
    public void AgregarEstadisticaEnsenanza(ULetra letra) => _ = (letra, this);

    public void AgregarEstadisticaPractica(ULetra letra, bool acierto)
    {
        log(" AgregarEstadisticaPractica M5 :" + letra.Escritura);
        AgregarTotal(acierto);
    }
}
