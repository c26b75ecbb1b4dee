using System.Globalization;
using SkiaSharp;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Controles;

/// <summary>The option groups of an activity's options column: a title and one switch per option.</summary>
public static class OpcionesVista
{
    public const float Ancho = 280, AltoOpcion = 44;

    /// <summary>
    /// A group named <paramref name="nombre"/>: a title over a row of chips, option i being
    /// index i of its <see cref="ToggleGroupConEvento"/>; <paramref name="inicial"/> starts on.
    /// </summary>
    public static Node Grupo(Theme tema, string nombre, string titulo, IReadOnlyList<string> opciones, int inicial)
    {
        var color = tema.NuvaroV2 ? Palette.Purple : Palette.DeepBlue;
        var grupo = new ToggleGroup();
        var ancho = (Ancho - 6 * (opciones.Count - 1)) / opciones.Count;
        var nodo = new Node(nombre)
        {
            Size = new(Ancho, AltoOpcion),
            Components = { new Row(6), new AnchoRepartido(6), new ToggleGroupConEvento() },
        };
        for (var i = 0; i < opciones.Count; i++)
        {
            nodo.Add(new Node("Opcion" + i.ToString(CultureInfo.InvariantCulture))
            {
                Size = new(ancho, AltoOpcion),
                Components = { grupo.Add(new Toggle { IsOn = i == inicial, DrawBox = false }), new ChipOpcion(color, tema.Palette.Ink) },
                Children =
                {
                    new Node("Texto") { Anchor = Anchor.Fill, Size = new(-12, -4), HitTarget = false, Components = { new Label(opciones[i]) { FontSize = 22, Color = tema.Palette.Ink, AutoFit = true, MinFontSize = 14, Wrap = false } } },
                },
            });
        }
        return new Node(nombre + "Bloque")
        {
            Size = new(Ancho, 30 + AltoOpcion),
            Components = { new Row(2) { Vertical = true } },
            Children =
            {
                new Node("Titulo") { Size = new(Ancho, 28), Components = { new Label(titulo) { FontSize = 22, Color = tema.Palette.Ink, Align = TextAlign.Start } } },
                nodo,
            },
        };
    }

    /// <summary>The group of a block made by <see cref="Grupo"/>.</summary>
    public static ToggleGroupConEvento De(Node bloque) => bloque.Children[1].Require<ToggleGroupConEvento>();

    /// <summary>A repetition count, 0 to 3.</summary>
    public static Node Cuenta(Theme tema, string nombre, string titulo, int inicial) =>
        Grupo(tema, nombre, titulo, ["0", "1", "2", "3"], inicial);

    /// <summary>The options column at the right edge, its groups one under another about its middle; the page barely shows through it.</summary>
    public static Node Columna(Theme tema, params Node[] bloques)
    {
        var columna = new Node("Opciones")
        {
            Anchor = Anchor.Right,
            Size = new(Ancho + 32, 560),
            Position = new(-(Ancho + 32) / 2 - 12, 20),
            Components = { new Panel(tema.Palette.CardFace.WithAlpha(0xF6), 22) { Shadow = new(tema.Palette.Shadow, 0, 3, 10) } },
        };
        var lista = new Node("Lista") { Anchor = Anchor.Fill, Size = new(-32, -28), Components = { new Row(10) { Vertical = true } } };
        foreach (var bloque in bloques)
            lista.Add(bloque);
        columna.Add(lista);
        return columna;
    }

    /// <summary>A tab button with a label, for <see cref="MenuTabsBotones"/>.</summary>
    public static Node Pestana(Theme tema, string nombre, string texto, float x) => new(nombre)
    {
        Size = new(200, 56),
        Position = new(x, 0),
        Components = { new Panel(tema.NuvaroV2 ? Palette.Purple : Palette.DeepBlue, 18), new Button(), new AspectoPestana(tema.NuvaroV2 ? Palette.Purple : Palette.DeepBlue, tema.Palette.Ink) },
        Children = { new Node("Texto") { Anchor = Anchor.Fill, Size = System.Numerics.Vector2.Zero, HitTarget = false, Components = { new Label(texto) { FontSize = 24, Color = SKColors.White } } } },
    };
}
