using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Controls;

/// <summary>
/// A modal window: a dimmed cover that takes every tap from what lies under it, and a panel
/// with a title, a text and a row of buttons. It closes on a button, telling which. While open it
/// holds the keyboard: Tab goes round its buttons only, and nothing under it takes a key.
/// </summary>
public sealed class ModalWindow : Component, IKeyboardScope
{
    /// <summary>The button chosen, by index; -1 while open.</summary>
    public int Result { get; private set; } = -1;

    public bool IsClosed { get; private set; }

    public Signal<int> Closed { get; } = new();

    /// <summary>A wait that ends when the window has closed.</summary>
    public Wait UntilClosed => Wait.Until(() => IsClosed);

    /// <summary>Builds the window and puts it over everything else under <paramref name="parent"/>.</summary>
    public static ModalWindow Open(Node parent, string title, string text, params string[] buttons)
    {
        var modal = new ModalWindow();
        var row = new Node("Buttons") { Size = new Vector2(720, 90), Components = { new Row(gap: 30) } };
        for (var i = 0; i < buttons.Length; i++)
        {
            var index = i;
            row.Add(new Node(buttons[i])
            {
                Size = new Vector2(220, 84),
                Components =
                {
                    new Panel(new SKColor(0x2f, 0x80, 0xed), 42),
                    new Label(buttons[i]) { Color = SKColors.White, FontSize = 34, AutoFit = true },
                    new Button(() => modal.Close(index)),
                },
            });
        }
        var cover = new Node("Modal")
        {
            Anchor = Anchor.Fill,
            Size = new Vector2(4000, 4000),
            Components = { new Panel(new SKColor(0, 0, 0, 0x80)) { CoversWindow = true }, modal },
            Children =
            {
                new Node("Window")
                {
                    Size = new Vector2(800, 460),
                    Components = { new Panel(SKColors.White, 36) { Shadow = new Shadow(new SKColor(0, 0, 0, 0x60), 0, 10, 24) } },
                    Children =
                    {
                        new Node("Title") { Anchor = Anchor.Top, Position = new(0, -70), Size = new(720, 80), Components = { new Label(title) { FontSize = 46, AutoFit = true } } },
                        new Node("Text") { Position = new(0, 10), Size = new(720, 180), Components = { new Label(text) { FontSize = 34, Bold = false, AutoFit = true } } },
                        new Node("Row") { Anchor = Anchor.Bottom, Position = new(0, 75), Size = row.Size, Children = { row } },
                    },
                },
            },
        };
        parent.Add(cover);
        return modal;
    }

    /// <summary>Closes with <paramref name="result"/> (a button index, or -1 for none).</summary>
    public void Close(int result)
    {
        if (IsClosed)
            return;
        IsClosed = true;
        Result = result;
        Node.Destroy();
        Closed.Raise(result);
    }
}
