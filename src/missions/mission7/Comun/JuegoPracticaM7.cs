using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Loading;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// What mission 7's practice games share on the practice skeleton: the mission's one tutor, the
/// exit and energy buttons live at every moment, answers scored as they are made, and a round
/// that, once decided, takes no further answer and closes only when every celebration has ended.
/// The board is refilled for the next round, never taken away.
/// </summary>
public abstract class JuegoPracticaM7(Juegos juego, Etapas? etapaFija = null) : JuegoPractica(Misiones.Mision7, juego)
{
    int celebraciones;
    bool ganada;

    /// <summary>The right answers whose coins are still owed, each to its own celebration.</summary>
    readonly List<PremioRespuesta> premiosDebidos = [];

    /// <summary>
    /// The coins of one right answer, owed from its judging until its own celebration gives them
    /// (<see cref="Pagar"/>), or a way out taken first pays them; either pays them once.
    /// </summary>
    protected sealed class PremioRespuesta
    {
        internal bool Pagado { get; set; }
    }

    public ITutorM7 aTutor { get; private set; } = null!;

    /// <summary>The round's outcome is known: its board takes nothing more until the next round.</summary>
    public bool RondaDecidida { get; private set; }

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override IdSonido? VozTutora => null;

    protected override bool HayMasMiniJuegos => aTutor.HayMasMiniJuegos;

    protected override bool BotonesSiempreActivos => true;

    /// <summary>A round decided won counts as won at once, its celebrations still running, for every way out.</summary>
    protected override bool RondaGanada => RondaDecidida ? ganada : base.RondaGanada;

    /// <summary>An answer now counts: the round is open and not yet decided.</summary>
    protected bool RondaAbierta => isJugando && !RondaDecidida && !Finalizado;

    /// <summary>Seconds before the win dialog, after the first half second.</summary>
    protected virtual double PausaGana => 1.5;

    /// <summary>Seconds before the lose dialog, after the first half second.</summary>
    protected virtual double PausaPierde => 1;

    protected override void OnCreate()
    {
        base.OnCreate();
        EventosHabilitados = true;
    }

    protected override void CrearTutor(int cantidadDeJugadas)
    {
        etapa = etapaFija ?? etapa;
        aTutor = Gestor.AgenteTutor.ObtenerATutorM7(mision, etapa, juego);
        aTutor.InicializarJuego(etapa, juego, cantidadDeJugadas);
    }

    protected sealed override IEnumerable<Wait> MostrarTablero()
    {
        RondaDecidida = false;
        celebraciones = 0;
        return MostrarRonda();
    }

    /// <summary>What the board does once filled, before the round opens.</summary>
    protected virtual IEnumerable<Wait> MostrarRonda()
    {
        yield break;
    }

    /// <summary>Mission 7 records each answer as it is judged, not once a round.</summary>
    protected sealed override void RegistrarEstadistica(bool acierto)
    {
    }

    /// <summary>A way out pays a right answer's owed coins; its statistic was recorded as it was judged.</summary>
    protected sealed override void SaldarPremio() => SaldarMonedas(agregarMonedas);

    /// <summary>
    /// A way out pays every reward still owed, also one that leaves the game up (the return after a
    /// long absence): the celebrations still running then give nothing, while an answer judged after
    /// it is owed, and given, by its own celebration.
    /// </summary>
    protected override void AsentarSalida()
    {
        foreach (var premio in premiosDebidos)
            premio.Pagado = true;
        premiosDebidos.Clear();
        base.AsentarSalida();
    }

    /// <summary>A new generator for one shuffle, seeded from the game's own.</summary>
    protected Random NuevoGenerador() => new(Game.Random.Next(int.MaxValue));

