using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using SkiaSharp;

namespace Nuvaro.Engine.Animation;

/// <summary>An animation is one call: <c>card.ScaleTo(1.2f, 0.3f).SetEase(Ease.OutBack)</c>.</summary>
public static class TweenExtensions
{
    /// <summary>The game's tweens, made on first use.</summary>
    public static Tweens Tweens(this Game game) => game.Services.GetOrAdd(() => new Tweens(game));

    public static Tween ScaleTo(this Node node, Vector2 to, float seconds) =>
        node.TweenOf("Scale", seconds, () => node.Scale, v => node.Scale = v, to, Vector2.Lerp);

    public static Tween ScaleTo(this Node node, float to, float seconds) => node.ScaleTo(new Vector2(to), seconds);

    public static Tween MoveTo(this Node node, Vector2 to, float seconds) =>
        node.TweenOf("Position", seconds, () => node.Position, v => node.Position = v, to, Vector2.Lerp);

    /// <summary>Tweens only the horizontal position; the vertical one is left to others.</summary>
    public static Tween MoveXTo(this Node node, float to, float seconds) =>
        node.TweenOf("Position.X", seconds, () => node.Position.X, v => node.Position = node.Position with { X = v }, to, float.Lerp);

    public static Tween MoveYTo(this Node node, float to, float seconds) =>
        node.TweenOf("Position.Y", seconds, () => node.Position.Y, v => node.Position = node.Position with { Y = v }, to, float.Lerp);

    public static Tween SizeTo(this Node node, Vector2 to, float seconds) =>
        node.TweenOf("Size", seconds, () => node.Size, v => node.Size = v, to, Vector2.Lerp);

    public static Tween AnchorTo(this Node node, Anchor to, float seconds) =>
        node.TweenOf("Anchor", seconds, () => node.Anchor, v => node.Anchor = v, to,
            (a, b, t) => new Anchor(Vector2.Lerp(a.Min, b.Min, t), Vector2.Lerp(a.Max, b.Max, t)));

    /// <summary>Tweens the lower anchor alone, as layouts that share out a row do (with <see cref="AnchorMaxTo"/>).</summary>
    public static Tween AnchorMinTo(this Node node, Vector2 to, float seconds) =>
        node.TweenOf("Anchor.Min", seconds, () => node.Anchor.Min, v => node.Anchor = node.Anchor with { Min = v }, to, Vector2.Lerp);

    public static Tween AnchorMaxTo(this Node node, Vector2 to, float seconds) =>
        node.TweenOf("Anchor.Max", seconds, () => node.Anchor.Max, v => node.Anchor = node.Anchor with { Max = v }, to, Vector2.Lerp);

    /// <summary>Tweens the node's tint, the colour its pictures, shapes and texts are multiplied by.</summary>
    public static Tween ColorTo(this Node node, SKColor to, float seconds) =>
        node.TweenOf("Tint", seconds, () => node.Tint, v => node.Tint = v, to, Blend);

    /// <summary>Tweens a picture's own colour, as a picture that fades in once it has loaded.</summary>
    public static Tween ColorTo(this Picture picture, SKColor to, float seconds) =>
        picture.Node.TweenOf("Picture.Color", seconds, () => picture.Color, v => picture.Color = v, to, Blend);

    /// <summary>Tweens a text's colour.</summary>
    public static Tween ColorTo(this Label label, SKColor to, float seconds) =>
        label.Node.TweenOf("Label.Color", seconds, () => label.Color, v => label.Color = v, to, Blend);

    /// <summary>Tweens the node's opacity, which its children inherit.</summary>
    public static Tween FadeTo(this Node node, float to, float seconds) =>
        node.TweenOf("Alpha", seconds, () => node.Alpha, v => node.Alpha = v, to, float.Lerp);

    /// <summary>Tweens the turn in the plane, in degrees, as plain numbers (350 to 10 goes the long way).</summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        node.TweenOf("Rotation", seconds, () => node.Rotation, v => node.Rotation = v, degrees, float.Lerp);

    /// <summary>Tweens the turn about the vertical axis, in degrees: a card turning over.</summary>
    public static Tween RotateYTo(this Node node, float degrees, float seconds) =>
        node.TweenOf("RotationY", seconds, () => node.RotationY, v => node.RotationY = v, degrees, float.Lerp);

    /// <summary>Tweens any value of the node or its components, named by <paramref name="property"/>.</summary>
    public static Tween TweenOf<T>(this Node node, string property, float seconds, Func<T> get, Action<T> set, T to, Func<T, T, float, T> blend)
    {
        var game = node.Game ?? throw new InvalidOperationException($"'{node.Name}' is not in a running game, so it cannot be tweened.");
        return game.Tweens().Start(new ValueTween<T>(node, property, seconds, get, set, to, blend));
    }

    /// <summary>Stops every tween of the node; with <paramref name="complete"/> they jump to their values first.</summary>
    public static void StopTweens(this Node node, bool complete = false) => node.Game?.Tweens().Stop(node, complete);

    static SKColor Blend(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(float.Lerp(a.Red, b.Red, t)),
        (byte)Math.Round(float.Lerp(a.Green, b.Green, t)),
        (byte)Math.Round(float.Lerp(a.Blue, b.Blue, t)),
        (byte)Math.Round(float.Lerp(a.Alpha, b.Alpha, t)));
}
