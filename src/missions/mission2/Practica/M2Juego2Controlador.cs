/*
 * Runs a round in two steps: a tap on the bubble or planet turns the cards face up and spells the
 * syllable, then a tap on a card's box answers. InicializarCajas deals the options and resets the
 * first step, MostrarTablero shows the backs, and OnClickCajaLetra compares texts and passes the
 * result to Responder. Retroalimentacion later opens the main box's window, which stays closed
 * until a round is won.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission2;

/// <summary>
/// Mission 2, game 2: the bubble (a planet in the second generation) spells the syllable and
/// turns the cards face up; the child taps the card that shows it.
/// </summary>
public sealed partial class M2Juego2Controlador() : JuegoEleccionSilaba(Juegos.Juego2)
{
    /// <summary>
    /// Set by OnClickBurbuja and cleared for each new round; JugadaDelTablero reads it to tell
    /// which step is due.
    /// </summary>
    bool burbujaTocada;

    public CajaLetra? cajaSeleccionada { get; private set; }

    public USilaba[] silabasArray { get; private set; } = [];

    public Button Burbuja { get; private set; } = null!;

    /// <summary>
    /// Null when the board has no planet, in which case the bubble plays its part even in the
    /// second generation.
    /// </summary>
    public Button? EsferaEspacial { get; private set; }

    public Particles ExplosionPS { get; private set; } = null!;

    public Particles? ExplosionEsfera { get; private set; }

    protected override IdSonido VozPresentacion => IdSonido.Voz_M2J2_Presentacion_Burbuja;

    /// <summary>
    /// Picks the planet while its node is active, otherwise the bubble, so a suggested move points
    /// at the one in use.
    /// </summary>
    Button Tocable => EsferaEspacial is { Node.Active: true } esfera ? esfera : Burbuja;

    protected override void OnCreate()
    {
        base.OnCreate();
        Burbuja = Node.Find(M2Juego2Escena.NombreBurbuja)!.Require<Button>();
        ExplosionPS = Burbuja.Node.GetInChildren<Particles>()!;
        EsferaEspacial = Node.Find(M2Juego2Escena.NombreEsfera)?.Get<Button>();
        ExplosionEsfera = EsferaEspacial?.Node.GetInChildren<Particles>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The window holds the answer, so it starts closed.
        ventanaCajaPrincipal.isOn = false;
        if (NuvaroV2 && EsferaEspacial is not null)
            Burbuja.Node.Active = false;
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        foreach (var caja in cartillaOpciones.Select(PiezasMision2.CajaDe))
            caja.OnSingleClick += OnClickCajaLetra;
        Burbuja.Clicked.Add(AlTocarBurbuja);
        EsferaEspacial?.Clicked.Add(AlTocarBurbuja);
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        foreach (var caja in cartillaOpciones.Select(PiezasMision2.CajaDe))
            caja.OnSingleClick -= OnClickCajaLetra;
        Burbuja.Clicked.Remove(AlTocarBurbuja);
        EsferaEspacial?.Clicked.Remove(AlTocarBurbuja);
    }

    protected override void InicializarCajas()
    {
        silabasArray = LlenarRonda(cajaPrincipal, cartillaOpciones);
        burbujaTocada = false;
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        foreach (var carta in cartillaOpciones)
            carta.MostrarDorso(true);
        // Waits on the first card alone, as all of them were told to show their backs together.
        yield return Wait.Until(() => cartillaOpciones[0].Mostrado);
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        foreach (var carta in cartillaOpciones)
            PiezasMision2.Ocultar(carta);
        yield break;
    }

    protected override void BloquearTablero(bool bloquear)
    {
        Game.Log.Message("EventosHabilitados: " + !bloquear);
        // Blocks the boxes only; taps on the bubble are held back by the EventosHabilitados check
        // in OnClickBurbuja.
        foreach (var carta in cartillaOpciones)
            PiezasMision2.CajaDe(carta).DeshabilitarClick = bloquear;
    }

    /// <summary>
    /// A right answer is anchored at the main box, a wrong one at the box tapped, and the origin
    /// serves when there is none.
    /// </summary>
    protected override Vector2 Ancla(bool acierto) => (acierto ? cajaPrincipal : cajaSeleccionada)?.Node.WorldCentre ?? Vector2.Zero;

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!burbujaTocada)
            return Jugada.Tocar(Tocable.Node);
        // No move is offered while any card is still not face up.
        if (!cartillaOpciones.All(c => c.IsCara))
            return null;
        // The comparison with correcta serves both cases: with the syllable on Carta0, true gives
        // Carta0 and false gives Carta1, the first whose text differs.
        var carta = cartillaOpciones.First(c => (PiezasMision2.CajaDe(c).Silaba == silabaPrincipal.Escritura) == correcta);
        return Jugada.Tocar(PiezasMision2.CajaDe(carta).Node);
    }

    /// <summary>Turns every card face up and spells the syllable; the first bubble restarts its shake.</summary>
    public void OnClickBurbuja()
    {
        if (!EventosHabilitados || Finalizado)
            return;
        burbujaTocada = true;
        // Cards already face up are skipped, so tapping again repeats the spelling without turning
        // them.
        foreach (var carta in cartillaOpciones.Where(c => !c.IsCara))
            carta.Voltear(true);
        if (!NuvaroV2 || EsferaEspacial is null)
        {
            // Stopping the named routine first keeps two shakes from moving the bubble at once
            // when taps come quickly.
            StopRoutine(nameof(AgitarBurbuja));
            StartRoutine(AgitarBurbuja(), nameof(AgitarBurbuja));
        }
        PararSonidos();
        silabaPrincipal.ReproducirLetras(this);
    }

    public IEnumerable<Wait> AgitarBurbuja() => Bamboleo.Agitar(Burbuja.Node);

    void AlTocarBurbuja(Button _) => OnClickBurbuja();

    void OnClickCajaLetra(CajaLetra caja)
    {
        Game.Log.Message("Click en letra:" + caja.Silaba);
        var acierto = caja.Silaba == cajaPrincipal.Silaba;
        // A refused answer ends here, with no sound, no card turned and the earlier selection
        // kept.
        if (!Responder(acierto))
            return;
        PararSonidos();
        // Spells the syllable of the box tapped, right or wrong, through the index written when
        // the round was dealt.
        silabasArray[caja.indexArray].ReproducirLetras(this);
        if (acierto)
        {
            // Leaves only the chosen card face up; after a wrong answer the cards stay as they are
            // until Fallar hides them.
            foreach (var carta in cartillaOpciones.Where(c => PiezasMision2.CajaDe(c) != caja))
                carta.Voltear(false);
        }
        cajaSeleccionada = caja;
    }
}
