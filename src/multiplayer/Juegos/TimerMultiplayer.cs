/*
 * Shows the match time on a round clock that empties together with the shared bar. RelojPartida
 * does the timing and the colours and calls MostrarReloj at the start and at each step.
 */
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;
using Ring = Nuvaro.Widgets.Prompts.TimerMultiplayer;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>The first generation's match timer: the bar and a round clock whose fill follows it.</summary>
public sealed class TimerMultiplayer(PiezasReloj piezas, Picture fillRelojTimer) : RelojPartida(piezas)
{
    /// <summary>The clock, filled as the bar.</summary>
    public Picture FillRelojTimer { get; } = fillRelojTimer;

    /// <summary>
    /// Both are listed so that the clock and the bar get the same tint at the same time.
    /// </summary>
    protected override IEnumerable<Node> Rellenos => [FillRelojTimer.Node, FillSlider];

    public static Node Crear(Theme tema)
    {
        var reloj = Ring.Crear(110);
        reloj.Anchor = Anchor.Left;
        reloj.Position = new(60, 0);
        var barra = RelojPartidaVista.Barra(tema);
        var nodo = new Node("TimerMultiplayer") { Size = RelojPartidaVista.Tamano, Children = { reloj, barra } };
        // The clock's fill is looked up under reloj alone, as the bar has a node named "Relleno"
        // too.
        nodo.Add(new TimerMultiplayer(RelojPartidaVista.Piezas(barra), reloj.Find("Relleno")!.Require<Picture>()));
        return nodo;
    }

    /// <summary>
    /// The start needs no case of its own: a share of 0 gives a full clock, and 150 s of 600 s
    /// gives 0.75.
    /// </summary>
    protected override void MostrarReloj(float transcurrido, bool inicio) => FillRelojTimer.FillAmount = 1 - transcurrido;
}
