using System.Globalization;
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// Builds the listening board: the main box at the top (its text and picture, tapped to hear the
/// word), and a row of written words, each box in a window of its own.
/// </summary>
public static class TableroPalabrasVista
{
    public const string Nombre = "TableroPalabras", NombrePrincipal = "Principal", NombreVentanaPrincipal = "VentanaPrincipal";

    public static string NombreOpcion(int indice) => "Opcion" + indice.ToString(CultureInfo.InvariantCulture);

    public static Node Crear(Theme theme, int opciones, Vector2 tamanoPrincipal, float yOpciones = -230)
    {
        var principal = TableroCartasVista.Cara(theme, new AjustesCartas(1, false, 0, ConTexto: true, ConFigura: true));
        (principal.Name, principal.Size) = (NombrePrincipal, tamanoPrincipal);
        principal.Get<CajaLetra>()!.animarResaltar = true;
        principal.Add(new Button { PressedScale = 0.96f });
        // The speaker in its corner says that the box is to be tapped, also while it shows nothing.
        principal.Add(new Node("Altavoz") { Anchor = Anchor.TopRight, Size = new(64, 64), Position = new(-40, -40), HitTarget = false, Components = { new RoundButtonLook(Palette.Blue, Symbol.Speaker) } });
        var tablero = new Node(Nombre)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            HitTarget = false,
            Components = { new TableroPalabras() },
            Children = { Ventana(NombreVentanaPrincipal, principal, new(0, 130)) },
        };
        for (var i = 0; i < opciones; i++)
        {
            var caja = theme.CajaLetra(NombreOpcion(i), new(270, 130), new CajaLetra { DeshabilitarClick = false, animarResaltar = true }, Theme.WordSize);
            tablero.Add(Ventana("Ventana" + caja.Name, caja, new((i - (opciones - 1) / 2f) * 300, yOpciones)));
        }
        return tablero;
    }

    static Node Ventana(string nombre, Node contenido, Vector2 posicion) => new(nombre)
    {
        Size = contenido.Size,
        Position = posicion,
        Components = { new Ventana(), Transicion.Emergente.Ventana() },
        Children = { contenido },
    };
}
