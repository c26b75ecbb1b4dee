/*
 * Checks a tab strip with three buttons and three panels, and a tooltip, by tapping and dragging
 * in a headless game. The constructor builds the one scene that the tests share in shape: the
 * controller is given the two parent nodes and pairs buttons with panels by their order. The tests
 * then read panel visibility, button colours and the list of reported selections.
 */
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Lists;
using SkiaSharp;

namespace Nuvaro.Framework.Tests.Lists;

public sealed class TabsAndTooltipTests : IDisposable
{
    static readonly SKColor Normal = new(0xE6, 0xE6, 0xE6);
    static readonly SKColor Chosen = new(0x00, 0xA6, 0xED);
    readonly HeadlessGame game;
    readonly Tab_Controller tabs;
    readonly List<int> changes = [];

    public TabsAndTooltipTests()
    {
        var buttons = new Node("Pestanas") { Position = new Vector2(0, 250) };
        var panels = new Node("Paneles");
        for (var i = 0; i < 3; i++)
        {
            buttons.Add(new Node($"Pestana{i}") { Position = new Vector2(-300 + i * 300, 0), Size = new Vector2(200, 90), Components = { new Panel(Normal), new TabButton() } });
            panels.Add(new Node($"Panel{i}") { Size = new Vector2(800, 400) });
        }
        // The controller gets the same two nodes that are put into the scene below, so it works on
        // the live buttons and panels.
        tabs = new Tab_Controller { ButtonPanel = buttons, PanelPanel = panels, NormalColor = Normal, MouseClickColor = Chosen };
        game = HeadlessGame.Start(new SceneCatalog().Add("Opciones", _ => new Node("Opciones")
        {
            new Node("Tabs") { tabs },
            buttons,
            panels,
            new Node("Ayuda") { Active = false, Components = { new Tooltip() }, Children = { new Node("Texto") { new Label("Toca") } } },
        }), "Opciones");
        // Records the index of every selection reported from here on, repeats included.
        tabs.TabSelectionChangedEvent.Add(changes.Add);
    }

    Node Tab(int i) => game.World.Find($"Pestana{i}")!;

    bool[] PanelsShown => [.. Enumerable.Range(0, 3).Select(i => game.World.Find($"Panel{i}")!.Active)];

    SKColor[] Colours => [.. Enumerable.Range(0, 3).Select(i => Tab(i).Require<Panel>().Color)];

    /// <summary>
    /// Before a first choice all three panels are active and no tab is marked. A tap leaves one
    /// panel active and gives the previous tab its normal colour back.
    /// </summary>
    [Fact]
    public void Tapping_a_tab_shows_its_panel_alone_and_colours_it_until_another_is_chosen()
    {
        Assert.Equal([0, 1, 2], tabs.Buttons.Select(b => b.TabIndex));
        Assert.Equal([true, true, true], PanelsShown);

        game.Tap(Tab(2));
        Assert.Equal([false, false, true], PanelsShown);
        Assert.Equal([Normal, Normal, Chosen], Colours);

        // Tapping the chosen tab again must not switch it off; it is still reported, hence 2 twice
        // in the list below.
        game.Tap(Tab(2));
        Assert.Equal([Normal, Normal, Chosen], Colours);

        game.Tap(Tab(0));
        Assert.Equal([true, false, false], PanelsShown);
        Assert.Equal([Chosen, Normal, Normal], Colours);
        Assert.Equal([2, 2, 0], changes);
    }

    [Fact]
    public void Sliding_off_a_tab_is_leaving_it_and_chooses_nothing()
    {
        // The button is 90 high, so a drag of 200 down from its centre ends well outside it and
        // the release does not count as a click.
        game.Drag(Tab(1).WorldCentre, Tab(1).WorldCentre + new Vector2(0, -200));

        Assert.Empty(changes);
        Assert.Equal([Normal, Normal, Normal], Colours);
        Assert.Contains(game.Game.Log.Recent, e => e.Text == "boton mouse exit");
    }

    /// <summary>
    /// The tooltip's node starts inactive, so this relies on Find reaching inactive nodes; Mostrar
    /// and Ocultar switch that node's Active flag, and EditarTexto writes to the label below it.
    /// </summary>
    [Fact]
    public void A_tooltip_shows_hides_and_takes_a_new_text()
    {
        var tooltip = game.World.Find("Ayuda")!.Require<Tooltip>();
        tooltip.Mostrar();
        Assert.True(tooltip.Node.Active);
        tooltip.EditarTexto("Elige una letra");
        Assert.Equal("Elige una letra", game.World.Find("Texto")!.Require<Label>().Text);
        tooltip.Ocultar();
        Assert.False(tooltip.Node.Active);
    }

    public void Dispose() => game.Dispose();
}
