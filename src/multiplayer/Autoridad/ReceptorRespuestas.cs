using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Multiplayer.Autoridad;

/// <summary>
/// Each device's queue of the authority's replies. A reply goes to every registered handler at
/// once, each as its own routine, and the next reply is taken only when all of them have
/// finished, so every device plays the same moves in the same order and each to its end.
/// </summary>
public sealed class ReceptorRespuestas : Component
{
    public delegate IEnumerable<Wait> EjecucionRespuestaDelegado(TipoRespuestaMPJuego tipoRespuesta, string datoAccion);

    readonly Queue<RespuestaMPJuego> ColaRespuestasJuego = new();
    readonly List<Routine> listaCorutinasEjecucionAccion = [];
    bool enEjecuacion;
    RespuestaMPJuego? enCurso;

    /// <summary>The handlers, in registration order; emptied when the component is disabled.</summary>
    public List<EjecucionRespuestaDelegado> ListaEjecucionRespuestas { get; } = [];

    /// <summary>While clear, no further reply is taken.</summary>
    public bool ActivarReproduccionEjecucion { get; set; }

    /// <summary>A reply is being played or waits to be.</summary>
    public bool Ocupado => enEjecuacion || ColaRespuestasJuego.Count > 0;

    /// <summary>
    /// A reply that moves the host's target or changes a hand (a right card, a hand dealt, the
    /// unit started again) waits here or is still being played: the board and the hands this
    /// screen shows are behind the host's.
    /// </summary>
    public bool DetrasDelAnfitrion => (enEjecuacion && enCurso is { } r && CambiaLaMesa(r)) || ColaRespuestasJuego.Any(CambiaLaMesa);

    public void RecibirRespuesta(TipoRespuestaMPJuego tipoRespuesta, string datoAccion)
    {
        ColaRespuestasJuego.Enqueue(new RespuestaMPJuego(tipoRespuesta, datoAccion));
        if (enEjecuacion)
            return;
        enEjecuacion = true;
        StartRoutine(Ejecutar(), "Respuestas");
    }

    protected override void OnCreate()
    {
        ActivarReproduccionEjecucion = true;
        ListaEjecucionRespuestas.Clear();
    }

    protected override void OnDisable()
    {
        ListaEjecucionRespuestas.Clear();
        enEjecuacion = false;
    }

    IEnumerable<Wait> Ejecutar()
    {
        while (ColaRespuestasJuego.Count > 0)
        {
            if (!ActivarReproduccionEjecucion)
                yield return Wait.Until(() => ActivarReproduccionEjecucion);
            var respuesta = enCurso = ColaRespuestasJuego.Dequeue();
            listaCorutinasEjecucionAccion.Clear();
            foreach (var manejador in ListaEjecucionRespuestas.ToArray())
                listaCorutinasEjecucionAccion.Add(StartRoutine(manejador(respuesta.TipoRespuestaMPJuego, respuesta.DatoAccion)));
            foreach (var rutina in listaCorutinasEjecucionAccion.ToArray())
                yield return rutina;
        }

        enEjecuacion = false;
        enCurso = null;
    }

    static bool CambiaLaMesa(RespuestaMPJuego respuesta) => respuesta.TipoRespuestaMPJuego is TipoRespuestaMPJuego.RespuestaDropAcierto
        or TipoRespuestaMPJuego.RespuestaDropAciertoTodo or TipoRespuestaMPJuego.RespuestaOpcionesIniciales or TipoRespuestaMPJuego.RespuestaUEPrincipalReinicio;
}
