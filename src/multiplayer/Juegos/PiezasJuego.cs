using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>What a card game's screen controller is given by its scene.</summary>
public sealed record PiezasJuego(
    Page PageJuego,
    Ventana VentanaJuego,
    ModalCuadroDialogo ModalSalir,
    ModalCuadroDialogo ModalVidasTerminadas,
    ModalCuadroDialogo ModalTiempoMPTerminado,
    ModalCuadroDialogo ModalFalloConexion,
    MPPremiacion MPPremiacion,
    MPPanelJugador[] PanelesJugador,
    MPPanelJugador PanelJugadorPrincipal,
    MPPanelPizarra PanelPizarra,
    RelojPartida PanelTimerMultiplayer,
    Node ContenedorPanelesJugador,
    Node? RellenoLogo);
