using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Players;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// The scene of a blackboard recharge: the board, wide enough for the longest of its units, the
/// unit's picture beside it with the success sparkles, and the play and restart buttons.
/// </summary>
public static class EscenaRecargaPizarra
{
    public static Node Crear(SceneContext contexto, JuegoRecargaPizarra controlador, Misiones mision, IReadOnlyList<IUnidadEscritura> unidades)
    {
        var theme = EscenaJuego.Tema(contexto);
        var pizarra = contexto.Game.Services.Find<Fonts>() is { } fuentes && unidades.Count > 0
            ? PizarraVista.Tablero(theme, fuentes, unidades, JuegoRecargaPizarra.NombrePizarra)
            : PizarraVista.Tablero(theme, 700, 5, JuegoRecargaPizarra.NombrePizarra);
        pizarra.Position = new(0, 40);
        List<Node> tablero = [pizarra];
        if (controlador.ConFigura)
            tablero.Add(Figura(theme));
        // The play and restart buttons stay on the page while the board's window closes between units.
        return EscenaJuego.Crear(contexto, controlador, mision, Place.Game, tablero,
            [DialogosJuego.ModalSalir, DialogosJuego.ModalTermino], sobrePagina: [BotonesRecarga.Controles(theme, new(-470, -270))], conTutora: false);
    }

    /// <summary>The picture over the board while it holds, with the sparkles of success behind it.</summary>
    static Node Figura(Theme theme) => new(JuegoRecargaPizarra.NombreVentanaFigura)
    {
        Size = new(300, 300),
        Position = new(440, 20),
        Components = { new Ventana(), Transicion.Emergente.Ventana() },
        Children =
        {
            new Node(JuegoRecargaPizarra.NombreVFX) { Components = { new Particles { Burst = 60, Lifetime = 1.2f, Speed = 420, StartSize = 16, Colours = [theme.Palette.Highlight, SkiaSharp.SKColors.White] } } },
            theme.Card("Marco", new(300, 300), new Node("Figura") { Size = new(250, 250), Components = { new Picture(), new FiguraPalabra() } }),
        },
    };
}
