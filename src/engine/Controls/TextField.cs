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
            deadKey = null;
            text.Clear().Append(Limit(value ?? ""));
            Caret = text.Length;
            Changed.Raise(Text);
            Invalidate();
        }
    }

    /// <summary>Caret position in UTF-16 units from the start, always between two whole characters.</summary>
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

    // An accent still waiting for its letter goes in as itself: nothing typed is lost.
    protected override void Blurred() => PutDeadKey();

    public override bool OnKey(KeyInput key)
    {
        var paste = key.Key == "V" && Command(key);
        if (!paste && key.Key is not ("Left" or "Right" or "Home" or "End" or "Backspace" or "Delete" or "Return" or "Enter" or "Keypad Enter"))
            return false;
        PutDeadKey();
        switch (key.Key)
        {
            case "Left": Caret = Before(Caret); break;
            case "Right": Caret = After(Caret); break;
            case "Home": Caret = 0; break;
            case "End": Caret = text.Length; break;
            case "Backspace" when Caret > 0:
                var from = Before(Caret);
                text.Remove(from, Caret - from);
                Caret = from;
                Changed.Raise(Text);
                break;
            case "Delete" when Caret < text.Length:
                text.Remove(Caret, After(Caret) - Caret);
                Changed.Raise(Text);
                break;
            case "Return" or "Enter" or "Keypad Enter" when !key.Repeat:
                Submitted.Raise(Text);
                break;
            case "V":
                if (Game.Platform.ClipboardText is { } pasted)
                    OnText(pasted.ReplaceLineEndings(" "));
                break;
        }
        blink = 0;
        Invalidate();
        return true;
    }

    public override void OnText(string typed) => Insert(ApplyDeadKey(typed));

    void PutDeadKey()
    {
        if (deadKey is not { } accent)
            return;
        deadKey = null;
        Insert(accent.ToString());
    }

    void Insert(string typed)
    {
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

    // What fits in the room left, cut between whole characters (an emoji is two UTF-16 units).
    string Limit(string value, int already = 0)
    {
        var room = Math.Max(0, MaxLength - already);
        if (value.Length <= room)
            return value;
        var cut = 0;
        while (cut < value.Length && cut + StringInfo.GetNextTextElementLength(value, cut) <= room)
            cut += StringInfo.GetNextTextElementLength(value, cut);
        return value[..cut];
    }

    // The start of the character before (or the end of the one after) a place between two.
    int Before(int at)
    {
        var whole = text.ToString();
        var start = 0;
        for (var next = 0; next < at; next += StringInfo.GetNextTextElementLength(whole, next))
            start = next;
        return start;
    }

    int After(int at) => at >= text.Length ? text.Length : at + StringInfo.GetNextTextElementLength(text.ToString(), at);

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
        // An accent waiting for its letter shows at the caret; a mask shows one dot a character.
        var shown = deadKey is { } accent ? text.ToString().Insert(Caret, accent.ToString()) : text.ToString();
        var caretAt = Caret + (deadKey is null ? 0 : 1);
        if (Mask is { } m)
        {
            caretAt = new StringInfo(shown[..caretAt]).LengthInTextElements;
            shown = new string(m, new StringInfo(shown).LengthInTextElements);
        }
        var baseline = rect.MidY + (font.Metrics.CapHeight / 2);
        var left = rect.Left + 16;
        using var ink = context.Fill(shown.Length == 0 ? Color.WithAlpha(0x80) : Color);
        context.Canvas.Save();
        context.Canvas.ClipRect(rect);
        var caretX = left + font.MeasureText(shown[..caretAt]) + 2;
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
