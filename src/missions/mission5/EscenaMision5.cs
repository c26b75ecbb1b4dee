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

/// <summary>A scene of a mission-5 practice game: the skeleton's page and the board, with the answer's word and picture in the win dialog.</summary>
public static class EscenaMision5
{
    public static Node Practica(SceneContext contexto, JuegoPracticaM5 controlador, Func<Theme, IEnumerable<Node>> tablero, Misiones mision = Misiones.Mision5)
    {
        var theme = EscenaJuego.Tema(contexto);
        var raiz = EscenaJuego.Crear(contexto, controlador, mision, Place.Game, tablero(theme), EscenaJuego.DialogosPractica, conTutora: false);
        return DialogoGanaConPalabra.Agregar(raiz, theme);
    }

    /// <summary>Writes the round's word in the win dialog, with its picture when it has one.</summary>
    public static void EscribirGanadora(Node escena, UPalabra palabra) =>
        DialogoGanaConPalabra.Escribir(escena, palabra.Escritura, palabra.TieneFigura ? JuegoPracticaM5.Figura(palabra) : null);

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

    /// <summary>A blackboard with room for every word of the mission.</summary>
    public static Node Pizarra(SceneContext contexto, Theme theme) =>
        PizarraVista.Tablero(theme, contexto.Game.Services.Get<Fonts>(), [.. Repositorio(contexto).RepositorioUAM5.TodasPalabras]);

    public static RepositorioUA Repositorio(SceneContext contexto) => contexto.Game.Services.GetOrAdd(() => new RepositorioUA());
}
