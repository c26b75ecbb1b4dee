/*
 * Tests the drag component that works on any node and not just on letter boxes: a card is carried
 * from 300 to the left onto a drop target, and the light, the kind of highlight, the reported
 * nodes and the return are checked.
 */
using System.Numerics;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Drag;
using Nuvaro.Widgets.Tests.Input;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests.Drag;

public class ObjectoDDConObjetivoTests
{
    [Fact]
    public void Any_node_dragged_onto_a_target_lights_it_and_reports_both_nodes()
    {
        var carta = Mesa.Tema.TextCard("sol", new(160, 160));
        carta.Position = new(-300, 0);
        var drag = new ObjectoDDConObjetivo();
        carta.Add(drag);
        var destino = Mesa.Tema.DropTarget(0, new(160, 160));
        using var game = Mesa.Con(destino, carta);
        drag.cajaObjetivos = [destino];
        var events = new List<string>();
        drag.OnStartDragCaja += o => events.Add("start " + o.Name);
        drag.OnDropCaja += (o, l) => events.Add("drop " + o.Name + " on " + (l?.Name ?? "none"));

        game.Arrastrar(carta, new Vector2(-100, 0), new Vector2(10, 0));
        // Read while the card is still held, since the release puts the light out.
        Assert.True(destino.Require<DropTargetLook>().Lit);
        Assert.Equal(ObjectoDDConObjetivo.TipoResaltadoColor.ResaltadoSuave, drag.TipoResaltadoColorActual);
        game.Soltar();

        Assert.Equal(["start Carta", "drop Carta on Destino0"], events);
        Assert.False(destino.Require<DropTargetLook>().Lit);
        Assert.Equal(new Vector2(-300, 0), carta.Position);
    }
}
