/*
 * Plays the balloons of one consonant in turn and lets the child pause, restart or leave.
 * AnimacionGlobos waits for play, then reveals each balloon and blends its syllable, using
 * EsperarEstado to wait for the animations. The buttons do little themselves: they set
 * _enReproduccion, _preguntaSalirDelJuego and isJugando, and change animator speeds, while the
 * routines check the flags frame by frame. Pausing therefore freezes the animators, and the
 * routine simply goes on waiting.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using SkiaSharp;

namespace Nuvaro.Missions.Mission2;

// One consonant's balloons and blendings, and the play, restart and exit controls around them.
public sealed partial class M2Juego0Controlador
{
    IEnumerable<Wait> AnimacionGlobos()
    {
        // With three syllables, balloons 0 to 2 wait and 3 and 4 go inactive.
        for (var i = 0; i < opcionesGlobos.Length; i++)
            Animar(opcionesGlobos[i], i < silabasOficiales.Length ? EstadoEspera : EstadoInactivo);
        yield return Wait.Until(() => VentanaJuego.isOn);
        // Holds until play is pressed; an exit request is still answered meanwhile.
        while (!_enReproduccion && isJugando)
        {
            if (_preguntaSalirDelJuego)
                yield return StartRoutine(PreguntarSalida());
            yield return Wait.Frame;
        }
        if (!isJugando)
            yield break;

        for (var i = 0; i < silabasOficiales.Length && isJugando; i++)
        {
            var silaba = silabasOficiales[i];
            TextLetra1.Text = silaba.ULetras[0].Escritura.ToLowerInvariant();
            TextLetra2.Text = silaba.ULetras[1].Escritura.ToLowerInvariant();
            TextSilaba.Text = silaba.Escritura.ToLowerInvariant();
            var color = silaba.ColorSilaba;
            TextSilaba.Color = new SKColor(color.R, color.G, color.B, color.A);
            AudioLetras[0] = silaba.ULetras[0].Sonido;
            AudioLetras[1] = silaba.ULetras[1].Sonido;
            AudioSilaba = silaba.Sonido;
            // Clears the previous syllable from the card before the next balloon opens.
            Animar(Blending, EstadoBlendingEspera);
            Animar(opcionesGlobos[i], EstadoMostrarCaja);
            yield return StartRoutine(EsperarEstado(opcionesGlobos[i], EstadoMostrarCaja));
            // EsperarEstado also returns when the game has ended, so this must be checked before
            // going on.
            if (!isJugando)
                break;
            Animar(Blending, EstadoBlending);
            yield return StartRoutine(EsperarEstado(Blending, EstadoBlending));
            if (!isJugando)
                break;
            // Reached only after the blending has played out, so a syllable cut short by leaving
            // gives no energy and no statistic.
            SumarEnergia();
            aTutor.AgregarEstadisticaEnsenanza(silaba);
        }
        yield return Wait.Seconds(0.5);
    }

    // Waits for an animation to play out, taking up an exit request on the way.
    IEnumerable<Wait> EsperarEstado(Animator animador, string estado)
    {
        // The state is awaited first, so that the progress read below belongs to it and not to the
        // one before.
        yield return Wait.Until(() => animador.IsIn(estado) || !isJugando);
        while (isJugando && !(animador.IsIn(estado) && animador.NormalizedTime >= 1))
        {
            if (_preguntaSalirDelJuego)
            {
                // Freezes the animations but leaves _enReproduccion as it was, which tells
                // ModalSalirCancelar whether to resume.
                PararReproduccion();
                yield return StartRoutine(PreguntarSalida());
            }
            yield return Wait.Frame;
        }
    }

    IEnumerable<Wait> PreguntarSalida()
    {
        if (ModalSalir is null)
        {
            // With no dialog to clear the request, it is dropped here; otherwise the waiting loops
            // would raise it again on each frame.
            _preguntaSalirDelJuego = false;
            yield break;
        }
        yield return StartRoutine(ModalSalir.MostrarCorutina(0));
    }

    static void Animar(Animator animador, string estado)
    {
        // A pause leaves the speed at 0, and a state played at that speed would never advance.
        animador.Speed = 1;
        animador.Play(estado);
    }

    protected override void ClickPlayPausa()
    {
        if (_enReproduccion)
        {
            _enReproduccion = false;
            PararReproduccion();
        }
        else
        {
            // Set before Reproducir, which passes the flag on to the button.
            _enReproduccion = true;
            PararSonidos();
            Reproducir();
        }
    }

    protected override void ClickBVolver() => StartRoutine(ReiniciarJuego(), "ReiniciarJuego");

    /// <summary>
    /// Starts the consonant over. The window closes first, then the old flow and its balloon
    /// routine are stopped, since two running at once would drive the same animators. Setting
    /// _enReproduccion lets the new run start without another press of play.
    /// </summary>
    IEnumerable<Wait> ReiniciarJuego()
    {
        if (VentanaJuego.isOn)
        {
            VentanaJuego.Mostrar(false);
            yield return Wait.Until(() => !VentanaJuego.isOn);
        }
        flujoDelJuegoCorutina?.Stop();
        StopRoutine(RutinaGlobos);
        flujoDelJuegoCorutina = StartRoutine(FlujoDelJuego(), Common.JuegoPractica.RutinaFlujo);
        _enReproduccion = true;
        Reproducir();
    }

    void Reproducir()
    {
        BotonEnReproduccion(_enReproduccion);
        cuadroPuntaje.PlayAnimacionEnergia();
        ReproduccionAnimaciones(true);
    }

    void PararReproduccion()
    {
        BotonEnReproduccion(_enReproduccion);
        cuadroPuntaje.StopAnimacionEnergia();
        ReproduccionAnimaciones(false);
        // Puts the energy display back to EnergiaMostrada once its animation has been stopped.
        cuadroPuntaje.EstablecerEnergia(EnergiaMostrada);
        cuadroPuntaje.ManitoAyuda.Active = false;
    }

    void ReproduccionAnimaciones(bool reproducir)
    {
        var velocidad = reproducir ? 1 : 0;
        // Only balloons with a syllable change speed; the second bound guards against more
        // syllables than balloons.
        for (var i = 0; i < silabasOficiales.Length && i < opcionesGlobos.Length; i++)
            opcionesGlobos[i].Speed = velocidad;
        Blending.Speed = velocidad;
    }

    /// <summary>
    /// Only records the request; the running routine opens the dialog when it next looks.
    /// </summary>
    protected override void ClickSalir()
    {
        if (EventosHabilitados && !Finalizado)
            _preguntaSalirDelJuego = true;
    }

    protected override void ModalSalirAceptar()
    {
        _preguntaSalirDelJuego = false;
        // Makes the waiting loops and the syllable loop finish by themselves, so no routine is
        // stopped here.
        isJugando = false;
    }

    protected override void ModalSalirCancelar()
    {
        _preguntaSalirDelJuego = false;
        isJugando = true;
        // A game that was paused when the exit was asked for stays paused.
        if (_enReproduccion)
            Reproducir();
    }

    void ModalTerminoAlMostrar()
    {
        PararSonidos();
        Voz(IdSonido.Voz_M1J0_muy_bien_quieres_seguir_jugando);
        _preguntaSalirDelJuego = false;
        isJugando = false;
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        // The closing dialog is optional; QuitarEventos makes the same check and removes the same
        // handler.
        if (ModalTermino is not null)
            ModalTermino.AlMostrar += ModalTerminoAlMostrar;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        if (ModalTermino is not null)
            ModalTermino.AlMostrar -= ModalTerminoAlMostrar;
    }
}
