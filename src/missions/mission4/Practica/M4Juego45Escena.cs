using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Composer;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission4;

/// <summary>The board of games 4 and 5: the composer with its slots, four covered tiles and the listen button, in a window of its own.</summary>
public static class M4Juego45Escena
{
    public const int Fichas = 4;

    public static Node Juego4(SceneContext contexto) => EscenaMision4.Practica(contexto, new M4Juego4Controlador(), theme => Tablero(theme, 2));

    public static Node Juego5(SceneContext contexto)
    {
        var palabras = EscenaJuego.Repositorio(contexto).RepositorioUAM4.PalabrasPorEtapas.Values.SelectMany(p => p);
        return EscenaMision4.Practica(contexto, new M4Juego5Controlador(), theme => Tablero(theme, CompositoresTema.CasillasPara(palabras)));
    }

    static IEnumerable<Node> Tablero(Theme theme, int casillas)
    {
        var tablero = TableroComponerVista.Crear(theme, casillas, Fichas, CompositorPalabrasControlador.VerificacionOpcion.VerificarCadaSilaba);
        // The listen button stands left of the slots, clear of the screen's edge.
        tablero.Find(TableroComponerVista.NombreBoton)!.Position = new(-330, 120);
        yield return new Node(Boards.JuegoComponer.NombreVentana)
        {
            Anchor = Anchor.Fill,
            Size = System.Numerics.Vector2.Zero,
            Components = { new Ventana(), Transicion.Emergente.Ventana() },
            Children = { tablero },
        };
    }
}
