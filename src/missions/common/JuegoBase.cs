using System.Numerics;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Sound;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Score;

namespace Nuvaro.Missions.Common;

/// <summary>
/// What every game and mini-game shares: the score box, the win and lose dialogs, the cues of
/// the generation, the reward and the penalty of an answer, and the one way out of the scene.
/// A game writes coins and energy through its tutor first; the score box only shows them.
/// </summary>
public abstract class JuegoBase : Component, IJugable
{
    public Misiones mision { get; protected set; }

    public Etapas etapa { get; protected set; }

    public Juegos juego { get; protected set; }

    public CuadroPuntajeControlador cuadroPuntaje { get; set; } = null!;

    public ModalCuadroDialogo? ModalGana { get; set; }

    public ModalCuadroDialogo? ModalPierde { get; set; }

    /// <summary>The child's taps count: the board, the exit button and the energy button.</summary>
    public bool EventosHabilitados { get; protected set; }

    /// <summary>The game has asked the game manager to leave; nothing of it runs on after that.</summary>
    public bool Finalizado { get; private set; }

    /// <summary>The game has taken a way out through the game manager, the closing-film page of a final map included.</summary>
    protected bool SalidaPedida { get; private set; }

    protected GestorJuego Gestor => GestorJuego.Instance(Game);

    protected bool NuvaroV2 => Gestor.NuvaroV2;

    protected LoadSoundsManager Sonidos => Game.Single<LoadSoundsManager>();

    /// <summary>The game's own tutor, whose coins and energy the reward and the penalty write.</summary>
    protected abstract ITutorAlumno TutorAlumno { get; }

    /// <summary>The move a child would make now; dialogs and the tutor figure are answered by the skeleton.</summary>
    public virtual Jugada? SiguienteJugada(bool correcta) => EventosHabilitados ? JugadaDelTablero(correcta) : null;

    /// <summary>The board's right or wrong move while a round waits for the child, or null.</summary>
    protected abstract Jugada? JugadaDelTablero(bool correcta);

    /// <summary>
    /// Leaves through the game manager, once: a later call (a late dialog, the energy check) is
    /// ignored. Only the closing-film page of a final map stays in the scene, so its way back follows.
    /// </summary>
    protected void FinalizarJuego(OpcionFinJuego opcion)
    {
        if (Finalizado)
            return;
        SalidaPedida = true;
        Finalizado = opcion != OpcionFinJuego.TerminoEtapa5Juego;
        EventosHabilitados = false;
        Game.Log.Message($"[{GetType().Name}] fin: {opcion}");
        Gestor.FinalizoJuego(opcion);
    }

    /// <summary>
    /// A right answer: the success cue, coins through the tutor, then the flight from <paramref name="desde"/>.
    /// Nothing is scored once the game has left. Without <paramref name="pararSonidos"/> a voice already playing goes on.
    /// </summary>
    protected void Premiar(int monedas, Vector2 desde, bool pararSonidos = true)
    {
        if (Finalizado)
            return;
        if (pararSonidos)
            PararSonidos();
        Efecto(IdSonido.SFX_Logro, IdSonido.SFX_N2Logro);
        SumarMonedas(monedas);
        cuadroPuntaje.AgregarMonedas(monedas, desde);
    }

    /// <summary>
    /// Adds coins through the tutor. A damaged record read as the largest count keeps that count
    /// rather than wrapping round to a negative balance that no save would take.
    /// </summary>
    protected void SumarMonedas(int monedas) =>
        TutorAlumno.AlumnoMonedas = (int)Math.Clamp((long)TutorAlumno.AlumnoMonedas + monedas, int.MinValue, int.MaxValue);

    /// <summary>
    /// Coins a way out pays for an answer whose feedback has not rewarded it yet: through the tutor,
    /// and onto the score box's count at once, without a flight, since that feedback then gives
    /// nothing. A game the way out leaves up (the session reopening after a long absence) goes on
    /// counting from there.
    /// </summary>
    protected void SaldarMonedas(int monedas)
    {
        var antes = TutorAlumno.AlumnoMonedas;
        SumarMonedas(monedas);
        cuadroPuntaje.EstablecerMonedas(cuadroPuntaje.numMonedas + (TutorAlumno.AlumnoMonedas - antes));
    }

    /// <summary>A wrong answer: the try-again cue, energy through the tutor (which bounds it), then the splash.</summary>
    protected void Penalizar(int energia, Vector2 desde)
    {
        if (Finalizado)
            return;
        PararSonidos();
        Efecto(IdSonido.SFX_OtroIntento, IdSonido.SFX_N2OtroIntento);
        QuitarEnergia(energia, desde);
    }

    /// <summary>Energy through the tutor (which bounds it), then the splash and the bar draining by it.</summary>
    protected void QuitarEnergia(int energia, Vector2 desde)
    {
        TutorAlumno.AlumnoEnergia -= energia;
        cuadroPuntaje.QuitarEnergia(energia, desde);
    }

    /// <summary>
    /// Energy a way out charges for a wrong answer whose feedback has not charged it yet: through the
    /// tutor, and off the score box's bar at once, by what the tutor took, without a splash, since that
    /// feedback then charges nothing. A game the way out leaves up (the session reopening after a long
    /// absence) goes on from there, its low-energy hand shown by that energy.
    /// </summary>
    protected void SaldarEnergia(int energia)
    {
        var antes = TutorAlumno.AlumnoEnergia;
        TutorAlumno.AlumnoEnergia -= energia;
        cuadroPuntaje.EstablecerEnergia(Math.Max(0, cuadroPuntaje.cantEnergia - (antes - TutorAlumno.AlumnoEnergia)));
    }

    /// <summary>Plays a cue of the sound player by generation: effects and the win and lose voices.</summary>
    protected void Efecto(IdSonido primera, IdSonido segunda) =>
        Game.Services.Find<SoundPlayer>()?.Play((int)(NuvaroV2 ? segunda : primera));

    /// <summary>Plays a voice through the loader, which takes the second generation's clip by itself.</summary>
    protected void Voz(IdSonido voz) => Sonidos.AddressablesPlay(this, (int)voz);

    protected void PararSonidos() => Game.Services.Find<SoundPlayer>()?.StopAll();

    protected void VozGana() => Efecto(IdSonido.Voz_J_Ganaste, IdSonido.N2_Voz_J_Ganaste);

    protected void VozPierde() => Efecto(IdSonido.Voz_J_Perdiste, IdSonido.N2_Voz_J_Perdiste);

    /// <summary>The root of this component's scene, where its pieces are found by name.</summary>
    protected Node RaizEscena
    {
        get
        {
            var nodo = Node;
            while (nodo.Parent is { } padre && padre != Game.World)
                nodo = padre;
            return nodo;
        }
    }

    protected static ModalCuadroDialogo? Dialogo(Node raiz, TipoDialogo tipo) => raiz.Find(tipo.Nombre)?.Get<ModalCuadroDialogo>();
}
