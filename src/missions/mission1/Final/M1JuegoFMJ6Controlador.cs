using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission1.Practica;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Themes;
using SkiaSharp;

namespace Nuvaro.Missions.Mission1.Final;

/// <summary>
/// Final mini-game 6: a letter hides in a bubble (a space sphere in the second generation); a tap
/// says it and opens the three cards, and the child taps the same letter. A right choice bursts
/// the bubble and shows the letter; a wrong one never shows it.
/// </summary>
public sealed class M1JuegoFMJ6Controlador : MiniJuegoM1
{
    const string RutinaAgitar = "AgitarBurbuja";
    static readonly SKColor Transparente = SKColors.White.WithAlpha(0);

    readonly Burbuja burbuja;
    bool eligiendo;

    public M1JuegoFMJ6Controlador(TableroMiniJuego tablero, Theme theme)
        : base(tablero)
    {
        burbuja = new Burbuja(theme, new(0, 110), 200);
        tablero.Agregar(burbuja.Nodos);
    }

    public CajaLetra CajaPrincipal => burbuja.CajaPrincipal;

    /// <summary>The bubble of the generation: the soap bubble, or the space sphere.</summary>
    public Button Burbuja => NuvaroV2 ? burbuja.BotonEsfera : burbuja.BotonBurbuja;

    public Particles ExplosionPS => burbuja.ExplosionPS;

    public Particles ExplosionEsfera => burbuja.ExplosionEsfera;

    protected override IdSonido VozInstruccion => IdSonido.Voz_M1JF6_Presentacion;

    // The bubble's reveal runs before the reward; the window closes 2.5 s after it, as the letter fades out.
    protected override double PausaAcierto => 2.5;

    protected override void OnStart() => (NuvaroV2 ? burbuja.BotonBurbuja : burbuja.BotonEsfera).Node.Active = false;

    protected override void OnEnable()
    {
        burbuja.BotonBurbuja.Clicked.Add(ClickBurbuja);
        burbuja.BotonEsfera.Clicked.Add(ClickBurbuja);
        foreach (var carta in cartillas)
            carta.Caja().OnSingleClick += OnClickCajaLetra;
    }

    protected override void OnDisable()
    {
        burbuja.BotonBurbuja.Clicked.Remove(ClickBurbuja);
        burbuja.BotonEsfera.Clicked.Remove(ClickBurbuja);
        foreach (var carta in cartillas)
            carta.Caja().OnSingleClick -= OnClickCajaLetra;
    }

    protected override void LlenarOpciones()
    {
        CajaPrincipal.ULetra = letraRespuesta;
        burbuja.Figura.Color = Transparente;
        burbuja.Marco.Active = !NuvaroV2;
        ExplosionEsfera.Node.Active = false;
        eligiendo = false;
        base.LlenarOpciones();
    }

    protected override IEnumerable<Wait> Presentar()
    {
        if (NuvaroV2)
            Burbuja.Node.Active = true;
        else
            burbuja.FiguraBurbuja.ColorTo(SKColors.White, 2);
        yield return Wait.Seconds(1);
    }

    protected override Vector2 Ancla(bool acierto) => acierto ? CajaPrincipal.Node.WorldCentre : base.Ancla(false);

    void ClickBurbuja(Button _)
    {
        if (!EnRonda)
            return;
        if (!NuvaroV2)
        {
            StopRoutine(RutinaAgitar);
            StartRoutine(burbuja.Agitar(), RutinaAgitar);
        }
        Voltear1raVez(letraRespuesta);
    }

    // The choice is taken at the tap; the round hears of it once the bubble has played its part.
    void OnClickCajaLetra(CajaLetra caja)
    {
        if (eligiendo || !estaJugando || !EventosHabilitados)
            return;
        eligiendo = true;
        EventosHabilitados = false;
        caja.Resaltar(true);
        StartRoutine(Revelar(caja, caja == CartillaRespuesta?.Caja()), "Revelar");
    }

    IEnumerable<Wait> Revelar(CajaLetra caja, bool acierto)
    {
        if (NuvaroV2)
        {
            Burbuja.Node.Active = false;
            ExplosionEsfera.Node.Active = true;
            ExplosionEsfera.Play();
        }
        if (acierto)
        {
            if (!NuvaroV2)
            {
                StopRoutine(RutinaAgitar);
                yield return StartRoutine(burbuja.Agitar(), RutinaAgitar);
                ExplosionPS.Node.Active = true;
                ExplosionPS.Play();
                burbuja.FiguraBurbuja.ColorTo(Transparente, 2);
            }
            // The letter fades in while the reward follows half a second later.
            burbuja.Figura.ColorTo(SKColors.White, 2);
            if (NuvaroV2)
                burbuja.Marco.Active = true;
            yield return Wait.Seconds(0.5);
        }
        EventosHabilitados = true;
        ElegirCaja(caja, resaltar: true);
        if (!acierto)
            yield break;
        yield return Wait.Seconds(0.5);
        if (NuvaroV2)
            ExplosionEsfera.Node.Active = false;
        else
            ExplosionPS.Stop();
        yield return Wait.Seconds(2);
        if (!NuvaroV2)
            burbuja.BotonBurbuja.Node.ScaleTo(1, 1);
        burbuja.Figura.ColorTo(Transparente, 2);
    }

    protected override Jugada? JugadaDelTablero(bool correcta) =>
        !estaJugando || eligiendo ? null : CarasAbiertas ? TocarCaja(correcta) : Abriendo ? null : Jugada.Tocar(Burbuja.Node);
}
