using SkiaSharp;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Players;

/// <summary>
/// One word's place on the sentence player: the word, the line that underlines it in its class
/// colour, and the class label below, hidden until the word has been read.
/// </summary>
public sealed class PalabraReproductorOracion : Component
{
    public required Label TextoOracion { get; init; }

    public required Label TextoTipo { get; init; }

    /// <summary>The underline, a rectangle with a colour of its own.</summary>
    public required Node Linea { get; init; }

    public float anchoMinimoSustantivo { get; init; } = 85;

    public float anchoMinimoVerbo { get; init; } = 50;

    public float anchoMinimoAdjetivo { get; init; } = 64;

    /// <summary>The class colour the underline takes.</summary>
    public SKColor color { get; private set; } = SKColors.Black;

    /// <summary>Half the word's width; the underline grows to twice this.</summary>
    public float longitudX { get; private set; }

    public float longitudY { get; init; } = 5;

    Panel Trazo => Linea.Require<Panel>();

    protected override void OnStart() => Linea.Size = new(0, longitudY);

    /// <summary>Writes a word and its class label (hidden) in the place, sized to the word or the label's minimum.</summary>
    public void EstablecerValores(string textoOracion, string tipoPalabra, SKColor Color)
    {
        Linea.StopTweens();
        Linea.Size = new(0, longitudY);
        TextoOracion.Text = textoOracion;
        TextoTipo.Text = tipoPalabra;
        TextoTipo.Node.Active = false;
        var a = TextoOracion.PreferredSize().Width;
        longitudX = MathF.Round(a / 2, MidpointRounding.ToEven);
        a = tipoPalabra switch
        {
            "Sustantivo" => Math.Max(a, anchoMinimoSustantivo),
            "Adjetivo" => Math.Max(a, anchoMinimoAdjetivo),
            "Verbo" => Math.Max(a, anchoMinimoVerbo),
            _ => a,
        };
        TextoOracion.Node.Size = new(a, 50);
        Node.Size = Node.Size with { X = a };
        TextoOracion.Node.StopTweens();
        TextoOracion.Color = SKColors.Black;
        color = Color;
    }

    /// <summary>Underlines the word in its class colour and turns the word that colour.</summary>
    public void ActivarSubrayado()
    {
        if (TextoOracion.Text.Length == 0)
            return;
        TextoOracion.ColorTo(color, 1);
        Trazo.Color = color;
        TextoTipo.Color = color;
        Linea.SizeTo(new(2 * longitudX, longitudY), 0.5f);
    }

    public void MostrarTipoGramatica()
    {
        if (TextoOracion.Text.Length != 0)
            TextoTipo.Node.Active = true;
    }

    /// <summary>The width of the word's text.</summary>
    public float DevolverSize() => TextoOracion.Node.Size.X;
}
