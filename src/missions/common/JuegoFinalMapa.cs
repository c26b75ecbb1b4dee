using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Loading;
using Nuvaro.Framework.Navigation;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Video;

namespace Nuvaro.Missions.Common;

/// <summary>
/// The final map of stage 5: steps opened one after another, each pressed to start a mini-game
/// drawn at random (never the one just played); a step is won after its number of right rounds,
/// and the last one closes the mission through the tutor, the all-won message and the closing
/// film or the end animation. A press counts only while no round runs, so no step is skipped.
/// </summary>
public abstract partial class JuegoFinalMapa : JuegoEscena
{
    public const string RutinaFlujo = "FlujoDelJuego";
    public const string RutinaFin = "FinJuego";

    bool rondaEnCurso;
    bool enFin;
    bool victoriaAsentada;

    /// <param name="victoriasPorPaso">Right rounds that win a step: 1 in mission 1, 3 in mission 2, 2 elsewhere.</param>
    protected JuegoFinalMapa(Misiones mision, int victoriasPorPaso)
    {
        this.mision = mision;
        etapa = Etapas.Etapa5;
        juego = Juegos.Juego1;
        NroRepeticionesPasos = victoriasPorPaso - 1;
    }

    public Button[] Pasos { get; private set; } = [];

    public int indicePasoActual { get; private set; }

    /// <summary>The mini-game last started; a map that replaces the drawn one sets the one it started.</summary>
    public int ultimoMiniJuegoJugado { get; protected set; }

    /// <summary>Right rounds a step needs after its first one.</summary>
    public int NroRepeticionesPasos { get; }

    /// <summary>Right rounds won on the current step after its first one.</summary>
    public int vecesGanadas { get; private set; }

    public bool isJugando { get; private set; }

    public int agregarMonedas { get; private set; }

    public int quitarEnergia { get; private set; }

    public Page? PageVideoFinal { get; set; }

    public ReproductorVideoLetra? ReproductorVideo { get; set; }

    public ModalCuadroDialogo? ModalGanoTodo { get; set; }

    /// <summary>The map's mini-games in index order; the draw picks among them.</summary>
    public MiniJuegoBase[] MiniJuegos { get; protected set; } = [];

    /// <summary>A round runs: the map waits for its report.</summary>
    public bool RondaEnCurso => rondaEnCurso;

    protected Random randomizer { get; private set; } = null!;

    /// <summary>How many mini-games the draw chooses from now (it may depend on the generation).</summary>
    protected virtual int CantidadMiniJuegos => MiniJuegos.Length;

    protected abstract IdSonido VozPresentacion { get; }

    /// <summary>The closing film of the first generation, read when it starts.</summary>
    protected abstract string RutaVideoFinal { get; }

    /// <summary>The voices over the closing film, each after its wait in seconds (null: silence).</summary>
    protected abstract IReadOnlyList<(double Espera, IdSonido? Voz)> VocesVideoFinal { get; }

    /// <summary>The map's picture, held in the loader's cache before the page is shown.</summary>
    protected virtual string ClaveFondoMapa => Widgets.Themes.Theme.For(NuvaroV2).BackdropKey(mision, Widgets.Themes.Place.FinalMap);

    /// <summary>The last step can be pressed from the start (in the demo mode; always in some missions).</summary>
    protected virtual bool UltimoPasoAbierto => Gestor.TrucoActivado;

    /// <summary>Runs before the draw, for a mission whose draw depends on the round data.</summary>
    protected virtual void PrepararRonda()
    {
    }

    /// <summary>Whether mini-game <paramref name="indice"/> may be drawn for this round.</summary>
    protected virtual bool PuedeSortear(int indice) => true;

    /// <summary>Starts mini-game <paramref name="indice"/> with its round data.</summary>
    protected abstract void IniciarMiniJuego(int indice);

    /// <summary>Takes the mission's final-game tutor and starts its visit.</summary>
    protected abstract void CrearTutor();

