using System.Text;
using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Text;

namespace Nuvaro.Accounts.Staff;

/// <summary>
/// A field of several lines for the staff's lists: typing adds at the end, Return starts a new
/// line, Backspace takes the last character, and a paste keeps its line breaks.
/// </summary>
public sealed class CampoLineas : TypingBox
{
    const float Tamano = 22, Interlinea = 30;
    readonly StringBuilder texto = new();

    public string Text
    {
        get => texto.ToString();
        set
        {
            texto.Clear().Append(value.ReplaceLineEndings("\n"));
            Invalidate();
        }
    }

    /// <summary>The hint shown while the list is empty; a line break starts a new line of it.</summary>
    public string Placeholder { get; init; } = "";

    public override bool OnKey(KeyInput key)
    {
        var control = Command(key);
        switch (key.Key)
        {
            case "Return" or "Enter" or "Keypad Enter":
                texto.Append('\n');
                break;
            case "Backspace" when texto.Length > 0:
                texto.Length--;
                break;
            case "V" when control:
                if (Game.Platform.ClipboardText is { } pegado)
                    texto.Append(pegado.ReplaceLineEndings("\n"));
                break;
            case "Backspace":
                break;
            default:
                return false;
        }
        Invalidate();
        return true;
    }

    public override void OnText(string typed)
    {
        texto.Append(Printable(typed));
        Invalidate();
    }

    protected override void Draw(DrawContext context)
    {
        var rect = context.Rect;
        using (var fondo = context.Fill(SKColors.White))
            context.Canvas.DrawRoundRect(rect, 12, 12, fondo);
        using var font = Game.Services.Get<Fonts>().Font(Tamano);
        var lineas = (texto.Length == 0 && !HasFocus ? Placeholder : Text).Split('\n');
        using var tinta = context.Fill(texto.Length == 0 ? new SKColor(0x2B, 0x23, 0x50, 0x80) : new SKColor(0x2B, 0x23, 0x50));
        context.Canvas.Save();
        context.Canvas.ClipRect(rect);
        // The last lines stay in view as the list grows.
        var caben = Math.Max(1, (int)((rect.Height - 16) / Interlinea));
        var desde = Math.Max(0, lineas.Length - caben);
        for (var i = desde; i < lineas.Length; i++)
        {
            var linea = HasFocus && i == lineas.Length - 1 ? lineas[i] + "|" : lineas[i];
            context.Canvas.DrawText(linea, rect.Left + 14, rect.Top + 8 + ((i - desde + 1) * Interlinea) - 6, SKTextAlign.Left, font, tinta);
        }
        context.Canvas.Restore();
    }
}
