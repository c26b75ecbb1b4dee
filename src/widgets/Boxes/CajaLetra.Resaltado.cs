using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;

namespace Nuvaro.Widgets.Boxes;

public sealed partial class CajaLetra
{
    static readonly SKColor Suave = new(210, 241, 239), Fuerte = new(51, 241, 239);

    // The face's own colour, taken at the first highlight, which white gives back.
    SKColor? caraOriginal;

    /// <summary>Grows the box (on) or shrinks it back (off); repeated calls do not add up.</summary>
    public void Resaltar(bool _on)
    {
        if (!animarResaltar || _on == estaResaltado)
            return;
        var paso = new Vector2(cambioEscala.X, cambioEscala.Y);
        Node.Scale += _on ? paso : -paso;
        estaResaltado = _on;
        if (Cara() is { } cara)
            cara.Highlighted = _on;
    }

    /// <summary>
    /// Fades the box's face (a box without one, its picture) to a highlight colour over 1 s; the
    /// strong one also grows the box. The face is tinted, so a picture keeps its own colours.
    /// </summary>
    public void ResaltarColor(TipoResaltadoColor resaltado)
    {
        if (resaltado == tipoResaltadoColor)
            return;
        (SKColor Color, Vector3 Scale)? look = resaltado switch
        {
            TipoResaltadoColor.SinResaltado => (SKColors.White, escalaOriginal),
            TipoResaltadoColor.ResaltadoSuave => (Suave, escalaOriginal),
            TipoResaltadoColor.ResaltadoFuerte => (Fuerte, escalaOriginal + cambioEscala),
            _ => null,
        };
        if (look is { } l)
        {
            if (Cara() is { } cara)
            {
                caraOriginal ??= cara.Face;
                var destino = Tintar(caraOriginal.Value, l.Color);
                Node.TweenOf("CardFace.Face", 1, () => cara.Face, v => cara.Face = v, destino, Mezclar);
            }
            else if (Imagen() is { } imagen)
            {
                imagen.ColorTo(l.Color, 1);
            }
            Node.Scale = new Vector2(l.Scale.X, l.Scale.Y);
        }
        tipoResaltadoColor = resaltado;
    }

    /// <summary>Classroom boxes: shows the picture of the second child in place of the letter.</summary>
    public void ZPCambiarImagenLetra() => CambiarZP(imagen: true);

    /// <summary>Classroom boxes: shows the letter of the first child in place of the picture.</summary>
    public void ZPCambiarLetraSola() => CambiarZP(imagen: false);

    void CambiarZP(bool imagen)
    {
        if (Node.Get<Picture>() is { } propia)
            propia.Enabled = !imagen;
        if (Node.Children.ElementAtOrDefault(0)?.Get<Label>() is { } letra)
            letra.Enabled = !imagen;
        if (Node.Children.ElementAtOrDefault(1)?.Get<Picture>() is { } figura)
            figura.Enabled = imagen;
    }

    static SKColor Tintar(SKColor color, SKColor tinte) =>
        new((byte)(color.Red * tinte.Red / 255), (byte)(color.Green * tinte.Green / 255), (byte)(color.Blue * tinte.Blue / 255), color.Alpha);

    static SKColor Mezclar(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(float.Lerp(a.Red, b.Red, t)),
        (byte)Math.Round(float.Lerp(a.Green, b.Green, t)),
        (byte)Math.Round(float.Lerp(a.Blue, b.Blue, t)),
        (byte)Math.Round(float.Lerp(a.Alpha, b.Alpha, t)));
}
