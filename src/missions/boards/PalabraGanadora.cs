using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// The answer word above the win dialog while it is open: its text and, whenever the word has
/// one, its picture. Place it after the dialogs, in the page that holds them. The stacked card
/// (<see cref="CrearApilada"/>), beside the dialog, holds the picture above the word and raises
/// the word into the picture's place when there is none.
/// </summary>
public sealed class PalabraGanadora(bool apilada = false) : MuestraSobreGana
{
    public const string Nombre = "PalabraGanadora";

    /// <summary>The stacked card's word box: its height under a picture, and without one.</summary>
    public const float YConFigura = -23, YSinFigura = 70;

    public Label ModalGanaTexto { get; private set; } = null!;

    public FiguraPalabra ModalGanaFigura { get; private set; } = null!;

    /// <summary>The box that holds the word.</summary>
    public Node GOPalabraGana => ModalGanaTexto.Node;

    /// <summary>The word's text, and its picture by <paramref name="claveFigura"/> (null: the word has none and the picture hides).</summary>
    public void Escribir(UPalabra palabra, string? claveFigura) => Escribir(palabra.Escritura, claveFigura);

    /// <summary>Any text (a sentence too) with the picture of <paramref name="claveFigura"/>, the text beside it; null hides the picture.</summary>
    public void Escribir(string texto, string? claveFigura)
    {
        ModalGanaTexto.Text = texto;
        ConFigura(claveFigura is not null);
        ModalGanaFigura.Cargar(claveFigura);
    }

    /// <summary>The text alone (a syllable, a word of a game without pictures).</summary>
    public void EscribirTexto(string texto)
    {
        ModalGanaTexto.Text = texto;
        ConFigura(false);
        ModalGanaFigura.Cargar(null);
    }

    // With no picture the text stands in the middle of the card and takes its width (a stacked card's rises in its place).
    void ConFigura(bool conFigura)
    {
        ModalGanaFigura.Node.Active = conFigura;
        if (apilada)
        {
            GOPalabraGana.Position = GOPalabraGana.Position with { Y = conFigura ? YConFigura : YSinFigura };
            return;
        }
        (ModalGanaTexto.Node.Position, ModalGanaTexto.Node.Size) = conFigura ? (new Vector2(85, 0), new Vector2(400, 150)) : (Vector2.Zero, new Vector2(560, 150));
    }

    protected override void TomarPiezas()
    {
        ModalGanaTexto = Node.Find(nameof(ModalGanaTexto))!.Require<Label>();
        ModalGanaFigura = Node.Find(nameof(ModalGanaFigura))!.Require<FiguraPalabra>();
    }

    public static Node Crear(Theme theme)
    {
        // Wide enough for a sentence of mission 7 in two lines at the sentence size.
        var tarjeta = theme.Card("Tarjeta", new(600, 170),
            new Node(nameof(ModalGanaFigura)) { Size = new(150, 150), Position = new(-210, 0), Components = { new Picture(), new FiguraPalabra() } },
            new Node(nameof(ModalGanaTexto))
            {
                Size = new(400, 150),
                Position = new(85, 0),
                Components = { new Label("") { FontSize = Theme.WordSize, Color = theme.Palette.Ink, AutoFit = true, MinFontSize = 30 } },
            });
        // Left of centre, so the coins that fly to the score box at the top right stay in sight.
        return Capa(Nombre, new PalabraGanadora(), tarjeta, new(-120, 262));
    }

    /// <summary>The stacked card, beside the dialog: the picture in its upper part, the word below it or in its place.</summary>
    public static Node CrearApilada(Theme theme)
    {
        // The content is lowered so that the word's two heights sit within the card.
        var contenido = new Node("Contenido")
        {
            Size = new(300, 240),
            Position = new(0, -35),
            HitTarget = false,
            Children =
            {
                new Node(nameof(ModalGanaFigura)) { Size = new(140, 140), Position = new(0, 72), Components = { new Picture(), new FiguraPalabra() } },
                new Node(nameof(ModalGanaTexto))
                {
                    Size = new(280, 64),
                    Position = new(0, YSinFigura),
                    Components = { new Label("") { FontSize = Theme.WordSize, Color = theme.Palette.Ink, AutoFit = true, MinFontSize = 30 } },
                },
            },
        };
        return Capa(Nombre, new PalabraGanadora(apilada: true), theme.Card("Tarjeta", new(300, 240), contenido), new(-475, 0));
    }
}
