using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Classroom.Actividades;

// The media bar's handlers and the playback of one unit.
public abstract partial class ActividadSilabasPalabras
{
    public const string TituloAviso = "Nada que reproducir";

    public const string TextoAviso = "Todas las repeticiones están en 0. Elija al menos una en las opciones.";

    /// <summary>Unit button <paramref name="indice"/>: it plays now, cutting off the unit before.</summary>
    public void ClickBoton(int indice)
    {
        cursor.Posicion = indice;
        ReproductorPizarra.StopReproduccion();
        // A press while paused plays too, so the bar shows playback rather than a pause nobody hears.
        if (barraMultimedia.EstaPausado)
            barraMultimedia.PlayMultimedia();
        Iniciar(indice);
    }

    protected override void OnPlay()
    {
        if (estaReproduciendo)
            ReproductorPizarra.PlayReproduccion();
        else
            ReproducirPalabraSiguiente();
    }

    protected override void OnPausa()
    {
        Game.Log.Message("------" + estaReproduciendo);
        if (estaReproduciendo)
            ReproductorPizarra.PausaReproduccion();
    }

    // The stopped unit's routine still winds down (mission 6's closing wait), but nothing of it is left
    // to resume: a play from now on starts the unit again, and the start cuts that routine off.
    protected override void OnStop()
    {
        ReproductorPizarra.StopReproduccion();
        estaReproduciendo = false;
    }

    // A unit held by a pause is on the cursor already, unheard: back goes before the last one heard.
    protected override void OnAnterior()
    {
        var pendiente = continuacionPendiente != null;
        ReproductorPizarra.StopReproduccion();
        barraMultimedia.StopMultimedia();
        cursor.Anterior();
        if (pendiente)
            cursor.Anterior();
        ReproducirPalabraSiguiente();
    }

    // A continuation not yet started has already moved the cursor on to its unit, unheard and unlit: next plays that one.
    protected override void OnSiguiente()
    {
        var pendiente = continuacionPendiente != null;
        ReproductorPizarra.StopReproduccion();
        barraMultimedia.StopMultimedia();
        if (!pendiente)
            cursor.Siguiente();
        ReproducirPalabraSiguiente();
    }

    protected override void OnAleatorio()
    {
        cursor.Aleatorio = barraMultimedia.AleatorioMultimedia;
        if (cursor.Aleatorio)
            cursor.Barajar(randomizer);
    }

    void ReproducirPalabraSiguiente()
    {
        if (cursor.Actual >= 0)
            Iniciar(cursor.Actual);
    }

    void Iniciar(int indice)
    {
        UltimaCorutinaReproducir?.Stop();
        Lanzar(indice);
    }

    // From inside a unit's own routine, the next unit starts without stopping the caller, which ends right after.
    void Lanzar(int indice, bool continuacion = false)
    {
        if (!barraMultimedia.EstaEnReproduccion)
            barraMultimedia.PlayMultimedia();
        estaReproduciendo = false;
        var pendiente = continuacion ? new object() : null;
        continuacionPendiente = pendiente;
        UltimaCorutinaReproducir = StartRoutine(Reproducir(indice, pendiente));
    }

    /// <summary>
    /// Set while a continuous pass's next unit is on the cursor and waits for the board or a pause before it
    /// starts; it is the waiting routine's own mark, so the routine before, ending after it, leaves it be.
    /// </summary>
    object? continuacionPendiente;

    IEnumerable<Wait> Reproducir(int indice, object? pendiente)
    {
        try
        {
            foreach (var paso in ReproducirUnidad(indice))
                yield return paso;
        }
        finally
        {
            if (pendiente != null && ReferenceEquals(continuacionPendiente, pendiente))
                continuacionPendiente = null;
        }
    }

    IEnumerable<Wait> ReproducirUnidad(int indice)
    {
        var pizarra = ReproductorPizarra;
        var barra = barraMultimedia;
        yield return Wait.While(() => pizarra.EstaEnReproduccion);
        if (pizarra.EstaMostradoTextoPrincipal)
        {
            pizarra.MostrarTextoPrincipal(false);
            yield return Wait.While(() => pizarra.EstaMostradoTextoPrincipal);
        }
        // A pause pressed while the unit before faded holds this one, whether play, next, back, a
        // button or a continuous pass asked for it; a stop meanwhile drops it.
        yield return EsperaDePausa();
        if (!barra.EstaEnReproduccion)
            yield break;
        var unidad = todasIUnidades[indice];
        var comando = pizarra.RPizarraCommand;
        comando.ReiniciarCantidadTiposReproduccion();
        if (Contar(comando) <= 0)
        {
            foreach (var paso in Avisar())
                yield return paso;
            yield break;
        }
        continuacionPendiente = null;
        estaReproduciendo = true;
        lista.Marcar(indice);
        PrepararUnidad(unidad);
        pizarra.InicializarPizarra(unidad, true);
        comando.SetPausaReproduccion(TipoPausaReproduccion == 1).SetDejarMostradoTextoPrincipal(true);
        StartRoutine(comando.CorutinaIniciarReproductorPizarra());
        foreach (var paso in MientrasTablero(unidad))
            yield return paso;

        if (barra.RepContinuaMultimedia)
            yield return EsperaDePausa();
        if (barra.EstaEnReproduccion && barra.RepContinuaMultimedia && cursor.Siguiente())
        {
            Lanzar(cursor.Actual, continuacion: true);
            yield break;
        }
        if (barra.EstaEnReproduccion)
            barra.StopMultimedia();
        estaReproduciendo = false;
    }

    // Every offered count is 0: the bar stops and a notice asks for one; the options stay open after it.
    IEnumerable<Wait> Avisar()
    {
        Game.Log.Message("No puede reproducir");
        barraMultimedia.StopMultimedia();
        ventanaAvisoReproduccion = ModalWindow.Open(Node, TituloAviso, TextoAviso, "Aceptar");
        yield return ventanaAvisoReproduccion.UntilClosed;
        if (!PanelOpciones.Active)
            PanelOpciones.Active = true;
    }
}
