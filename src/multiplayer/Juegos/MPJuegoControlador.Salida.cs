using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Multiplayer.Autoridad;
using Nuvaro.Multiplayer.Red;
using Nuvaro.Multiplayer.Sala;

namespace Nuvaro.Multiplayer.Cartas;

public abstract partial class MPJuegoControlador
{
    bool salioLocal;

    public void ClickSalir()
    {
        this.PararSonidos();
        this.Efecto(IdSonido.SFX_Seleccion, IdSonido.SFX_N2Seleccion);
        ModalSalir.Mostrar(0);
    }

    public void ModalSalirAlMostrar()
    {
        this.PararSonidos();
        this.Voz(IdSonido.Voz_J_Seguro_quieres_salir);
    }

    /// <summary>The child chose to leave, or accepted that the lives are over: the departure then goes to the menu.</summary>
    public void SalirJuegoPararConexion()
    {
        EstadoDeTodoElJuego = EstadoJuego.SalioDelJuego;
        PararConexion();
    }

    /// <summary>Stops this device's side of the session; its player's departure then decides where to go.</summary>
    public void PararConexion()
    {
        switch (Sala.Mode)
        {
            case NetworkMode.Offline:
                Game.Log.Message("Forzando salida");
                IrAlMenu();
                break;
            case NetworkMode.ClientOnly:
                Game.Log.Message("Terminando cliente");
                Sala.StopClient();
                break;
            case NetworkMode.Host:
                Game.Log.Message("Terminando host");
                Sala.StopHost();
                break;
        }
    }

    public void ClientStoppedIrMenuPrincipal()
    {
        Game.Log.Message("Saliento a Escena Menu");
        IrAlMenu();
    }

    /// <summary>Plays the winning voice; for the scene to call.</summary>
    public void MostrarModalPuntajesFinales() => this.Efecto(IdSonido.Voz_J_Ganaste, IdSonido.N2_Voz_J_Ganaste);

    /// <summary>
    /// A game player left this device. This device's own departure comes first when its
    /// connection ends, and is the only one that counts then; another's makes the host deal the
    /// remaining hands again, or leaves this device alone and sends it to the menu.
    /// </summary>
    public void SalioUnJugador(MPPlayer player)
    {
        if (salioLocal)
            return;
        if (player == MPPlayer.LocalPlayer(Game))
        {
            salioLocal = true;
            player.SalioJugador -= SalioUnJugador;
            Sala.MoverAEscenaActiva();
            if (EstadoDeTodoElJuego == EstadoJuego.PuntajesFinales)
                IrAlMenu();
            else if (Sala.MPTiempoJuegoTerminado)
            {
                if (!ModalTiempoMPTerminado.EstaMostrado)
                    ModalTiempoMPTerminado.Mostrar(0);
            }
            else if (EstadoDeTodoElJuego != EstadoJuego.SalioDelJuego)
                ModalFalloConexion.Mostrar(0);
            else
                IrAlMenu();
            return;
        }

        if (EstadoDeTodoElJuego == EstadoJuego.PuntajesFinales)
            return;
        var quedan = MPPlayer.ListaPlayers(Game).Count;
        if (quedan >= 2 && Sala.Mode == NetworkMode.Host)
        {
            MPGestorJuegoRed.Instancia(Game)?.EnvioPeticion(TipoPeticionMPJuego.PeticionOpcionesReinicio, player.UserUID);
        }
        else if (quedan <= 1 && !Sala.MPTiempoJuegoTerminado)
        {
            StartRoutine(QuedarSolo());
        }
    }

    // Left alone: the device leaves for the menu without a dialog. The one who left may have said
    // that the room closed as it went; the host then first reads whether it has, and a real close
    // ends this device with the closed-room notice instead.
    IEnumerable<Engine.Routines.Wait> QuedarSolo()
    {
        if (Sala.ComprobandoCierre)
            yield return Engine.Routines.Wait.While(() => Sala.ComprobandoCierre);
        if (salioLocal || Sala.MPTiempoJuegoTerminado)
            yield break;
        EstadoDeTodoElJuego = EstadoJuego.SalioDelJuego;
        PararConexion();
    }

    void IrAlMenu()
    {
        if (Sala.Mode != NetworkMode.Offline)
        {
            EstadoDeTodoElJuego = EstadoJuego.SalioDelJuego;
            Sala.MoverAEscenaActiva();
            Sala.Detener();
        }

        Gestor.scenePageController.IrEscenaPagina(NombresEscena.ConGeneracion(NombresEscena.MenuZK, Gestor.NuvaroV2), null);
    }
}
