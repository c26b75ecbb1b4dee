using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;
using Ring = Nuvaro.Widgets.Prompts.TimerMultiplayer;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>The first generation's match timer: the bar and a round clock whose fill follows it.</summary>
public sealed class TimerMultiplayer : RelojPartida
{
    /// <summary>The clock, filled as the bar.</summary>
    public required Picture FillRelojTimer { get; init; }

    protected override IEnumerable<Node> Rellenos => [FillRelojTimer.Node, FillSlider];

    public static Node Crear(Theme tema)
    {
        var reloj = Ring.Crear(110);
        reloj.Anchor = Anchor.Left;
        reloj.Position = new(60, 0);
        var nodo = new Node("TimerMultiplayer") { Size = RelojPartidaVista.Tamano, Children = { reloj, RelojPartidaVista.Barra(tema) } };
        nodo.Add(RelojPartidaVista.Enlazar(nodo, (n, relleno, medallas, ubicaciones) => new TimerMultiplayer
        {
            FillRelojTimer = reloj.Find("Relleno")!.Require<Picture>(),
            FillSlider = relleno,
            MedallaOro = medallas[0],
            MedallaPlata = medallas[1],
            MedallaBronce = medallas[2],
            UbicacionMedallaOro = ubicaciones[0],
            UbicacionMedallaPlata = ubicaciones[1],
            UbicacionMedallaBronce = ubicaciones[2],
        }));
        return nodo;
    }

    protected override void MostrarReloj(float transcurrido, bool inicio) => FillRelojTimer.FillAmount = 1 - transcurrido;
}
