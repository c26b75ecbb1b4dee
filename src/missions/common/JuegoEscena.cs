using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Prompts;
using Nuvaro.Widgets.Score;

namespace Nuvaro.Missions.Common;

/// <summary>
/// A game that is a scene of its own (recharge, practice, final map): its page and window, the
/// exit button, the idle prompt, the exit, charge-energy and sent-to-recharge dialogs and the
/// energy check. Its pieces are found by name in the scene that <see cref="EscenaJuego"/> builds.
/// </summary>
public abstract partial class JuegoEscena : JuegoBase
{
    public Page PageJuego { get; set; } = null!;

    public Ventana VentanaJuego { get; set; } = null!;

    public Button? BSalirdelJuego { get; set; }

    public TutoraJuegos? Tutora { get; set; }

    public ModalCuadroDialogo? ModalSalir { get; set; }

    public ModalCuadroDialogo? ModalCargarEnergia { get; set; }

    public ModalCuadroDialogo? ModalMandarACargar { get; set; }

    public int energiaMinimaParaJugar { get; protected set; }

    protected override void OnCreate()
    {
        var raiz = Node;
        PageJuego = raiz.Find(NombresEscena.PageJuego)!.Require<Page>();
        VentanaJuego = raiz.Find(EscenaJuego.NombreVentana)!.Require<Ventana>();
        BSalirdelJuego = raiz.Find(EscenaJuego.NombreSalir)?.Get<Button>();
        cuadroPuntaje = raiz.Find(EscenaJuego.NombrePuntaje)!.Require<CuadroPuntajeControlador>();
        Tutora = raiz.Find(EscenaJuego.NombreTutora)?.Get<TutoraJuegos>();
        ModalSalir = Dialogo(raiz, DialogosJuego.ModalSalir);
        ModalCargarEnergia = Dialogo(raiz, DialogosJuego.ModalCargarEnergia);
        ModalMandarACargar = Dialogo(raiz, DialogosJuego.ModalMandarACargar);
        ModalGana = Dialogo(raiz, DialogosJuego.ModalGana);
        ModalPierde = Dialogo(raiz, DialogosJuego.ModalPierde);
        energiaMinimaParaJugar = Gestor.EnergiaMinimaParaJugar;
        cuadroPuntaje.NuvaroV2 = NuvaroV2;
    }

    readonly List<Action<bool>> seguidores = [];

    protected override void OnEnable() => AgregarEventos();

    protected override void OnDisable() => QuitarEventos();

    protected virtual void AgregarEventos()
    {
        BSalirdelJuego?.Clicked.Add(AlPulsarSalir);
        cuadroPuntaje.OnClickCargarEnergia += PuntajeClickCargarEnergia;
        Suscribir(ModalSalir, ModalSalirAceptar, ModalSalirCancelar, ModalSalirAlMostrar);
        Suscribir(ModalCargarEnergia, ModalCargarEnergiaAceptar, ModalCargarEnergiaCancelar, ModalCargarEnergiaVozAlMostrar);
        Suscribir(ModalMandarACargar, ModalMandarACargarAceptar, ModalMandarACargarCancelar, ModalMandarACargarVozAlMostrar);
        if (ModalGana is not null)
            ModalGana.AlMostrar += ModalGanaVozAlMostrar;
        if (ModalPierde is not null)
            ModalPierde.AlMostrar += ModalPierdeVozAlMostrar;
        foreach (var seguir in seguidores)
            seguir(true);
        Gestor.SeguirCierre(FinAlCerrar, true);
    }

