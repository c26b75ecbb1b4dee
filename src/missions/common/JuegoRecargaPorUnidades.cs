using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Missions.Common;

/// <summary>
/// The recharge of missions 3 on: the stage's units one after another, each presented by the game
/// while the score box charges. The learner's energy stays as it came until every unit has been
/// shown and then becomes the maximum. Exit is asked at the presentation's check points; restart
/// starts a new pass once the running one has ended, and neither acts once the recharge has finished.
/// </summary>
public abstract partial class JuegoRecargaPorUnidades(Misiones mision) : JuegoRecarga(mision)
{
    public const string RutinaPresentacion = "ReproducirAnimaciones", RutinaReinicio = "ReiniciarJuego";

    Routine? flujoDelJuegoCorutina;
    bool reiniciando;

    // The running pass has taught its last unit; its board may still be going away.
    bool pasadaEnsenada;

    /// <summary>The exit was pressed; the question opens at the presentation's next check point.</summary>
    public bool _preguntaSalirDelJuego { get; private set; }

    public int cantidadEnsenanzasCompletas { get; private set; }

    public int cantidadEnsenanzasReducidas { get; private set; }

    public bool esPrimeraVezRecarga { get; private set; } = true;

    /// <summary>Units taught since the game opened, over every pass.</summary>
    public int UnidadesMostradas { get; private set; }

    /// <summary>Passes begun since the game opened (a restart begins one).</summary>
    public int Pasadas { get; private set; }

    /// <summary>The last unit has been shown: the energy is full and only the finished dialog remains.</summary>
    public bool Terminado { get; private set; }

    protected override IdSonido VozSalirConEnergiaLlena => IdSonido.Voz_J_Seguro_quieres_salir;

    /// <summary>Takes the mission's recharge tutor for the stage.</summary>
    protected abstract void CrearTutor();

    /// <summary>Starts the tutor on up to <paramref name="cantidad"/> units.</summary>
    protected abstract void InicializarTutor(int cantidad, bool primeraVez);

    protected abstract bool HayMasUnidades { get; }

    /// <summary>Takes the next unit and lays it out on the board (and its picture).</summary>
    protected abstract void EstablecerValores();

    /// <summary>Records the unit just shown as taught (a unit cut short may count or not).</summary>
    protected abstract void Ensenar();

    /// <summary>The sounds as the game first runs (the introduction).</summary>
    protected abstract void Presentarse();

    /// <summary>Presents the unit laid out; ends early, its board stopped, once <c>isJugando</c> is cleared.</summary>
    protected abstract IEnumerable<Wait> ReproducirAnimaciones();

    /// <summary>Resumes the board that presents the units.</summary>
    protected abstract void ReanudarTablero();

    /// <summary>Holds the board that presents the units.</summary>
    protected abstract void PausarTablero();

    protected override void OnCreate()
    {
        base.OnCreate();
        CrearTutor();
        esPrimeraVezRecarga = TutorAlumno.AlumnoEsPrimeraRecarga(etapa);
        var fila = Gestor.JuegosRecargaSettings[mision][etapa];
        cantidadEnsenanzasReducidas = fila.CantidadRepeticionesLlenarEnergiaReducido;
        cantidadEnsenanzasCompletas = EsGradoReducido ? cantidadEnsenanzasReducidas : fila.CantidadRepeticionesLlenarEnergia;
        EnergiaAcumulada = TutorAlumno.AlumnoEnergia;
    }

    protected override void OnStart()
    {
        cuadroPuntaje.EstablecerDatosIniciales(TutorAlumno.AlumnoMonedas, EnergiaMostrada, TutorAlumno.AlumnoAvatarID ?? "-1");
        _enReproduccion = false;
        BotonEnReproduccion(false);
        flujoDelJuegoCorutina = StartRoutine(FlujoDelJuego(), JuegoPractica.RutinaFlujo);
        Presentarse();
    }

    IEnumerable<Wait> FlujoDelJuego()
    {
        Game.Services.Find<Engine.Audio.SoundPlayer>()?.StopMusic();
        yield return Wait.Until(() => PageJuego.IsOn);
        cuadroPuntaje.ManitoAyuda.Active = false;
        isJugando = true;
        Pasadas++;
        pasadaEnsenada = false;
        InicializarTutor(esPrimeraVezRecarga ? cantidadEnsenanzasCompletas : cantidadEnsenanzasReducidas, esPrimeraVezRecarga);
        while (HayMasUnidades)
        {
            EstablecerValores();
            VentanaJuego.Mostrar(true);
            StopRoutine(RutinaPresentacion);
            yield return StartRoutine(ReproducirAnimaciones(), RutinaPresentacion);
            Ensenar();
            UnidadesMostradas++;
            pasadaEnsenada = !HayMasUnidades;
            VentanaJuego.Mostrar(false);
            yield return Wait.Until(() => !VentanaJuego.isOn);
            if (!isJugando)
                break;
        }
        if (!isJugando || Finalizado)
            yield break;

        cuadroPuntaje.StopAnimacionEnergia();
        cuadroPuntaje.EstablecerEnergia(EnergiaMostrada);
        cuadroPuntaje.ManitoAyuda.Active = false;
        if (!Terminado)
            Terminar();
        if (ModalTermino is not null)
            yield return StartRoutine(ModalTermino.MostrarCorutina(3));
        FinalizarJuego(OpcionFinJuego.TerminoJuego);
    }

    void Terminar()
    {
        Terminado = true;
        esPrimeraVezRecarga = false;
        CompletarRecarga();
    }

    /// <summary>
    /// Leaving once the pass in play has taught its last unit, before its board has gone and the
    /// recharge has finished, keeps the full energy the units earned; leaving earlier keeps the
    /// energy as it came.
    /// </summary>
    protected override void AsentarSalida()
    {
        base.AsentarSalida();
        if (pasadaEnsenada && isJugando && !Terminado)
            Terminar();
    }

    /// <summary>Starts a new pass, playing, once the abandoned one has taken its board away and ended.</summary>
    IEnumerable<Wait> ReiniciarJuego()
    {
        var anterior = flujoDelJuegoCorutina;
        yield return Wait.Until(() => !VentanaJuego.isOn && anterior is not { IsRunning: true });
        reiniciando = false;
        if (Finalizado || Terminado)
            yield break;
        flujoDelJuegoCorutina = StartRoutine(FlujoDelJuego(), JuegoPractica.RutinaFlujo);
        _enReproduccion = true;
        Reproducir();
    }

    protected override void ClickBVolver()
    {
        if (reiniciando || Terminado || Finalizado)
            return;
        reiniciando = true;
        isJugando = false;
        StartRoutine(ReiniciarJuego(), RutinaReinicio);
    }

    protected override void ClickPlayPausa()
    {
        if (Terminado)
            return;
        if (_enReproduccion)
        {
            _enReproduccion = false;
            PararReproduccion();
            return;
        }
        _enReproduccion = true;
        PararSonidos();
        Reproducir();
    }

    protected void Reproducir()
    {
        BotonEnReproduccion(_enReproduccion);
        cuadroPuntaje.PlayAnimacionEnergia();
        ReanudarTablero();
    }

    protected void PararReproduccion()
    {
        BotonEnReproduccion(_enReproduccion);
        cuadroPuntaje.StopAnimacionEnergia();
        cuadroPuntaje.EstablecerEnergia(EnergiaMostrada);
        cuadroPuntaje.ManitoAyuda.Active = false;
        PausarTablero();
    }
}
