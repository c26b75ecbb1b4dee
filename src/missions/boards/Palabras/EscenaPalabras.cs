using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Composer;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>Pieces the word games' scenes of missions 5 and 6 are built of, around their boards.</summary>
public static class EscenaPalabras
{
    public const string NombreVentanaPalabra = "VentanaPalabraPrincipal";

    /// <summary>The answer's written form in a window of its own, above the board.</summary>
    public static Node VentanaPalabra(Theme theme, float y = 215) => new(NombreVentanaPalabra)
    {
        // Left of centre, clear of the score box in the top right corner.
        Size = new(480, 150),
        Position = new(-60, y),
        Components = { new Ventana(), Transicion.Emergente.Ventana() },
        Children = { theme.TextCard("", new(480, 150), Theme.WordSize) },
    };

    /// <summary>The text of a window made by <see cref="VentanaPalabra"/>.</summary>
    public static Label TextoDe(Ventana ventana) => ventana.Node.Descendants().Select(n => n.Get<Label>()).First(l => l is not null)!;

    /// <summary>The listening board, its main box large enough for the picture found.</summary>
    public static IEnumerable<Node> TableroConFigura(Theme theme, int opciones) => [TableroPalabrasVista.Crear(theme, opciones, new(330, 300))];

    /// <summary>The composing board with slots for the longest of <paramref name="palabras"/>, checking each syllable as it lands, in the window the game opens every round.</summary>
    public static Node VentanaCompositor(Theme theme, IEnumerable<UPalabra> palabras) =>
        TableroComponerVista.EnVentana(theme, CompositoresTema.CasillasPara(palabras));
}