    /// <summary>Loads a picture by key into <paramref name="imagen"/> when it arrives.</summary>
    protected void CargarFigura(Picture? imagen, string clave)
    {
        if (imagen is not null)
            Game.Single<LoadResourceManager>().AddressableSpriteFigura(clave, figura =>
            {
                if (figura is not null)
                    imagen.Image = figura;
            });
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        yield break;
    }

    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        yield return Wait.Seconds(0.5);
        yield return Wait.Seconds(acierto ? PausaGana : PausaPierde);
        if (acierto)
            AntesDeGana();
        if ((acierto ? ModalGana : ModalPierde) is { } modal)
            yield return StartRoutine(modal.MostrarCorutina(2.5f));
    }

    /// <summary>What a won round's board does just before its win dialog opens.</summary>
    protected virtual void AntesDeGana()
    {
    }

    /// <summary>
    /// Decides the round, won or lost: the board locks at once, and the round closes when the
    /// celebrations still running have paid their coins and recorded their statistics.
    /// </summary>
    protected void Decidir(bool exito)
    {
        if (!RondaAbierta)
            return;
        RondaDecidida = true;
        ganada = exito;
        BloquearTablero(true);
        StartRoutine(CerrarRonda(exito));
    }

    /// <summary>
    /// A right answer about a word: its statistic is recorded as it is judged and its coins are
    /// owed until its celebration pays them, or a way out taken first does; the celebration, made
    /// with the answer's own reward to pay, runs beside the round, and the answer that wins the
    /// round decides it at once, so a child who leaves during the celebration keeps what the answer
    /// won, its coins with its statistic.
    /// </summary>
    protected void Acertar(ICOUPalabra palabra, Func<PremioRespuesta, IEnumerable<Wait>> celebracion, bool ganaRonda)
    {
        aTutor.AgregarEstadisticaPractica(palabra, true);
        Celebrar(celebracion(Deber()), ganaRonda);
    }

    /// <summary>A right answer about a sentence, taken as <see cref="Acertar(ICOUPalabra, Func{PremioRespuesta, IEnumerable{Wait}}, bool)"/>.</summary>
    protected void Acertar(UOracion oracion, Func<PremioRespuesta, IEnumerable<Wait>> celebracion, bool ganaRonda)
    {
        aTutor.AgregarEstadisticaPracticaOracion(oracion, true);
        Celebrar(celebracion(Deber()), ganaRonda);
    }

    PremioRespuesta Deber()
    {
        AnunciarPremio();
        var premio = new PremioRespuesta();
        premiosDebidos.Add(premio);
        return premio;
    }

    /// <summary>
    /// A wrong answer about a word whose cost comes after a voice or a pause of its own: its
    /// statistic is recorded as it is judged and its energy is owed until the game charges it
    /// (<see cref="JuegoPractica.TomarPenalizacion"/>), or a way out taken first does, so a child who
    /// closes the program in between keeps the mistake whole.
    /// </summary>
    protected void AnunciarFallo(ICOUPalabra palabra)
    {
        aTutor.AgregarEstadisticaPractica(palabra, false);
        AnunciarPenalizacion();
    }

    void Celebrar(IEnumerable<Wait> celebracion, bool ganaRonda)
    {
        Celebrar(celebracion);
        if (ganaRonda)
            Decidir(true);
    }

    /// <summary>Runs a right answer's celebration beside the round; the round waits for it before it closes.</summary>
    protected void Celebrar(IEnumerable<Wait> celebracion)
    {
        celebraciones++;
        StartRoutine(Contar(celebracion));
    }

    /// <summary>
    /// The reward of a right answer as its own celebration gives it: the success cue and the coins,
    /// without cutting the voice before it; nothing once a way out has paid it, or the game has left.
    /// </summary>
    protected void Pagar(PremioRespuesta premio, Vector2 desde)
    {
        if (premio.Pagado || !TomarPremio())
            return;
        premio.Pagado = true;
        premiosDebidos.Remove(premio);
        Efecto(IdSonido.SFX_Logro, IdSonido.SFX_N2Logro);
        SumarMonedas(agregarMonedas);
        cuadroPuntaje.AgregarMonedas(agregarMonedas, desde);
    }

    /// <summary>Plays a voice of the sound player by id, the same in both generations.</summary>
    protected void Sonar(IdSonido sonido) => Game.Services.Find<SoundPlayer>()?.Play((int)sonido);

    protected bool Suena(IdSonido sonido) => Game.Services.Find<SoundPlayer>()?.IsPlaying((int)sonido) ?? false;

    /// <summary>Says a word and ends when its voice has.</summary>
    protected IEnumerable<Wait> Decir(ICOUPalabra palabra) => VocesM7.Decir(this, palabra);

    /// <summary>Reads a sentence and ends when its voice has.</summary>
    protected IEnumerable<Wait> Leer(UOracion oracion) => VocesM7.Leer(this, oracion);

    /// <summary>Plays a voice by id and ends when it has.</summary>
    protected IEnumerable<Wait> DecirSonido(IdSonido? sonido) => VocesM7.DecirSonido(this, sonido);

    IEnumerable<Wait> Contar(IEnumerable<Wait> celebracion)
    {
        yield return StartRoutine(celebracion);
        celebraciones--;
    }

    IEnumerable<Wait> CerrarRonda(bool exito)
    {
        yield return Wait.Until(() => celebraciones == 0);
        exitoJuego = exito;
        isJugando = false;
    }
}
