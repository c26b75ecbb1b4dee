/*
 * Assembles the score box as a node tree and wires its controller. Crear takes the box from the
 * theme, reads the pill and counter already in it, and builds the coin icon, bar glow, hand,
 * animator and splashes before the controller, whose properties point at them. Only then is
 * everything attached to the box. At run time the controller drives these pieces: it plays the
 * animator's states by name, and each state's pose writes straight to the glow or the hand.
 */
using System.Numerics;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Effects;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Themes;
using SkiaSharp;

namespace Nuvaro.Widgets.Score;

/// <summary>
/// Builds the score box at the top right in a theme's pill: the coin icon that coins land on,
/// the counter, the energy bar (a tap on it offers to charge energy), the helping hand and the
/// avatar. <c>CuadroPuntajeVista.Crear(theme)</c>, then <c>Get&lt;CuadroPuntajeControlador&gt;()</c>.
/// </summary>
public static class CuadroPuntajeVista
{
    const string ClaveMano = "Temas/Mano";

    public static Node Crear(Theme theme)
    {
        var caja = theme.ScoreBox(0, 0, null);
        var pill = caja.Get<ScorePillLook>()!;
        var contador = caja.Find("Monedas")!.Get<Label>()!;
        // Midpoint of the bar's two edges, shared by the glow, the hand and the button so they
        // stay aligned with it.
        var barraX = (ScorePillLook.BarLeft + ScorePillLook.BarRight(caja.Size.X)) / 2;
        var barraAncho = ScorePillLook.BarRight(caja.Size.X) - ScorePillLook.BarLeft;

        var icono = new Node("IconoMoneda")
        {
            Anchor = Anchor.Left,
            Size = new(ScorePillLook.CoinSize, ScorePillLook.CoinSize),
            Position = new(16 + ScorePillLook.CoinSize / 2, 2.5f),
            Components = { new CoinPicture() },
        };
        // A coin that lands gives the icon a turn, from its half.
        icono.Add(new Animator(new AnimatorState(CuadroPuntajeControlador.EstadoMoneda, 0.6f) { Pose = t => icono.RotationY = 360 * t }) { Enabled = false });
        var carga = new Node("CargandoBarraEnergia")
        {
            Anchor = Anchor.Left,
            Size = new(barraAncho, 24),
            Position = new(barraX, 2.5f),
            Components = { new Panel(Palette.Yellow.WithAlpha(0xB0), 12) },
        };
        var mano = new Node("ManitoAyuda")
        {
            Anchor = Anchor.Left,
            Size = new(72, 72),
            Position = new(barraX, -78),
            Components = { new Picture(), new KeyedPicture(ClaveMano) },
        };
        var animador = Animador(carga, mano);
        var avatar = new Picture();
        // The coins ask for no sound of their own; the controller plays one as each lands, in
        // TerminaLlegadaMoneda.
        var recolector = new RecolectorController { _playSoundMode = PLAY_SOUND_MODE.None, _expansionMode = EXPANSION_MODE.Going_Up };
        // Every reference is set before the controller joins the box, because its OnEnable uses
        // the collector, animator, glow and hand without null checks.
        var cuadro = new CuadroPuntajeControlador
        {
            IconoMoneda = icono,
            VisualizadorMonedas = contador,
            recolectorControlador = recolector,
            BarraEnergiaImage = pill,
            CargandoBarraEnergia = carga,
            EfectoSplash = Splash([Palette.Green, Palette.Yellow, Palette.Lime]),
            EfectoSplashPierde = Splash([Palette.Red, Palette.Orange]),
            EnergiaCargandoAnimator = animador,
            ManitoAyuda = mano,
            ImgAvatar = avatar,
            NuvaroV2 = theme.NuvaroV2,
        };
        // The controller's MostrarVentana looks for this component on its own node and does
        // nothing without it.
        caja.Add(new Ventana { IniciarActivoYMostrado = true });
        caja.Add(Transicion.Fundido.Ventana());
        caja.Add(recolector);
        caja.Add(cuadro);
        caja.Add(icono);
        caja.Add(carga);
        // The extra 44 units all fall left of the bar: half widens each side, and the centre moves
        // 22 left, so the right edges still meet.
        caja.Add(new Node("BotonEnergia")
        {
            Anchor = Anchor.Left,
            Size = new(barraAncho + 44, 80),
            Position = new(barraX - 22, 2.5f),
            Components = { new Button(cuadro.ClickCargaEnergia) { PressedScale = 1 } },
        });
        caja.Add(new Node("Avatar")
        {
            Anchor = Anchor.Right,
            Size = new(ScorePillLook.AvatarSize - 12, ScorePillLook.AvatarSize - 12),
            Position = new(-6 - ScorePillLook.AvatarSize / 2, 2.5f),
            Components = { avatar },
        });
        caja.Add(mano);
        // The animator has its own node, so switching the glow or the hand inactive leaves its
        // node active.
        caja.Add(new Node("AnimadorEnergia") { Components = { animador } });
        caja.Add(cuadro.EfectoSplash.Node);
        caja.Add(cuadro.EfectoSplashPierde.Node);
        return caja;
    }

    // Charging glows the bar, draining flashes it and settles, and the hand bobs under the bar.
    static Animator Animador(Node carga, Node mano)
    {
        // Read once as the resting height, so the bob does not accumulate: from -78 the hand
        // reaches -68 at t = 0.25 and -88 at t = 0.75.
        var manoY = mano.Position.Y;
        return new Animator(
            new AnimatorState(CuadroPuntajeControlador.EstadoReposo, 1),
            new AnimatorState(CuadroPuntajeControlador.EstadoCarga, 0.8f, loop: true) { Pose = t => carga.Alpha = 0.35f + 0.65f * MathF.Sin(MathF.PI * t) },
            new AnimatorState(CuadroPuntajeControlador.EstadoDescarga, 0.6f) { Pose = t => carga.Alpha = MathF.Abs(MathF.Cos(3 * MathF.PI * t)) }
                .To(CuadroPuntajeControlador.EstadoReposo, exitTime: 1),
            new AnimatorState(CuadroPuntajeControlador.EstadoMano, 1, loop: true) { Pose = t => mano.Position = new(mano.Position.X, manoY + 10 * MathF.Sin(2 * MathF.PI * t)) });
    }

    /// <summary>
    /// The node starts inactive and without a parent; AnimarSplash activates it, moves it to the
    /// coin layer and hides it after 1.5 seconds, longer than the 0.8 lifetime.
    /// </summary>
    static Particles Splash(IReadOnlyList<SKColor> colores)
    {
        var chispas = new Particles { Burst = 24, Lifetime = 0.8f, Speed = 320, StartSize = 16, Colours = colores };
        _ = new Node("Splash") { Size = new Vector2(10, 10), Active = false, HitTarget = false, Components = { chispas } };
        return chispas;
    }
}
