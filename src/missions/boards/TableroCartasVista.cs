using System.Globalization;
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>Builds a row of cards, "Carta0" to "CartaN", each face a letter box with the word's text and picture.</summary>
public static class TableroCartasVista
{
    public const string Nombre = "TableroCartas";
    public const string NombreCaja = "Caja", NombreTexto = "Texto", NombreFigura = "Figura";
    public const string NombreVentanaPalabra = "VentanaPalabraPrincipal", NombreCajaPalabra = "PalabraPrincipal";

    /// <summary>A box showing the round's word in its own window, above the row of cards.</summary>
    public static Node VentanaPalabra(Theme theme, string nombre = NombreVentanaPalabra, float y = 200) => new(nombre)
    {
        Size = new(420, 150),
        Position = new(0, y),
        Components = { new Framework.Windows.Ventana(), Framework.Windows.Transicion.Emergente.Ventana() },
        Children = { CajasTema.CajaLetra(theme, NombreCajaPalabra, new(420, 150), new CajaLetra { DeshabilitarClick = false }, Theme.WordSize) },
    };

    public static Node Crear(Theme theme, AjustesCartas ajustes, string nombre = Nombre)
    {
        var fila = new Node(nombre) { Anchor = Anchor.Fill, Size = Vector2.Zero, HitTarget = false, Components = { new TableroCartas(ajustes) } };
        for (var i = 0; i < ajustes.Cantidad; i++)
        {
            var carta = theme.Cartilla("Carta" + i.ToString(CultureInfo.InvariantCulture), ajustes.Tamano, new Cartilla(), Cara(theme, ajustes));
            carta.Position = new((i - (ajustes.Cantidad - 1) / 2f) * ajustes.Paso, ajustes.Y);
            fila.Add(carta);
        }
        return fila;
    }

    /// <summary>The face: the picture above, the word below it when the board shows text.</summary>
    public static Node Cara(Theme theme, AjustesCartas ajustes) => new(NombreCaja)
    {
        Components = { new CardFace(theme.Palette), new CajaLetra { DeshabilitarClick = false, animarResaltar = true } },
        Children =
        {
            new Node(NombreTexto)
            {
                Anchor = ajustes.ConFigura ? new(new Vector2(0, 0), new Vector2(1, 0.28f)) : Anchor.Fill,
                Size = new(-20, -8),
                Active = ajustes.ConTexto,
                Components = { new Label("") { FontSize = TamanoTexto(ajustes), Color = theme.Palette.Ink, AutoFit = true, MinFontSize = Theme.WordSize / 3 } },
            },
            new Node(NombreFigura)
            {
                Anchor = ajustes.ConTexto ? new(new Vector2(0, 0.28f), new Vector2(1, 1)) : Anchor.Fill,
                Size = new(-28, -28),
                Active = ajustes.ConFigura,
                Components = { new Picture(), new FiguraPalabra() },
            },
        },
    };

    // A face of text alone is read as the text cards elsewhere are, at the letter size, and shrinks
    // only to fit a long word; beside a picture the word keeps the word size.
    static float TamanoTexto(AjustesCartas ajustes) => ajustes.ConFigura ? Theme.WordSize : Theme.LetterSize;
}
