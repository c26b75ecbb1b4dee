/*
 * Turns taps and dialog replies into either a resumed game or a way out. AgregarEventos attaches
 * these handlers and QuitarEventos detaches them. The exit and energy buttons stop the idle wait
 * and open a question; cancelling restarts that wait, while accepting settles what is owed and
 * then leaves through FinalizarJuego. The order to recharge is opened by RevisarEnergia instead,
 * and both of its replies leave.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Common;

// The handlers of the exit button, the score box's energy button and the five dialogs.
public abstract partial class JuegoEscena
{
    protected virtual void ClickSalir()
    {
        // All checks precede the side effects: with no dialog to cancel, nothing here would
        // restart the idle wait.
        if (!EventosHabilitados || Finalizado || ModalSalir is null)
            return;
        FinInactividadUsuario();
        PararSonidos();
        Efecto(IdSonido.SFX_Seleccion, IdSonido.SFX_N2Seleccion);
        AlAbrirPregunta();
        ModalSalir.Mostrar(0);
    }

    /// <summary>The exit or energy question is about to open; a game whose calls run on a clock holds them here.</summary>
    protected virtual void AlAbrirPregunta()
    {
    }

    protected virtual void ModalSalirAceptar()
    {
        // Settling must precede FinalizarJuego, which hands over to the game manager, so that the
        // save includes the settled coins and energy.
        AsentarSalida();
        FinalizarJuego(OpcionFinJuego.TerminoJuego);
    }

    /// <summary>
    /// Restarts only the idle wait; whatever an override of AlAbrirPregunta holds is not released
    /// here.
    /// </summary>
    protected virtual void ModalSalirCancelar() => IniciarInactividadUsuario();

    protected virtual void ModalSalirAlMostrar()
    {
        PararSonidos();
        Voz(IdSonido.Voz_J_Seguro_quieres_salir);
    }

    protected virtual void PuntajeClickCargarEnergia()
    {
        if (!EventosHabilitados || Finalizado || ModalCargarEnergia is null)
            return;
        FinInactividadUsuario();
        AlAbrirPregunta();
        ModalCargarEnergia.Mostrar(0);
    }

    protected virtual void ModalCargarEnergiaAceptar()
    {
        AsentarSalida();
        FinalizarJuego(OpcionFinJuego.IrARecargar);
    }

    protected virtual void ModalCargarEnergiaCancelar() => IniciarInactividadUsuario();

    protected virtual void ModalCargarEnergiaVozAlMostrar()
    {
        PararSonidos();
        Voz(IdSonido.Voz_J_quieres_ir_recargar_energia);
    }

    // The order can come up over an answer still owed (a cheer whose coins come after it): either reply settles it first.
    protected virtual void ModalMandarACargarAceptar()
    {
        AsentarSalida();
        FinalizarJuego(OpcionFinJuego.IrARecargar);
    }

    /// <summary>
    /// Refusing does not resume play: TerminoJuego sets Finalizado, which ends the wait in
    /// RevisarEnergia.
    /// </summary>
    protected virtual void ModalMandarACargarCancelar()
    {
        AsentarSalida();
        FinalizarJuego(OpcionFinJuego.TerminoJuego);
    }

    protected virtual void ModalMandarACargarVozAlMostrar()
    {
        PararSonidos();
        Voz(IdSonido.Voz_J_Necesitas_recargar_energia);
    }

    protected virtual void ModalGanaVozAlMostrar() => VozGana();

    protected virtual void ModalPierdeVozAlMostrar() => VozPierde();

    void AlPulsarSalir(Button _) => ClickSalir();

    static void Suscribir(ModalCuadroDialogo? modal, EventoOnClickAceptar aceptar, EventoOnClickCancelar cancelar, EventoAlMostrar alMostrar)
    {
        if (modal is null)
            return;
        modal.OnClickAceptar += aceptar;
        modal.OnClickCancelar += cancelar;
        modal.AlMostrar += alMostrar;
    }

    /// <summary>
    /// Needs the same handlers Suscribir was given, since delegates are matched by target and
    /// method; otherwise a re-enabled game would answer twice.
    /// </summary>
    static void Desuscribir(ModalCuadroDialogo? modal, EventoOnClickAceptar aceptar, EventoOnClickCancelar cancelar, EventoAlMostrar alMostrar)
    {
        if (modal is null)
            return;
        modal.OnClickAceptar -= aceptar;
        modal.OnClickCancelar -= cancelar;
        modal.AlMostrar -= alMostrar;
    }
}
