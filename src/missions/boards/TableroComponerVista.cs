using System.Globalization;
using System.Numerics;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Composer;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// Builds the composing board: the composer's slots, its tiles each on the face of a cover card
/// (so a tile can be neither seen nor dragged before its card has turned), and the speaker button.
/// </summary>
public static class TableroComponerVista
{
    public const string Nombre = "TableroComponer", NombreBoton = "BReproducirSonido", NombreCompositor = "Compositor";

    /// <summary>The practice games' board, checking each syllable as it lands, in the window the game opens every round.</summary>
    public static Node EnVentana(Theme theme, int casillas) => new(JuegoComponer.NombreVentana)
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Components = { new Framework.Windows.Ventana(), Framework.Windows.Transicion.Emergente.Ventana() },
        Children = { Crear(theme, casillas, 4, CompositorPalabrasControlador.VerificacionOpcion.VerificarCadaSilaba) },
    };

    public static Node Crear(Theme theme, int casillas, int fichas, CompositorPalabrasControlador.VerificacionOpcion verificacion)
    {
        // Syllables to be read across a room: at the letter size, on tiles with room for three letters.
        var tamano = new Vector2(200, 160);
        var compositor = theme.Compositor(casillas, fichas, verificacion, Theme.LetterSize, tamano, NombreCompositor);
        compositor.Position = new(0, 120);
        var filaFichas = compositor.Find("Fichas")!;
        foreach (var ficha in filaFichas.Children.ToArray())
        {
            var indice = ficha.Name["Ficha".Length..];
            var posicion = ficha.Position;
            var cara = new Node("Soporte");
            var carta = theme.Cartilla("Tapa" + indice, tamano + new Vector2(16, 16), new Cartilla { CuantosClicksVoltear = 0 }, cara);
            // The card hands its face's taps to itself; the tile on it is dragged, so it takes its own.
            ficha.SetParent(cara);
            (ficha.Position, ficha.HitTarget) = (Vector2.Zero, true);
            carta.Position = posicion;
            filaFichas.Add(carta);
        }
        var boton = theme.SpeakerButton();
        boton.Name = NombreBoton;
        // Beside the slots, where the child looks, clear of the widest row of syllables they take.
        // Left of three slots or more lies the corner where the voyage's backdrops fly their
        // rocket: there it stands lower, between the slots and the syllables.
        var x = -MathF.Min(casillas * 115 + 150, 540);
        boton.Position = casillas > 2 && theme.NuvaroV2 ? new(-535, 40) : new(x, 120);
        return new Node(Nombre)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            HitTarget = false,
            Components = { new TableroComponer() },
            Children = { compositor, boton },
        };
    }

    public static string NombreTapa(int indice) => "Tapa" + indice.ToString(CultureInfo.InvariantCulture);
}
