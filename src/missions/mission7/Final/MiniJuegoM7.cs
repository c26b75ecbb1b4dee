using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Score;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// A mini-game of mission 7's final map: one answer decides the question. A right one is
/// celebrated first (voices) and only then scored, half a second later, but counts as won from
/// its judging on, for a way out taken meanwhile; from the deciding answer on the board takes
/// nothing more, so a late tap or drop can neither pay twice nor turn the result.
/// </summary>
public abstract class MiniJuegoM7 : MiniJuegoBase, IM7JuegoFinalMiniJuego
{
    bool decidido;

    public ITutorM7 TutorM7 { get; private set; } = null!;

    public event EventFinJuego? EventoFinJuego;

    protected override double AnticipoRonda => 0.4;

    /// <summary>The question can still be answered.</summary>
    protected bool Abierta => estaJugando && !decidido;

    public void InicializarMinijuego(ITutorM7 aTutor, CuadroPuntajeControlador cuadro, int agregarMonedas, int quitarEnergia)
    {
        TutorM7 = aTutor;
        Inicializar(aTutor, cuadro, agregarMonedas, quitarEnergia);
    }

    public void IniciarJuego(UOracion? oracionRespuesta, List<UOracion>? oracionesOpciones, ICOUPalabra? palabraRespuesta,
        List<ICOUPalabra>? palabrasOpciones, USustantivo? sustantivo, IReadOnlyList<TipoGramaticalSustantivo>? gramaticaSustantivo)
    {
        decidido = false;
        Guardar(oracionRespuesta, oracionesOpciones, palabraRespuesta, palabrasOpciones, sustantivo, gramaticaSustantivo);
        IniciarRonda();
    }

    /// <summary>Keeps the arguments this mini-game uses.</summary>
    protected abstract void Guardar(UOracion? oracionRespuesta, List<UOracion>? oracionesOpciones, ICOUPalabra? palabraRespuesta,
        List<ICOUPalabra>? palabrasOpciones, USustantivo? sustantivo, IReadOnlyList<TipoGramaticalSustantivo>? gramaticaSustantivo);

    /// <summary>A right answer: the board locks, its celebration runs, and then the question is won.</summary>
    protected bool Acertar(IEnumerable<Wait> celebracion)
    {
        if (!Abierta)
            return false;
        decidido = true;
        BloquearTablero(true);
        AnunciarAcierto();
        StartRoutine(Celebrar(celebracion));
        return true;
    }

    /// <summary>A wrong answer loses the question at once.</summary>
    protected bool Errar()
    {
        if (!Abierta)
            return false;
        decidido = true;
        return Elegir(false);
    }

    IEnumerable<Wait> Celebrar(IEnumerable<Wait> celebracion)
    {
        yield return StartRoutine(celebracion);
        Elegir(true);
    }

    protected override IEnumerable<Wait> AntesDePremiar()
    {
        yield return Wait.Seconds(0.5);
    }

    /// <summary>The map prepares the win dialog's text and picture; the mini-game adds nothing.</summary>
    protected override void MostrarGanador()
    {
    }

    /// <summary>No unit voice comes before the win voice.</summary>
    protected override void ReproducirRespuesta()
    {
    }

    protected override void Reportar(bool exito) => EventoFinJuego?.Invoke(exito);

    /// <summary>Says a word and ends when its voice has.</summary>
    protected IEnumerable<Wait> Decir(ICOUPalabra palabra) => VocesM7.Decir(this, palabra);

    /// <summary>Reads a sentence and ends when its voice has.</summary>
    protected IEnumerable<Wait> Leer(UOracion oracion) => VocesM7.Leer(this, oracion);

    /// <summary>Plays a voice by id and ends when it has.</summary>
    protected IEnumerable<Wait> DecirSonido(IdSonido? sonido) => VocesM7.DecirSonido(this, sonido);
}
