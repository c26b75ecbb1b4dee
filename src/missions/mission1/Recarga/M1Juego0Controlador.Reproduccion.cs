/*
 * Plays the letter films page after page and credits each one watched to its end. Reproducir
 * starts the current page, and a page change reaches CambiaScrollObjDinamico, which plays the new
 * page while _enReproduccion is set. An ended film is noted by TerminoPelicula and later credited
 * by FinDeReproduccion, which moves the row on, starts another pass or closes the cycle. The
 * indices indiceReproduciendo and indiceTerminado link these steps, with -1 in the second meaning
 * that nothing is waiting for credit.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Video;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission1;

// The play controls, the paged row and the end of each film.
public sealed partial class M1Juego0Controlador
{
    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        scrollObjsDinamico.OnChange += CambiaScrollObjDinamico;
        reproductorVideoLetra.FinReproduccion += FinDeReproduccion;
        reproductorVideoLetra.videoPlayer.Finished += TerminoPelicula;
        // The end dialog is optional, so it is tested both here and when detaching.
        if (ModalTermino is not null)
            ModalTermino.AlMostrar += ModalFinReproduccionAlMostrar;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        scrollObjsDinamico.OnChange -= CambiaScrollObjDinamico;
        reproductorVideoLetra.FinReproduccion -= FinDeReproduccion;
        reproductorVideoLetra.videoPlayer.Finished -= TerminoPelicula;
        if (ModalTermino is not null)
            ModalTermino.AlMostrar -= ModalFinReproduccionAlMostrar;
    }

    protected override void ClickPlayPausa()
    {
        if (!EventosHabilitados)
            return;
        VoltearCartillaUnaVez();
        if (_enReproduccion)
        {
            // This stops the film rather than holding its place: the next press starts the current
            // page's film through PlayLetra.
            PararReproduccion();
            IniciarInactividadUsuario();
        }
        else
        {
            FinInactividadUsuario();
            PararSonidos();
            Reproducir();
        }
    }

    protected override void ClickBVolver()
    {
        if (!EventosHabilitados)
            return;
        VoltearCartillaUnaVez();
        FinInactividadUsuario();
        // A film that has ended but whose end the stop would drop was watched whole: it counts.
        AcreditarTerminada(out _);
        reproductorVideoLetra.Stop();
        scrollObjsDinamico.SetPage(0);
        ReproducirPagina(0);
    }

    void VoltearCartillaUnaVez()
    {
        // The flag lets only the first press of play or back turn the card; later presses leave it
        // as it is.
        if (!voltearCartilla1Vez)
            return;
        cartilla.Voltear(true);
        voltearCartilla1Vez = false;
    }

    void Reproducir()
    {
        BotonEnReproduccion(true);
        // Set before the film starts, because page changes and credit both depend on it.
        _enReproduccion = true;
        cuadroPuntaje.PlayAnimacionEnergia();
        ReproducirPagina(scrollObjsDinamico.CurrentPage);
    }

    void PararReproduccion()
    {
        Game.Log.Message("Inicio para reproduccion");
        BotonEnReproduccion(false);
        cuadroPuntaje.StopAnimacionEnergia();
        // The shown energy is set again once its animation has been stopped.
        cuadroPuntaje.EstablecerEnergia(EnergiaMostrada);
        cuadroPuntaje.ManitoAyuda.Active = false;
        _enReproduccion = false;
        reproductorVideoLetra.Stop();
    }

    void ReproducirPagina(int pagina)
    {
        // Recorded before playing, as TerminoPelicula copies it when the film ends. The page is
        // used directly as an index into todasULetras, so it must lie within that list.
        indiceReproduciendo = pagina;
        // The invariant lower case gives the same film name whatever the device's language.
        reproductorVideoLetra.PlayLetra(todasULetras[pagina].NombreFuente.ToLowerInvariant(), tipoReproduccionVideo);
    }

    void CambiaScrollObjDinamico()
    {
        // While stopped, a swipe only counts as activity and restarts the idle wait.
        if (_enReproduccion)
            ReproducirPagina(scrollObjsDinamico.CurrentPage);
        else
            IniciarInactividadUsuario();
    }

    // The film itself has ended; its notice follows once the curtain has fallen, by which time a
    // swipe may have moved the row on, so the letter to credit is taken now.
    void TerminoPelicula(IVideoPlayer _) => indiceTerminado = indiceReproduciendo;

    /// <summary>Credits the letter whose film has ended, once; false when there is none to credit.</summary>
    bool AcreditarTerminada(out int terminada)
    {
        terminada = indiceTerminado;
        // Cleared even when credit is refused below, so one ended film cannot be credited by both
        // the back button and its end notice.
        indiceTerminado = -1;
        // No credit outside playback, after the game has finished, or for a film that failed to
        // load. Index 0 is a valid letter, so only negative values mean none.
        if (!_enReproduccion || Finalizado || reproductorVideoLetra.FalloCarga || terminada < 0)
            return false;
        SumarEnergia();
        aTutorM1J0.AgregarEstadisticaEnsenanza(todasULetras[terminada]);
        return true;
    }

    void FinDeReproduccion()
    {
        // If film 2 ended and the child has swiped to page 3, letter 2 is still credited but the
        // row stays on page 3.
        if (!AcreditarTerminada(out var terminada) || scrollObjsDinamico.CurrentPage != terminada)
            return;   // nothing to credit, or the child has already moved on and that letter's film is playing

        // Only the row is moved here; the next film starts when the row reports its change. With
        // five boxes, pages 0 to 3 move on and page 4 ends the pass.
        if (scrollObjsDinamico.CurrentPage < todasCajas.Count - 1)
            scrollObjsDinamico.NextScreen();
        else if (repeticionDeCiclo < cantidadRepeticionesDeCiclo)
        {
            // With a count of 0 and a limit of 1, the row is run once more; at the end of that
            // pass the cycle closes.
            repeticionDeCiclo++;
            scrollObjsDinamico.LerpToPage(0);
        }
        else
        {
            terminoCiclo = true;
            PararReproduccion();
        }
    }

    protected override void ClickSalir()
    {
        // Unlike play and back, leaving does not depend on EventosHabilitados.
        if (Finalizado || ModalSalir is null)
            return;
        Game.Log.Message("Onclick salir");
        FinInactividadUsuario();
        ModalSalir.Mostrar(0);
        PararReproduccion();
        Game.Log.Message("fin para reproduccion");
    }

    protected override void ModalSalirCancelar()
    {
        // Cancelling returns to play but does not restart the film that ClickSalir stopped; the
        // child has to press play again.
        isJugando = true;
        IniciarInactividadUsuario();
    }

    public override void FinInactividadUsuario()
    {
        Game.Log.Message("entro a fin inactividad");
        base.FinInactividadUsuario();
    }

    void ModalFinReproduccionAlMostrar()
    {
        // Sounds still playing are stopped before the closing voice starts, so they do not
        // overlap.
        PararSonidos();
        Voz(IdSonido.Voz_M7J0_Terminaste_recarga_energia);
        CompletarRecarga();
        isJugando = false;
    }

    /// <summary>
    /// Once the cycle is over there is no move to offer on the board.
    /// </summary>
    protected override Jugada? JugadaDelTablero(bool correcta) =>
        terminoCiclo ? null : base.JugadaDelTablero(correcta);
}
