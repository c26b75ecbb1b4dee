using System.Globalization;
using SkiaSharp;
using Nuvaro.Classroom.Controles;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Actividades.Mision3;

/// <summary>
/// A repetition count of 0 to 3 as one row of round pills under its title, so that a page with
/// three or four counts keeps them all in the options column. Built as an options block:
/// <see cref="OpcionesVista.De"/> gives its group, and pill i is option i.
/// </summary>
public static class SelectorCuenta
{
    const float Lado = 44;

    public static Node Crear(Theme tema, string nombre, string titulo, int inicial)
    {
        var grupo = new ToggleGroup();
        var fila = new Node(nombre) { Size = new(OpcionesVista.Ancho, Lado), Components = { new Row(14), new ToggleGroupConEvento() } };
        for (var i = 0; i <= 3; i++)
            fila.Add(Pastilla(tema, grupo, i, i == inicial));
        return new Node(nombre + "Bloque")
        {
            Size = new(OpcionesVista.Ancho, 34 + Lado),
            Components = { new Row(2) { Vertical = true } },
            Children =
            {
                new Node("Titulo") { Size = new(OpcionesVista.Ancho, 32), Components = { new Label(titulo) { FontSize = 22, Color = tema.Palette.Title, Align = TextAlign.Start } } },
                fila,
            },
        };
    }

    static Node Pastilla(Theme tema, ToggleGroup grupo, int cuenta, bool encendida)
    {
        var acento = tema.NuvaroV2 ? Palette.Purple : Palette.DeepBlue;
        var panel = new Panel(encendida ? acento : tema.Palette.CardFace, Lado / 2) { Border = acento, BorderWidth = 3 };
        var etiqueta = new Label(cuenta.ToString(CultureInfo.InvariantCulture)) { FontSize = 24, Color = encendida ? SKColors.White : tema.Palette.Ink };
        var toggle = grupo.Add(new Toggle { DrawBox = false, IsOn = encendida });
        toggle.Changed.Add(t =>
        {
            panel.Color = t.IsOn ? acento : tema.Palette.CardFace;
            etiqueta.Color = t.IsOn ? SKColors.White : tema.Palette.Ink;
        });
        return new Node("Opcion" + cuenta.ToString(CultureInfo.InvariantCulture))
        {
            Size = new(Lado, Lado),
            Components = { panel, toggle },
            Children = { new Node("Texto") { Anchor = Anchor.Fill, Size = default, HitTarget = false, Components = { etiqueta } } },
        };
    }
}
