/*
 * Builds the bar that both timers place beside their clocks, and then finds its parts again by
 * name for RelojPartida to drive. Barra and Piezas have to agree on the node names, so Piezas must
 * be given a bar made by Barra. The markers start without a useful place along the bar;
 * RelojPartida sets it once the limits are known.
 */
using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>The pieces both match timers share: the bar with its fill and its three medal markers.</summary>
internal static class RelojPartidaVista
{
    public const float AnchoBarra = 600;

    /// <summary>
    /// The order counts: RelojPartida takes the medals and markers by position, gold first. The
    /// names go into the node names both where they are made and where they are looked up.
    /// </summary>
    static readonly (string Nombre, SKColor Color)[] Medallas =
    [
        ("Oro", Palette.Amber),
        ("Plata", new SKColor(0xC0, 0xC8, 0xD0)),
        ("Bronce", new SKColor(0xC8, 0x7A, 0x3C)),
    ];

    /// <summary>The bar, its fill named "Relleno" and the markers "UbicacionMedallaOro"... each holding its medal "MedallaOro"...</summary>
    public static Node Barra(Theme tema) => new("Barra")
    {
        Anchor = Anchor.Left,
        Pivot = new(0, 0.5f),
        Position = new(150, 0),
        Size = new(AnchoBarra, 36),
        Components = { new Panel(Palette.Darker(tema.Palette.CardLip, 0.1f), 18) },
        Children =
        {
            new Node("Relleno")
            {
                // Held by its left edge, so the fill shrinks towards the left as the timer narrows
                // it. It starts as wide as the bar, which RelojPartida reads as a share of 1.
                Anchor = Anchor.Left,
                Pivot = new(0, 0.5f),
                Size = new(AnchoBarra, 36),
                Components = { new Panel(SKColors.White, 18) },
            },
            Marcador(Medallas[0]),
            Marcador(Medallas[1]),
            Marcador(Medallas[2]),
        },
    };

    /// <summary>The bar's pieces that the timer drives.</summary>
    public static PiezasReloj Piezas(Node barra) => new(
        barra.Find("Relleno")!,
        [.. Medallas.Select(m => barra.Find("Medalla" + m.Nombre)!)],
        [.. Medallas.Select(m => barra.Find("UbicacionMedalla" + m.Nombre)!)]);

    /// <summary>
    /// Anchored left because the timer sets X as a distance from the bar's left end: a limit of 320
    /// s in 600 s gives 600 - 320 = 280, where the fill ends at that moment. The medal is a child,
    /// so it moves with its marker yet can fade without it.
    /// </summary>
    static Node Marcador((string Nombre, SKColor Color) medalla) => new("UbicacionMedalla" + medalla.Nombre)
    {
        Anchor = Anchor.Left,
        Size = new(6, 52),
        Components = { new Panel(Palette.Darker(medalla.Color, 0.3f), 3) },
        Children =
        {
            new Node("Medalla" + medalla.Nombre)
            {
                Position = new(0, 50),
                Size = new(44, 44),
                Components = { new Panel(medalla.Color, 22) { Border = Palette.Darker(medalla.Color, 0.3f), BorderWidth = 4 } },
                Children = { new Node("Brillo") { Position = new(-7, 7), Size = new(12, 12), Components = { new Panel(new SKColor(255, 255, 255, 160), 6) } } },
            },
        },
    };

    /// <summary>
    /// The bar starts at 150 and is 600 wide, so it ends at 750 and leaves 30 of the 780 free on
    /// the right; the first 150 are for the clock.
    /// </summary>
    public static Vector2 Tamano => new(AnchoBarra + 180, 150);
}
