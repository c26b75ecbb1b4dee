using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Text;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Players;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission5;

/// <summary>A scene of a practice game of mission 5 or 6: the skeleton's page and the board, with the answer's word and picture beside the win dialog.</summary>
public static class EscenaMision5
{
    public static Node Practica(SceneContext contexto, Boards.JuegoTutorado controlador, Func<Theme, IEnumerable<Node>> tablero, Misiones mision = Misiones.Mision5, bool conPalabraGana = true) =>
        Boards.EscenaPractica.Crear(contexto, controlador, mision, tablero, conPalabraGana);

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
    public static IEnumerable<Node> TableroConFigura(Theme theme, int opciones) => [Boards.TableroPalabrasVista.Crear(theme, opciones, new(330, 300))];

    /// <summary>The composing board, checking each syllable as it lands, in the window the game opens every round.</summary>
    public static Node VentanaCompositor(Theme theme, SceneContext contexto, Misiones mision = Misiones.Mision5)
    {
        var palabras = mision == Misiones.Mision5 ? Repositorio(contexto).RepositorioUAM5.TodasPalabras : Repositorio(contexto).RepositorioUAM6.TodasPalabras;
        return Boards.TableroComponerVista.EnVentana(theme, Widgets.Composer.CompositoresTema.CasillasPara(palabras));
    }

    /// <summary>A blackboard with room for every word of the mission.</summary>
    public static Node Pizarra(SceneContext contexto, Theme theme) =>
        PizarraVista.Tablero(theme, contexto.Game.Services.Get<Fonts>(), [.. Repositorio(contexto).RepositorioUAM5.TodasPalabras]);

    public static RepositorioUA Repositorio(SceneContext contexto) => contexto.Game.Services.GetOrAdd(() => new RepositorioUA());
}
