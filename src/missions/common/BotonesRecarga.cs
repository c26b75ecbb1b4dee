using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Common;

/// <summary>
/// The play controls of a recharge game: play/pause, green with the play sign while stopped and
/// orange with two bars while playing, and the round arrow that starts again (a chevron would
/// read as the way out).
/// </summary>
public static class BotonesRecarga
{
    /// <summary>The back and play/pause buttons side by side, centred on <paramref name="en"/>.</summary>
    public static Node Controles(Theme theme, System.Numerics.Vector2 en) => new("Controles")
    {
        Position = en,
        Size = new(300, 110),
        Children = { EscenaJuego.En(Volver(theme), new(-70, 0)), EscenaJuego.En(PlayPausa(theme), new(70, 0)) },
    };

    public static Node PlayPausa(Theme theme)
    {
        var lado = Theme.ButtonSize;
        var play = new Node(JuegoRecarga.NombreImgPlay) { Size = new(lado, lado + 6), Components = { new RoundButtonLook(Palette.Green, Symbol.Play) { Depth = 6 } } };
        var stop = new Node(JuegoRecarga.NombreImgStop)
        {
            Size = new(lado, lado),
            Active = false,
            Components = { new Panel(Palette.Orange, lado / 2) { Shadow = new(theme.Palette.Shadow, 0, 3, 8) } },
            Children =
            {
                new Node("Barra1") { Size = new(lado * 0.14f, lado * 0.42f), Position = new(-lado * 0.12f, 0), Components = { new Panel(SkiaSharp.SKColors.White, 4) } },
                new Node("Barra2") { Size = new(lado * 0.14f, lado * 0.42f), Position = new(lado * 0.12f, 0), Components = { new Panel(SkiaSharp.SKColors.White, 4) } },
            },
        };
        return new Node(JuegoRecarga.NombrePlayPausa)
        {
            Size = new(lado, lado + 6),
            Components = { new Button { PressedScale = 0.94f } },
            Children = { play, stop },
        };
    }

    public static Node Volver(Theme theme) => theme.RoundButton(JuegoRecarga.NombreVolver, Palette.Orange, Symbol.Restart);
}
