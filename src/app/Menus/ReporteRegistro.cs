using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;

namespace Nuvaro.App.Menus;

/// <summary>
/// The log reporter that a hidden spot of the main menu shows, for whoever looks after the
/// device: the game's latest log lines on a dark panel; a tap puts it away.
/// </summary>
public sealed class ReporteRegistro : Component, IClickHandler
{
    const int Lineas = 16;

    public required Label Texto { get; init; }

    public static Node Crear()
    {
        var texto = new Label("") { FontSize = 18, Color = SKColors.White, Align = TextAlign.Start, VerticalAlign = TextAlign.Start, Bold = false };
        return new Node("GOReporter")
        {
            Anchor = Anchor.Fill,
            Size = new(-80, -80),
            Active = false,
            Components = { new Panel(new SKColor(0x10, 0x10, 0x20, 0xE6), 16), new ReporteRegistro { Texto = texto } },
            Children = { new Node("Texto") { Anchor = Anchor.Fill, Size = new(-40, -40), Position = Vector2.Zero, Components = { texto } } },
        };
    }

    protected override void OnEnable() =>
        Texto.Text = string.Join('\n', Game.Log.Recent.TakeLast(Lineas).Select(l => l.Level + ": " + Recortar(l.Text)));

    public void OnClick(PointerEvent e) => Node.Active = false;

    static string Recortar(string linea) => linea.Length <= 110 ? linea : linea[..110] + "…";
}
