using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Players;
using Nuvaro.Widgets.Themes;
using SkiaSharp;

namespace Nuvaro.Testing;

/// <summary>
/// Reads every text of a screen against the colour it is drawn on: the panel, card face or text
/// box under it, a see-through one laid over what lies under that. A text on the backdrop alone,
/// and one dimmed or fading (a dead button), is left out; so are the sentence board's words and
/// class names, which take their word class's own colour.
/// </summary>
public static class Contraste
{
    public static IReadOnlyList<string> Problemas(HeadlessGame juego, string nombre)
    {
        var problemas = new List<string>();
        foreach (var nodo in juego.World.Descendants().Where(n => n.ActiveInHierarchy && n.AlphaInHierarchy >= 0.99f))
        {
            var (texto, tamano, propio) = nodo.Get<Label>() is { Text.Length: > 0 } label
                ? (label.Color, label.FittedFontSize, (SKColor?)null)
                : nodo.Get<TextField>() is { Text.Length: > 0 } campo ? (campo.Color, campo.FontSize, campo.Background) : (SKColors.Transparent, 0, null);
            if (texto.Alpha < 255 || DeClase(nodo) || Fondo(nodo, propio) is not { } fondo)
                continue;
            if (!Palette.Reads(texto, fondo, tamano))
                problemas.Add($"{nombre}: {nodo.Path} writes {texto} at {tamano:0} px on {fondo}: {Palette.Contrast(texto, fondo):0.00}:1");
        }
        return problemas;
    }

    static bool DeClase(Node nodo)
    {
        for (var n = nodo; n is not null; n = n.Parent)
        {
            if (n.Get<ReproductorOraciones>() is not null)
                return true;
        }
        return false;
    }

    // The first opaque ground going up from the text's own node, with the see-through ones met on the way laid over it.
    static SKColor? Fondo(Node nodo, SKColor? propio)
    {
        var capas = new List<SKColor>();
        if (propio is { } p)
            capas.Add(p);
        for (var n = nodo; n is not null && (capas.Count == 0 || capas[^1].Alpha < 255); n = n.Parent)
        {
            if (n == nodo && propio is not null)
                continue;
            var color = n.Get<Panel>() is { Enabled: true } panel ? panel.Color : n.Get<CardFace>() is { Enabled: true } cara ? cara.Face : (SKColor?)null;
            if (color is { Alpha: > 0 } c)
                capas.Add(c);
        }
        if (capas.Count == 0 || capas[^1].Alpha < 255)
            return null;
        var fondo = capas[^1];
        for (var i = capas.Count - 2; i >= 0; i--)
            fondo = Sobre(capas[i], fondo);
        return fondo;
    }

    static SKColor Sobre(SKColor arriba, SKColor abajo)
    {
        var a = arriba.Alpha / 255f;
        byte Mezcla(byte x, byte y) => (byte)Math.Round(x * a + y * (1 - a));
        return new SKColor(Mezcla(arriba.Red, abajo.Red), Mezcla(arriba.Green, abajo.Green), Mezcla(arriba.Blue, abajo.Blue));
    }
}
