using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Score;

namespace Nuvaro.Missions.Mission2;

/// <summary>
/// What mission 2's five mini-games share: the map's contract, one round on an answer syllable
/// among three syllables or four letters, a fixed 2 coins for a right answer and 2 energy for a
/// wrong one (the map's tuning row is not applied), and what is done to all option cards at once.
/// </summary>
public abstract class MiniJuegoM2 : MiniJuegoBase, IM2JuegoFinalMiniJuego
{
    public const int MonedasPorJuego = 2, EnergiaPorJuego = 2;

    ITutorM2 tutor = null!;

    public event EventFinJuego? EventoFinJuego;

    /// <summary>The option cards: one per option syllable, or one per option letter.</summary>
    public Cartilla[] cartillas { get; private set; } = [];

    public int numMonedasPorJuego => MonedasPorJuego;

    public int cantEnergiaPorJuego => EnergiaPorJuego;

    public USilaba silabaRespuesta { get; private set; } = null!;

    public USilaba[] silabasOpciones { get; private set; } = [];

    public ULetra[] letrasOpciones { get; private set; } = [];

    /// <summary>The card that holds the answer syllable (mini-games with syllable options).</summary>
    public Cartilla? CartillaRespuesta { get; protected set; }

    protected abstract int Opciones { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        cartillas = [.. Enumerable.Range(0, Opciones).Select(i => Node.Find("Carta" + i)!.Require<Cartilla>())];
    }

    /// <summary>Keeps the map's tutor and score box; the map's coins and energy are not applied.</summary>
    public void InicializarMinijuego(ITutorM2 aTutor, CuadroPuntajeControlador cuadro, int agregarMonedas, int quitarEnergia)
    {
        tutor = aTutor;
        Inicializar(aTutor, cuadro, numMonedasPorJuego, cantEnergiaPorJuego);
    }

    public void IniciarJuego(USilaba silabaRespuesta, USilaba[]? silabaOpciones, ULetra[]? letrasOpciones)
    {
        this.silabaRespuesta = silabaRespuesta;
        silabasOpciones = silabaOpciones ?? [];
        this.letrasOpciones = letrasOpciones ?? [];
        IniciarRonda();
    }

    public void MostrarCartillasCara(bool mostrar)
    {
        foreach (var carta in cartillas)
            carta.MostrarCara(mostrar);
    }

    public void MostrarCartillasDorso(bool mostrar)
    {
        foreach (var carta in cartillas)
            carta.MostrarDorso(mostrar);
    }

    public void VoltearCartillas(bool cara)
    {
        foreach (var carta in cartillas)
            carta.Voltear(cara);
    }

    protected override void MostrarGanador()
    {
    }

    protected override void ReproducirRespuesta() => silabaRespuesta.ReproducirSilaba(this);

    protected override void RegistrarEstadistica(bool acierto) => tutor.AgregarEstadisticaPractica(silabaRespuesta, acierto, 1);

    protected override void Reportar(bool exito) => EventoFinJuego?.Invoke(exito);

    /// <summary>Option syllable i on card i; the card of the answer itself becomes <see cref="CartillaRespuesta"/>.</summary>
    protected void LlenarSilabas()
    {
        foreach (var carta in cartillas)
            carta.OcultarTodo();
        for (var i = 0; i < cartillas.Length; i++)
        {
            var caja = PiezasMision2.CajaDe(cartillas[i]);
            caja.Resaltar(false);
            PiezasMision2.Escribir(caja, silabasOpciones[i], i);
        }
        CartillaRespuesta = cartillas[Array.IndexOf(silabasOpciones, silabaRespuesta)];
    }

    /// <summary>The option cards have been dealt this round (mini-games that deal them on the first hearing).</summary>
    protected bool Repartido { get; set; }

    /// <summary>Deals the options on the first hearing of the round; later hearings only replay the sound.</summary>
    protected void Repartir()
    {
        if (Repartido)
            return;
        Repartido = true;
        StartRoutine(Voltear1raVez());
    }

    /// <summary>The tap on the option card's box that holds the answer, or on another; null until they are dealt and up.</summary>
    protected Jugada? TocarOpcion(Engine.Scene.Node paraOir, bool correcta)
    {
        if (!Repartido)
            return Jugada.Tocar(paraOir);
        if (!CartasALaVista)
            return null;
        return Jugada.Tocar(PiezasMision2.CajaDe(cartillas.First(c => (c == CartillaRespuesta) == correcta)).Node);
    }

    /// <summary>Deals the option cards the first time the child asks to hear: their backs, then their faces.</summary>
    protected IEnumerable<Wait> Voltear1raVez()
    {
        yield return Wait.Seconds(0.4);
        MostrarCartillasDorso(true);
        yield return Wait.Seconds(0.5);
        VoltearCartillas(true);
    }

    /// <summary>The options are dealt and face up, so a child can tap one.</summary>
    protected bool CartasALaVista => cartillas.All(c => c.IsCara && c.Cara.RotationY == 0);
}
