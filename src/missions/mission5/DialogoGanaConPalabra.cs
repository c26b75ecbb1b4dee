using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// The answer in the win dialog of missions 5 and 6: its picture in the middle of the card and
/// its written form under it, or, for a unit without a picture, the written form alone, raised
/// to the middle. The card grows to hold both, and "¡Muy bien!" moves to its top.
/// </summary>
public static class DialogoGanaConPalabra
{
    public const string NombreFigura = "ModalGanaFigura", NombreTexto = "ModalGanaTexto", NombreCaja = "GOPalabraGana";

    /// <summary>The answer box's height beside a picture and without one, within its zone.</summary>
    public const float YConFigura = -23, YSinFigura = 70;

    const float Alto = 470, LadoFigura = 170;

    /// <summary>Adds the picture and the answer box to the scene's win dialog.</summary>
    public static Node Agregar(Node escena, Theme theme)
    {
        var tarjeta = escena.Find(DialogosJuego.ModalGana.Nombre)!.Find("Tarjeta")!;
        tarjeta.Size = new(tarjeta.Size.X, Alto);
        tarjeta.Find("Signo")!.Position = new(0, Alto / 2 - 10);
        var linea = tarjeta.Find("Texto")!;
        linea.Size = new(linea.Size.X, 90);
        linea.Position = new(0, Alto / 2 - 110);
        tarjeta.Add(new Node(NombreFigura)
        {
            Size = new(LadoFigura, LadoFigura),
            Position = new(0, 5),
            Components = { new Picture(), new FiguraPalabra() },
        });
        var zona = new Node("ZonaPalabraGana") { Size = new(DialogoVista.Ancho - 80, 100), Position = new(0, -125) };
        zona.Add(new Node(NombreCaja)
        {
            Size = new(DialogoVista.Ancho - 120, 100),
            Position = new(0, YConFigura),
            Children = { new Node(NombreTexto) { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Label("") { FontSize = Theme.WordSize, Color = theme.Palette.Ink, AutoFit = true, MinFontSize = Theme.WordSize / 2 } } } },
        });
        tarjeta.Add(zona);
        return escena;
    }

    /// <summary>Writes the answer; with a picture key the picture shows beside it, without one the box rises.</summary>
    public static void Escribir(Node escena, string texto, string? figura)
    {
        if (escena.Find(NombreTexto)?.Get<Label>() is { } etiqueta)
            etiqueta.Text = texto;
        if (escena.Find(NombreFigura) is { } imagen)
        {
            imagen.Active = figura is not null;
            if (figura is not null)
                imagen.Require<FiguraPalabra>().Cargar(figura);
        }
        if (escena.Find(NombreCaja) is { } caja)
            caja.Position = new(caja.Position.X, figura is null ? YSinFigura : YConFigura);
    }
}
