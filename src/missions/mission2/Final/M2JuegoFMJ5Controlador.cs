/*
 * Plays a round in which a syllable hidden in a bubble is heard and then recognised among three
 * cards. LlenarOpciones writes the answer into an invisible box, and Presentar fades the bubble
 * in. Each tap on the bubble shakes it and says the syllable, the first also dealing the options.
 * A right choice leads to MostrarGanador, whose Explotar routine swaps bubble and syllable and
 * clears the board while the base class's own reward waits run.
 */
using System.Numerics;
using SkiaSharp;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Boxes;

namespace Nuvaro.Missions.Mission2;

/// <summary>
/// Mini-game 5: a tap on the bubble says the syllable and deals the options; the child taps the
/// one it heard, and a right answer bursts the bubble to show the syllable hidden inside.
/// </summary>
public sealed class M2JuegoFMJ5Controlador : MiniJuegoM2
{
    /// <summary>
    /// White with zero alpha, so a fade between it and opaque white changes only the opacity and
    /// not the tint.
    /// </summary>
    static readonly SKColor Transparente = new(255, 255, 255, 0);

    public CajaLetra CajaPrincipal { get; private set; } = null!;

    public CajaLetra? cajaLetraElegida { get; private set; }

    public Button Burbuja { get; private set; } = null!;

    public Particles ExplosionPS { get; private set; } = null!;

    protected override int Opciones => 3;

    protected override IdSonido VozInstruccion => IdSonido.Voz_M2JF5_Presentacion;

    // The coins come 0.5 s into the burst, after the 0.5 s shake; the window closes 2.5 s later.
    protected override IEnumerable<Wait> AntesDePremiar()
    {
        yield return Wait.Seconds(1);
    }

    protected override double PausaAcierto => 2.5;

    Picture ImagenBurbuja => Burbuja.Node.Get<Picture>()!;

    protected override void OnCreate()
    {
        base.OnCreate();
        Burbuja = Node.Find(M2Juego2Escena.NombreBurbuja)!.Require<Button>();
        ExplosionPS = Burbuja.Node.GetInChildren<Particles>()!;
        CajaPrincipal = Node.Find(M2Juego1Escena.NombreCajaPrincipal)!.Require<CajaLetra>();
    }

    protected override void OnEnable()
    {
        foreach (var carta in cartillas)
            PiezasMision2.CajaDe(carta).OnSingleClick += OnClickCajaLetra;
        Burbuja.Clicked.Add(ClickBurbuja);
    }

    protected override void OnDisable()
    {
        foreach (var carta in cartillas)
            PiezasMision2.CajaDe(carta).OnSingleClick -= OnClickCajaLetra;
        Burbuja.Clicked.Remove(ClickBurbuja);
    }

    protected override void LlenarOpciones()
    {
        Repartido = false;
        PiezasMision2.Escribir(CajaPrincipal, silabaRespuesta, 0);
        // The syllable is already written but must stay invisible, since seeing it would give the
        // answer away; Explotar brings it out.
        CajaPrincipal.Node.Alpha = 0;
        LlenarSilabas();
    }

    protected override IEnumerable<Wait> Presentar()
    {
        // Restores the bubble that a burst left transparent. The fade lasts 2 s but the wait below
        // only 1 s, so the presentation ends while it is still under way.
        ImagenBurbuja.ColorTo(SKColors.White, 2);
        yield return Wait.Seconds(1);
    }

    protected override void MostrarGanador() => StartRoutine(Explotar());

    protected override Vector2 Ancla(bool acierto) => (acierto ? CajaPrincipal : cajaLetraElegida)?.Node.WorldCentre ?? Vector2.Zero;

    protected override Jugada? JugadaDelTablero(bool correcta) => TocarOpcion(Burbuja.Node, correcta);

    public IEnumerable<Wait> AgitarBurbuja() => Bamboleo.Agitar(Burbuja.Node);

    void ClickBurbuja(Button _)
    {
        if (!estaJugando)
            return;
        // The shake runs under its own name so that quick taps restart it instead of piling
        // several shakes onto the same node.
        StopRoutine(nameof(AgitarBurbuja));
        StartRoutine(AgitarBurbuja(), nameof(AgitarBurbuja));
        PararSonidos();
        silabaRespuesta.ReproducirSilaba(this);
        Repartir();
    }

    void OnClickCajaLetra(CajaLetra caja)
    {
        if (!Elegir(caja == PiezasMision2.CajaDe(CartillaRespuesta!)))
            return;
        cajaLetraElegida = caja;
        caja.Resaltar(true);
    }

    // The bubble shakes and bursts, the syllable inside comes out, and everything settles as the window closes.
    IEnumerable<Wait> Explotar()
    {
        yield return StartRoutine(AgitarBurbuja());
        ExplosionPS.Play();
        ImagenBurbuja.ColorTo(Transparente, 2);
        CajaPrincipal.Node.FadeTo(1, 2);
        yield return Wait.Seconds(1);
        ExplosionPS.Stop();
        // With the 0.5 s shake and the 1 s burst this reaches 3.5 s, the same as the 1 s of
        // AntesDePremiar plus the 2.5 s of PausaAcierto. Change these times together, or the board
        // clears before or after the window closes.
        yield return Wait.Seconds(2);
        Burbuja.Node.ScaleTo(Vector2.One, 1);
        CajaPrincipal.Node.FadeTo(0, 2);
        MostrarCartillasCara(false);
        cajaLetraElegida?.Resaltar(false);
    }
}
