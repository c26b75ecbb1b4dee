using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// What every mission's tutors share: the learner's coins, energy and avatar, the first-visit
/// tests, the round count, the booking of play time and the advance of the learner's position.
/// The mission bases say how energy is bounded and which learning record the time goes to.
/// </summary>
public abstract class ATutor
{
    protected readonly ContextoTutor contexto;
    protected readonly Random randomizer;
    protected readonly Alumno alumno;
    protected readonly Misiones misionActual;
    protected Etapas etapaActual = Etapas.Ninguno;
    protected Juegos juegoActual = Juegos.Juego0;
    protected int numJugada;
    private float tiempoJuegoInicio;

    protected ATutor(ContextoTutor contexto, Alumno alumno, Misiones mision)
    {
        this.contexto = contexto;
        this.alumno = alumno;
        randomizer = contexto.Generador;
        misionActual = mision;
    }

    /// <summary>Rounds (right answers) that end the current game.</summary>
    public int CantidadJugadas { get; protected set; }

    public int AlumnoMonedas
    {
        get => alumno.Monedas;
        set => alumno.Monedas = value;
    }

    public int AlumnoEnergia
    {
        get => alumno.Energia;
        set => alumno.Energia = AcotarEnergia(value);
    }

    public string? AlumnoAvatarID
    {
        get => alumno.AvatarID;
        set => alumno.AvatarID = value;
    }

    /// <summary>True while another round follows.</summary>
    public virtual bool HayMasMiniJuegos => numJugada < CantidadJugadas;

    protected RepositorioUA repositorioUA => contexto.Repositorio;

    /// <summary>The mission's learning record, which play time is booked into.</summary>
    protected abstract Aprendizaje RegistroAprendizaje { get; }

    /// <summary>The current game is the learner's newest one and has not been played yet.</summary>
    public virtual bool AlumnoEsPrimeraVezJuego() =>
        alumno.EsUltimoNuevo((int)misionActual, (int)etapaActual, (int)juegoActual) && alumno.EsPrimeraVezJuego;

    /// <summary>The learner has just reached this stage of the mission: its recharge game is on a first visit.</summary>
    public bool AlumnoEsPrimeraRecarga(Etapas etapa) => alumno.EsPrimeraRecarga((int)misionActual, (int)etapa);

    /// <summary>The named game was won: when it is the learner's newest game, the next one opens.</summary>
    public virtual void TerminoJuegoActual(Misiones mision, Etapas etapa, Juegos juego) => AvanzarPosicion(mision, etapa, juego);

    protected virtual int AcotarEnergia(int energia) => energia;

    protected void Comenzar(Etapas etapa, Juegos juego, int cantidadJugadas)
    {
        numJugada = 0;
        CantidadJugadas = cantidadJugadas;
        etapaActual = etapa;
        juegoActual = juego;
        ReiniciarReloj();
    }

    protected void ReiniciarReloj() => tiempoJuegoInicio = contexto.Segundos();

    /// <summary>Adds the seconds since the previous statistic to the learner's and the mission's use time.</summary>
    protected void ReservarTiempo()
    {
        var transcurrido = contexto.Segundos() - tiempoJuegoInicio;
        alumno.LastDayTimeUse += transcurrido;
        RegistroAprendizaje.TiempoTotalUso += transcurrido;
        ReiniciarReloj();
    }

    protected void ContarJugada(bool acierto)
    {
        if (acierto)
        {
            numJugada++;
        }
    }

    // Replaying an older game never moves the learner; the advance never leads to a recharge game.
    private void AvanzarPosicion(Misiones mision, Etapas etapa, Juegos juego)
    {
        if (!alumno.EsUltimoNuevo((int)mision, (int)etapa, (int)juego))
        {
            return;
        }

        var (m, e, j) = etapa < Etapas.Etapa5
            ? (juego < Juegos.Juego5 ? (mision, etapa, juego + 1) : (mision, etapa + 1, Juegos.Juego1))
            : (mision + 1, Etapas.Etapa1, Juegos.Juego1);
        alumno.SetJuegoActual((int)m, (int)e, (int)j);
        alumno.EsPrimeraVezJuego = true;
    }
}
