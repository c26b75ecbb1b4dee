/*
 * Teaches sentences drawn one at a time from the tutor, which also decides whether more remain.
 * EstablecerValores loads the next sentence into the player and requests its picture;
 * ReproducirAnimaciones then starts the reading as a routine of its own and watches it until it
 * stops. Pausing and resuming go to the player directly, while leaving is noticed by the watching
 * loop, which stops the reading. The picture follows only if the pass is still being played.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;
using Nuvaro.Widgets.Players;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// The sentence recharge of stage 4: each sentence read word by word on the sentence player,
/// then its picture shown. A sentence cut short by a restart or by leaving is not counted as taught.
/// </summary>
public sealed class M7E4Juego0Controlador() : JuegoRecargaM7
{
    public UOracion oracionActual { get; private set; } = null!;

    public ReproductorOraciones PizarraReproductor { get; private set; } = null!;

    public override float tiempoAparicionImagen => 4;

    public override float tiempoAparicionVFXExito => 1;

    protected override bool HayMasUnidades => aTutor.HayMasMiniJuegos;

    public static Node Escena(SceneContext contexto)
    {
        // The sentence player is built from the full set of mission sentences, before the tutor
        // has chosen any.
        var oraciones = contexto.Game.Services.GetOrAdd(() => new RepositorioUA()).RepositorioUAM7.TodasOraciones;
        var fuentes = contexto.Game.Services.Find<Fonts>() ?? throw new InvalidOperationException("The sentence recharge needs the game's fonts to lay its sentences out.");
        return EscenaRecargaM7.Crear(contexto, new M7E4Juego0Controlador(),
            theme => [EscenaMision7.En(OracionVista.Reproductor(theme, fuentes, oraciones), new(0, 120))], new(420, -150));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PizarraReproductor = Node.GetInChildren<ReproductorOraciones>()!;
    }

    protected override void CrearTutor()
    {
        // Set before the base call, which picks the tutor by mission, stage and game.
        etapa = Etapas.Etapa4;
        base.CrearTutor();
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        // Paired with the removal in QuitarEventos. The handler only logs: the sequence learns of
        // the end by polling EstaEnEjecucion.
        PizarraReproductor.FinReproducirOracion += AlTerminarOracion;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        PizarraReproductor.FinReproducirOracion -= AlTerminarOracion;
    }

    void AlTerminarOracion() => Game.Log.Message("***FinReproducirOracion ");

    protected override void Presentarse()
    {
        PararSonidos();
        Voz(IdSonido.Voz_M7E4_Recarga_energia_oraciones);
    }

    protected override void InicializarTutor(int cantidad, bool primeraVez)
    {
        // The introduction plays on: the page coming up does not cut it.
        Game.Log.Message("EMPEZANDO nuevo FLUJO JUEGO");
        aTutor.InicializarJuego(etapa, juego, cantidad);
    }

    protected override void EstablecerValores()
    {
        oracionActual = aTutor.GenerarDatosMiniJuegoUOracion();
        PizarraReproductor.InicializarDatos(oracionActual);
        // The previous unit's sequence faded this panel to 0, so it must be made visible again for
        // each sentence.
        PizarraReproductor.PanelObjetos.Alpha = 1;
        CargarFigura(ClasesPalabra.Figura(oracionActual));
    }

    protected override void Ensenar()
    {
        if (isJugando)
            aTutor.AgregarEstadisticaEnsenanzaOracion(oracionActual);
    }

    protected override IEnumerable<Wait> ReproducirAnimaciones()
    {
        var oracion = oracionActual;
        yield return Wait.Until(() => VentanaJuego.isOn);
        yield return StartRoutine(EsperarReproduccion());
        if (!isJugando)
            yield break;
        Game.Log.Message("INICIA PIZARRA : " + oracion.Escritura);
        // Started without waiting for it, so that this routine stays free to check for leaving
        // while the sentence is read. The frame after it lets the reading get under way before the
        // loop first tests it.
        StartRoutine(PizarraReproductor.CorutinaReproducirPizarra());
        yield return Wait.Frame;
        while (PizarraReproductor.EstaEnEjecucion)
        {
            yield return Wait.Frame;
            yield return StartRoutine(RevisarSalida(pausar: true));
            // Stopping the reading is what lets the loop end; the isJugando test below then skips
            // the picture.
            if (!isJugando)
                PizarraReproductor.PararPizarra();
        }
        if (isJugando)
        {
            Game.Log.Message("ACTIVANDO IMAGEN : " + oracion.Escritura);
            yield return StartRoutine(MostrarFigura());
        }
        // Runs for an abandoned sentence too, and the 0.4 second fade fits within the second's
        // wait.
        PizarraReproductor.PanelObjetos.FadeTo(0, 0.4f);
        Game.Log.Message("FIN : " + oracion.Escritura);
        yield return Wait.Seconds(1);
    }

    /// <summary>
    /// The reading loop above does not test for a pause, so the player itself has to be held and
    /// resumed here and in PausarTablero.
    /// </summary>
    protected override void ReanudarTablero() => PizarraReproductor.ReproducirPizarra();

    protected override void PausarTablero() => PizarraReproductor.PausarPizarra();
}
