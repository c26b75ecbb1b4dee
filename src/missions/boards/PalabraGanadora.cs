using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// The answer word above the win dialog while it is open: its text and, whenever the word has
/// one, its picture. Place it after the dialogs, in the page that holds them.
/// </summary>
public sealed class PalabraGanadora : Component
{
    public const string Nombre = "PalabraGanadora";

    ModalCuadroDialogo? modal;

    public Label ModalGanaTexto { get; private set; } = null!;

    public FiguraPalabra ModalGanaFigura { get; private set; } = null!;

    Ventana Ventana => Node.Find("Ventana")!.Require<Ventana>();

    /// <summary>The word's text, and its picture by <paramref name="claveFigura"/> (null: the word has none and the picture hides).</summary>
    public void Escribir(UPalabra palabra, string? claveFigura)
    {
        ModalGanaTexto.Text = palabra.Escritura;
        ModalGanaFigura.Node.Active = claveFigura is not null;
        ModalGanaFigura.Cargar(claveFigura);
    }

    /// <summary>The text alone (a syllable, a word of a game without pictures).</summary>
    public void EscribirTexto(string texto)
    {
        ModalGanaTexto.Text = texto;
        ModalGanaFigura.Node.Active = false;
        ModalGanaFigura.Cargar(null);
    }

    protected override void OnCreate()
    {
        ModalGanaTexto = Node.Find(nameof(ModalGanaTexto))!.Require<Label>();
        ModalGanaFigura = Node.Find(nameof(ModalGanaFigura))!.Require<FiguraPalabra>();
        modal = Node.Parent?.Find(DialogosJuego.ModalGana.Nombre)?.Get<ModalCuadroDialogo>();
        if (modal is null)
            return;
        modal.AlMostrar += () => Ventana.Mostrar(true);
        modal.AlOcultar += () => Ventana.Mostrar(false);
    }

    public static Node Crear(Theme theme)
    {
        var tarjeta = theme.Card("Tarjeta", new(480, 170),
            new Node(nameof(ModalGanaFigura)) { Size = new(150, 150), Position = new(-150, 0), Components = { new Picture(), new FiguraPalabra() } },
            new Node(nameof(ModalGanaTexto))
            {
                Size = new(260, 120),
                Position = new(90, 0),
                Components = { new Label("") { FontSize = Theme.WordSize, Color = theme.Palette.Ink, AutoFit = true, MinFontSize = 30 } },
            });
        return new Node(Nombre)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            HitTarget = false,
            Components = { new PalabraGanadora() },
            Children =
            {
                new Node("Ventana")
                {
                    Size = new(480, 170),
                    Position = new(70, 262),
                    Components = { new Ventana(), Transicion.Emergente.Ventana() },
                    Children = { tarjeta },
                },
            },
        };
    }
}
