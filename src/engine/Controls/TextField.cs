using System.Globalization;
using System.Text;
using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;
using Nuvaro.Engine.Time;

namespace Nuvaro.Engine.Controls;

/// <summary>
/// A one-line text box. A tap focuses it; it takes composed text (accents and dead keys come
/// already applied by the host), moves its caret with the arrows, Home and End, deletes with
/// Backspace and Delete, pastes with Ctrl+V, masks a password, and raises <see cref="Submitted"/>
/// on Enter. Tab moves to the next field.
/// </summary>
public sealed class TextField : TypingBox
{
    readonly StringBuilder text = new();
    double blink;
    char? deadKey;

    public string Text
    {
        get => text.ToString();
        set
        {
            text.Clear().Append(Limit(value ?? ""));
            Caret = text.Length;
            Changed.Raise(Text);
            Invalidate();
        }
    }

    /// <summary>Caret position in characters from the start.</summary>
    public int Caret { get; private set; }

    public string Placeholder { get; init; } = "";

    /// <summary>Shows each character as this one (a password field); null shows the text.</summary>
    public char? Mask { get; init; }

    public int MaxLength { get; init; } = 256;

    public float FontSize { get; init; } = 32;

    public SKColor Color { get; init; } = new(0x2b, 0x2b, 0x3a);

    public SKColor Background { get; init; } = SKColors.White;

    public Signal<string> Changed { get; } = new();

    public Signal<string> Submitted { get; } = new();

    protected override void Focused() => blink = 0;

    public override bool OnKey(KeyInput key)
    {
        var control = Command(key);
        switch (key.Key)
        {
            case "Left": Caret = Math.Max(0, Caret - 1); break;
            case "Right": Caret = Math.Min(text.Length, Caret + 1); break;
            case "Home": Caret = 0; break;
            case "End": Caret = text.Length; break;
            case "Backspace" when Caret > 0:
                text.Remove(--Caret, 1);
                Changed.Raise(Text);
                break;
            case "Delete" when Caret < text.Length:
                text.Remove(Caret, 1);
                Changed.Raise(Text);
                break;
            case "Return" or "Enter" or "Keypad Enter":
                Submitted.Raise(Text);
                break;
            case "V" when control:
                if (Game.Platform.ClipboardText is { } pasted)
                    OnText(pasted.ReplaceLineEndings(" "));
                break;
            case "Backspace" or "Delete":
                break;
            default:
                return false;
        }
        blink = 0;
        Invalidate();
        return true;
    }

    public override void OnText(string typed)
    {
        typed = ApplyDeadKey(typed);
        var clean = Limit(Printable(typed), text.Length);
        if (clean.Length == 0)
            return;
        text.Insert(Caret, clean);
        Caret += clean.Length;
        blink = 0;
        Changed.Raise(Text);
        Invalidate();
    }

    /// <summary>Puts a lone accent on the letter typed after it: "´" then "a" gives "á".</summary>
    string ApplyDeadKey(string typed)
    {
        if (deadKey is { } accent)
        {
            deadKey = null;
            if (typed == " ")
                return accent.ToString();
            var composed = Accents.Compose(typed[0], Accents.DeadKeys[accent]);
            return (composed is { } letter ? letter.ToString() : accent + typed[..1]) + typed[1..];
        }
        if (typed.Length == 1 && Accents.DeadKeys.ContainsKey(typed[0]))
        {
            deadKey = typed[0];
            return "";
        }
        return typed;
    }

    string Limit(string value, int already = 0)
    {
        var room = Math.Max(0, MaxLength - already);
        if (new StringInfo(value).LengthInTextElements <= room && value.Length <= room)
            return value;
        return value[..Math.Min(value.Length, room)];
    }

    protected override double IdleFor() => HasFocus ? 0.5 - blink % 0.5 : Idle.UntilWoken;

    protected override void OnUpdate(FrameTime time)
    {
        if (!HasFocus)
            return;
        var was = blink % 1 < 0.5;
        blink += time.UnscaledDelta;
        if (was != blink % 1 < 0.5)
            Invalidate();
    }

    protected override void Draw(DrawContext context)
    {
        var rect = context.Rect;
        using (var back = context.Fill(Background))
            context.Canvas.DrawRoundRect(rect, 12, 12, back);
        using var font = Game.Services.Get<Fonts>().Font(FontSize);
        var shown = Mask is { } m ? new string(m, text.Length) : text.ToString();
        var baseline = rect.MidY + (font.Metrics.CapHeight / 2);
        var left = rect.Left + 16;
        using var ink = context.Fill(shown.Length == 0 ? Color.WithAlpha(0x80) : Color);
        context.Canvas.Save();
        context.Canvas.ClipRect(rect);
        var caretX = left + font.MeasureText(shown[..Math.Min(Caret, shown.Length)]) + 2;
        var shift = MathF.Max(0, caretX - (rect.Right - 16));
        context.Canvas.DrawText(shown.Length == 0 && !HasFocus ? Placeholder : shown, left - shift, baseline, SKTextAlign.Left, font, ink);
        if (HasFocus && blink % 1 < 0.5)
        {
            using var caret = context.Fill(Color);
            caret.StrokeWidth = 3;
            context.Canvas.DrawLine(caretX - shift, rect.MidY - FontSize * 0.55f, caretX - shift, rect.MidY + FontSize * 0.55f, caret);
        }
        context.Canvas.Restore();
    }
}
