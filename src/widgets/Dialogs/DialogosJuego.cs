using Nuvaro.Content;

namespace Nuvaro.Widgets.Dialogs;

/// <summary>
/// The dialogs that games, menus and multiplayer show, by the name of the game's field. The
/// owner plays <see cref="TipoDialogo.Voz"/> when the dialog is shown (its first-generation
/// name: the sound loader picks the second generation's twin by itself).
/// </summary>
public static class DialogosJuego
{
    public static readonly TipoDialogo ModalGana = new(nameof(ModalGana), "¡Muy bien!", SignoDialogo.Acierto, BotonesDialogo.Ninguno, IdSonido.Voz_J_Ganaste);
    public static readonly TipoDialogo ModalPierde = new(nameof(ModalPierde), "¡Inténtalo otra vez!", SignoDialogo.Error, BotonesDialogo.Ninguno, IdSonido.Voz_J_Perdiste);
    public static readonly TipoDialogo ModalSalir = new(nameof(ModalSalir), "¿Seguro que quieres salir?", SignoDialogo.Salir, BotonesDialogo.AceptarYCancelar, IdSonido.Voz_J_Seguro_quieres_salir);
    public static readonly TipoDialogo ModalCargarEnergia = new(nameof(ModalCargarEnergia), "¿Quieres ir a recargar energía?", SignoDialogo.Energia, BotonesDialogo.AceptarYCancelar, IdSonido.Voz_J_quieres_ir_recargar_energia);
    public static readonly TipoDialogo ModalMandarACargar = new(nameof(ModalMandarACargar), "Necesitas recargar energía", SignoDialogo.Energia, BotonesDialogo.AceptarYCancelar, IdSonido.Voz_J_Necesitas_recargar_energia);
    public static readonly TipoDialogo ModalGanoTodo = new(nameof(ModalGanoTodo), "¡Ganaste todas!", SignoDialogo.Premio, BotonesDialogo.Ninguno, IdSonido.Voz_J_Ganaste);
    // A recharge ends with it: the energy it filled, not a prize.
    public static readonly TipoDialogo ModalTermino = new(nameof(ModalTermino), "¡Terminaste!", SignoDialogo.Energia, BotonesDialogo.Ninguno, null);
    public static readonly TipoDialogo ModalTiempoMPTerminado = new(nameof(ModalTiempoMPTerminado), "Se acabó el tiempo", SignoDialogo.Aviso, BotonesDialogo.Aceptar, null);
    public static readonly TipoDialogo ModalVidasTerminadas = new(nameof(ModalVidasTerminadas), "Se acabaron tus vidas", SignoDialogo.Aviso, BotonesDialogo.Aceptar, null);
    public static readonly TipoDialogo ModalFalloConexion = new(nameof(ModalFalloConexion), "No se pudo conectar", SignoDialogo.Aviso, BotonesDialogo.Aceptar, null);
    public static readonly TipoDialogo ModalErrorConexion = new(nameof(ModalErrorConexion), "Se perdió la conexión", SignoDialogo.Aviso, BotonesDialogo.Aceptar, null);

    public static readonly IReadOnlyList<TipoDialogo> Todos =
    [
        ModalGana, ModalPierde, ModalSalir, ModalCargarEnergia, ModalMandarACargar, ModalGanoTodo,
        ModalTermino, ModalTiempoMPTerminado, ModalVidasTerminadas, ModalFalloConexion, ModalErrorConexion,
    ];
}
