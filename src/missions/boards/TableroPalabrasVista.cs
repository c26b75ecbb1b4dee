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

    public static Node Crear(Theme theme, int opciones, Vector2 tamanoPrincipal, float yOpciones = -260)
    {
        var principal = TableroCartasVista.Cara(theme, new AjustesCartas(1, false, 0, ConTexto: true, ConFigura: true));
        (principal.Name, principal.Size) = (NombrePrincipal, tamanoPrincipal);
        principal.Get<CajaLetra>()!.animarResaltar = true;
        principal.Add(new Button { PressedScale = 0.96f });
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
            var caja = theme.CajaLetra(NombreOpcion(i), new(300, 150), new CajaLetra { DeshabilitarClick = false, animarResaltar = true }, Theme.WordSize);
            tablero.Add(Ventana("Ventana" + caja.Name, caja, new((i - (opciones - 1) / 2f) * 350, yOpciones)));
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