    protected virtual void QuitarEventos()
    {
        BSalirdelJuego?.Clicked.Remove(AlPulsarSalir);
        cuadroPuntaje.OnClickCargarEnergia -= PuntajeClickCargarEnergia;
        Desuscribir(ModalSalir, ModalSalirAceptar, ModalSalirCancelar, ModalSalirAlMostrar);
        Desuscribir(ModalCargarEnergia, ModalCargarEnergiaAceptar, ModalCargarEnergiaCancelar, ModalCargarEnergiaVozAlMostrar);
        Desuscribir(ModalMandarACargar, ModalMandarACargarAceptar, ModalMandarACargarCancelar, ModalMandarACargarVozAlMostrar);
        if (ModalGana is not null)
            ModalGana.AlMostrar -= ModalGanaVozAlMostrar;
        if (ModalPierde is not null)
            ModalPierde.AlMostrar -= ModalPierdeVozAlMostrar;
        foreach (var seguir in seguidores)
            seguir(false);
        // As the game closes the manager may have ended first; no new one is made for this.
        Game.RecordedSingle<GestorJuego>()?.SeguirCierre(FinAlCerrar, false);
    }

    /// <summary>
    /// The program is closing while this game is in play: a close is a way out as plain as the
    /// exit, so unless the game has already taken one (whose save has begun, or which carries the
    /// record on to the recharge game), what leaving now keeps is settled and the learner record is
    /// saved as the exit would save it, coins and energy as they stand.
    /// </summary>
    bool FinAlCerrar()
    {
        if (SalidaPedida)
            return false;
        AsentarSalida();
        return true;
    }

    /// <summary>Settles what leaving the game now keeps, before the way out's save: the exit's, either question's, either reply to the order to recharge, or the close's.</summary>
    protected virtual void AsentarSalida()
    {
    }

    /// <summary>Something of the board that follows the game's events: on with them, off with them.</summary>
    protected void SeguirConEventos(Action<bool> seguir) => seguidores.Add(seguir);

    /// <summary>
    /// The tutor figure and the dialogs come before the board: a child closes the tutor, goes to
    /// recharge when told to, and stays in the game when asked whether to leave or to recharge.
    /// </summary>
    public override Jugada? SiguienteJugada(bool correcta)
    {
        if (Finalizado)
            return null;
        if (Tutora is { VentanaTutora.isOn: true } tutora)
            return Jugada.Tocar(tutora.BSalirTutora.Node);
        if (ModalMandarACargar is { EstaMostrado: true, BAceptar: { } aceptar })
            return Jugada.Tocar(aceptar.Node);
        foreach (var pregunta in new[] { ModalSalir, ModalCargarEnergia })
        {
            if (pregunta is { EstaMostrado: true, BCancelar: { } cancelar })
                return Jugada.Tocar(cancelar.Node);
        }
        return base.SiguienteJugada(correcta);
    }

    /// <summary>
    /// While the learner's energy is below the minimum, the order to recharge stays up; both of its
    /// answers leave the scene, so the wait ends only with the game.
    /// </summary>
    protected IEnumerable<Wait> RevisarEnergia()
    {
        if (Finalizado || TutorAlumno.AlumnoEnergia >= energiaMinimaParaJugar || ModalMandarACargar is not { } modal)
            yield break;
        FinInactividadUsuario();
        yield return StartRoutine(modal.MostrarCorutina(0));
        yield return Wait.Until(() => Finalizado);
    }

    /// <summary>
    /// Shows the tutor figure speaking <paramref name="voz"/> and ends when the child has closed it,
    /// also when it was closed while still opening, which the figure's own routine never notices.
    /// </summary>
    protected IEnumerable<Wait> MostrarTutora(IdSonido voz)
    {
        if (Tutora is not { } tutora)
            yield break;
        var figura = StartRoutine(tutora.MostrarTutora(voz));
        yield return Wait.Frame;
        yield return Wait.Until(() => !figura.IsRunning || !tutora.VentanaTutora.Node.Active);
        figura.Stop();
    }

    public void IniciarInactividadUsuario() => Tutora?.IniciarEsperaTutora();

    public virtual void FinInactividadUsuario() => Tutora?.PararEsperaTutora();
}