    protected override void OnCreate()
    {
        base.OnCreate();
        var fila = Gestor.JuegosFinalesSettings[mision];
        agregarMonedas = fila.CantidadAgregarMonedas;
        quitarEnergia = fila.CantidadQuitarEnergia;
        CrearTutor();
        randomizer = new Random(Game.Random.Next(int.MaxValue));
        PageVideoFinal = Node.Find(NombresEscena.PageVideoFinal)?.Get<Page>();
        ReproductorVideo = PageVideoFinal?.Node.GetInChildren<ReproductorVideoLetra>();
        ModalGanoTodo = Dialogo(Node, DialogosJuego.ModalGanoTodo);
        Pasos = [.. Enumerable.Range(0, int.MaxValue)
            .Select(i => Node.Find(MapaFinal.NombrePaso(i)))
            .TakeWhile(n => n is not null)
            .Select(n => n!.Require<Button>())];
        for (var i = 0; i < Pasos.Length; i++)
        {
            var indice = i;
            Pasos[i].Clicked.Add(_ => OnClickBPaso(indice));
            EstadoPaso(i, i == 0 ? EstadoPasoMapa.Abierto : EstadoPasoMapa.Cerrado);
        }
        if (UltimoPasoAbierto && Pasos.Length > 1)
            EstadoPaso(Pasos.Length - 1, EstadoPasoMapa.Abierto);
    }

    protected override void OnStart()
    {
        indicePasoActual = 0;
        cuadroPuntaje.EstablecerDatosIniciales(TutorAlumno.AlumnoMonedas, TutorAlumno.AlumnoEnergia, TutorAlumno.AlumnoAvatarID ?? "-1");
        StopRoutine(RutinaFlujo);
        StartRoutine(FlujoDelJuego(), RutinaFlujo);
        // The map's picture is held in the loader's cache before the page is asked for again.
        var numero = ((int)mision).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Game.Single<LoadResourceManager>().AddressableSprite(ClaveFondoMapa, _ =>
        {
            Game.Log.Message("## cargado Sprite M" + numero + " mapa final");
            ScenePageController.Instance(Game).EsperarEIrEscenaPagina(null, NombresEscena.PageJuego, 0);
        });
    }

    /// <summary>A step button was pressed: only the current step (and the last) while no round runs.</summary>
    public void OnClickBPaso(int indice)
    {
        if (!isJugando || enFin || Finalizado || rondaEnCurso)
            return;
        if (indice != indicePasoActual && indice != Pasos.Length - 1)
            return;
        indicePasoActual = indice;
        Game.Services.Find<SoundPlayer>()?.PauseMusic();
        PrepararRonda();
        int r;
        do
            r = randomizer.Next(CantidadMiniJuegos);
        while (r == ultimoMiniJuegoJugado || !PuedeSortear(r));
        ultimoMiniJuegoJugado = r;
        rondaEnCurso = true;
        IniciarMiniJuego(r);
    }

    /// <summary>The report of every mini-game's round.</summary>
    protected void FinMiniJuego(bool exito)
    {
        Game.Log.Message("Exito:" + (exito ? "True" : "False"));
        Game.Services.Find<SoundPlayer>()?.ResumeMusic();
        rondaEnCurso = false;
        if (Finalizado || enFin)
            return;
        if (exito && vecesGanadas < NroRepeticionesPasos)
        {
            vecesGanadas++;
            OnClickBPaso(indicePasoActual);
            return;
        }
        if (exito)
        {
            EstadoPaso(indicePasoActual, EstadoPasoMapa.Ganado);
            vecesGanadas = 0;
            indicePasoActual++;
            if (indicePasoActual >= Pasos.Length)
            {
                IrFinJuego();
                return;
            }
            EstadoPaso(indicePasoActual, EstadoPasoMapa.Abierto);
        }
        Pasos[indicePasoActual].Select();
    }

    /// <summary>
    /// The map is left, by the exit, the energy question or the close of the program, while a
    /// round runs: what its mini-game has judged is settled, and a right answer that wins the last
    /// step keeps the map won, once, before the way out's save.
    /// </summary>
    protected override void AsentarSalida()
    {
        if (enFin || victoriaAsentada || MiniJuegos.FirstOrDefault(m => m.EnRonda) is not { } miniJuego)
            return;
        if (!miniJuego.AsentarRonda() || vecesGanadas < NroRepeticionesPasos || indicePasoActual != Pasos.Length - 1)
            return;
        victoriaAsentada = true;
        TutorAlumno.TerminoJuegoActual(mision, etapa, juego);
    }

    /// <summary>Starts the end sequence at once.</summary>
    public void IrFinJuego()
    {
        if (enFin || Finalizado)
            return;
        enFin = true;
        EventosHabilitados = false;
        StartRoutine(FinJuego(), RutinaFin);
    }

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (rondaEnCurso)
            return MiniJuegos.FirstOrDefault(m => m.EnRonda)?.SiguienteJugada(correcta);
        return isJugando && !enFin && indicePasoActual < Pasos.Length ? Jugada.Tocar(Pasos[indicePasoActual].Node) : null;
    }
}
