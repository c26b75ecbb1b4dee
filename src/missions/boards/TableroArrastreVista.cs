/*
 * Crear hangs each word and picture, wrapped by EnVentana in its own window, under a root carrying
 * TableroArrastre. That component later finds the boxes through NombrePalabra and NombreFigura,
 * counting from 0 until a name is missing, so indices must have no gaps.
 */
using System.Globalization;
using System.Numerics;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Drag;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>Builds the matching board: the written words above, each dragged onto one of the pictures below.</summary>
public static class TableroArrastreVista
{
    public const string Nombre = "TableroArrastre";

    public static string NombrePalabra(int indice) => "Palabra" + indice.ToString(CultureInfo.InvariantCulture);

    public static string NombreFigura(int indice) => "Figura" + indice.ToString(CultureInfo.InvariantCulture);

    public static Node Crear(Theme theme, int cantidad = 4)
    {
        var tablero = new Node(Nombre) { Anchor = Anchor.Fill, Size = Vector2.Zero, HitTarget = false, Components = { new TableroArrastre() } };
        for (var i = 0; i < cantidad; i++)
        {
            // Centres the columns on x = 0: four give -435, -145, 145 and 435; dividing by 2f
            // keeps the half step.
            var x = (i - (cantidad - 1) / 2f) * 290;
            var palabra = theme.CajaLetra(NombrePalabra(i), new(240, 110), new CajaLetra { DeshabilitarClick = false }, Theme.WordSize);
            palabra.Add(new CajaDDConObjetivo { EsBlending = true, cajaTamanoDrag = new(220, 105) });
            tablero.Add(EnVentana(palabra, new(x, 190)));
            // Cara names its node "Caja" and sets no size, so both are assigned before EnVentana
            // reads them.
            var figura = TableroCartasVista.Cara(theme, new AjustesCartas(1, false, 0, ConTexto: true, ConFigura: true));
            (figura.Name, figura.Size) = (NombreFigura(i), new(250, 250));
            tablero.Add(EnVentana(figura, new(x, -140)));
        }
        return tablero;
    }

    /// <summary>
    /// The content must stay a direct child, because TableroArrastre takes each box's Ventana from
    /// its parent.
    /// </summary>
    static Node EnVentana(Node contenido, Vector2 posicion) => new("Ventana" + contenido.Name)
    {
        Size = contenido.Size,
        Position = posicion,
        Components = { new Ventana(), Transicion.Emergente.Ventana() },
        Children = { contenido },
    };
}
