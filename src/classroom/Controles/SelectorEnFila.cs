using System.Globalization;
using SkiaSharp;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Controles;

/// <summary>
/// An option group as one row of pills under its title, so that a page with many options keeps
/// them all in the options column. Built as an options block: <see cref="OpcionesVista.De"/>
/// gives its group, and pill i is option i.
/// </summary>
public static class SelectorEnFila
{
    const float Lado = 38, Hueco = 10, AltoTitulo = 26;

    /// <summary>A repetition count of 0 to 3.</summary>
    public static Node Cuenta(Theme tema, string nombre, string titulo, int inicial) => Crear(tema, nombre, titulo, inicial, "0", "1", "2", "3");

    public static Node Crear(Theme tema, string nombre, string titulo, int inicial, params string[] opciones)
    {
        var grupo = new ToggleGroup();
        var ancho = (OpcionesVista.Ancho - Hueco * (opciones.Length - 1)) / opciones.Length;
        var fila = new Node(nombre) { Size = new(OpcionesVista.Ancho, Lado), Components = { new Row(Hueco), new AnchoRepartido(Hueco), new ToggleGroupConEvento() } };
        for (var i = 0; i < opciones.Length; i++)
            fila.Add(Pastilla(tema, grupo, i, opciones[i], i == inicial, ancho));
        return new Node(nombre + "Bloque")
        {
            Size = new(OpcionesVista.Ancho, AltoTitulo + 2 + Lado),
            Components = { new Row(2) { Vertical = true } },
            Children =
            {
                new Node("Titulo") { Size = new(OpcionesVista.Ancho, AltoTitulo), Components = { new Label(titulo) { FontSize = 22, Color = tema.Palette.Ink, Align = TextAlign.Start, Wrap = false, AutoFit = true, MinFontSize = 15 } } },
                fila,
            },
        };
    }

    static Node Pastilla(Theme tema, ToggleGroup grupo, int indice, string texto, bool encendida, float ancho)
    {
        // The chosen chip is the accent's face that a word reads on.
        var acento = Palette.WordOn(tema.NuvaroV2 ? Palette.Purple : Palette.DeepBlue);
        var panel = new Panel(encendida ? acento.Face : tema.Palette.CardFace, Lado / 2) { Border = acento.Face, BorderWidth = 3 };
        var etiqueta = new Label(texto) { FontSize = 22, Color = encendida ? acento.Text : tema.Palette.Ink, Wrap = false, AutoFit = true, MinFontSize = 14 };
        var toggle = grupo.Add(new Toggle { DrawBox = false, IsOn = encendida });
        toggle.Changed.Add(t =>
        {
            panel.Color = t.IsOn ? acento.Face : tema.Palette.CardFace;
            etiqueta.Color = t.IsOn ? acento.Text : tema.Palette.Ink;
        });
        return new Node("Opcion" + indice.ToString(CultureInfo.InvariantCulture))
        {
            Size = new(ancho, Lado),
            Components = { panel, toggle },
            Children = { new Node("Texto") { Anchor = Anchor.Fill, Size = new(-10, 0), HitTarget = false, Components = { etiqueta } } },
        };
    }
}
