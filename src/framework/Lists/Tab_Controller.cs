using Nuvaro.Engine.Scene;
using SkiaSharp;

namespace Nuvaro.Framework.Lists;

/// <summary>
/// A strip of tabs over a stack of panels: tab i shows panel i. The tabs are the children of
/// <see cref="ButtonPanel"/>, each with a <see cref="TabButton"/>; none is chosen at first.
/// </summary>
public sealed class Tab_Controller : Component
{
    public Node? ButtonPanel { get; set; }

    public Node? PanelPanel { get; set; }

    public SKColor NormalColor { get; set; } = new(0xE6, 0xE6, 0xE6);

    public SKColor MouseClickColor { get; set; } = new(0x00, 0xA6, 0xED);

    public Signal<int> TabSelectionChangedEvent { get; } = new();

    public int SelectedIndex { get; private set; }

    public TabButton? SelectedButton { get; private set; }

    public List<TabButton> Buttons { get; } = [];

    public List<Node> Panels { get; } = [];

    public override StartStage StartStage => StartStage.Widget;

    protected override void OnStart()
    {
        Buttons.Clear();
        var tabs = ButtonPanel?.Children.ToArray() ?? [];
        for (var index = 0; index < tabs.Length; index++)
        {
            var child = tabs[index];
            var button = child.Get<TabButton>() ?? throw new InvalidOperationException($"The tab '{child.Path}' has no TabButton.");
            button.SetIndex(index);
            Buttons.Add(button);
        }
        Panels.Clear();
        Panels.AddRange(PanelPanel?.Children.ToArray() ?? []);
    }

    /// <summary>Chooses tab <paramref name="id"/>; choosing the chosen tab again leaves it on.</summary>
    public void ButtonMouseClick(int id)
    {
        SelectedButton?.ToggleActive();
        SelectedIndex = id;
        SelectedButton = Buttons[id];
        SelectedButton.ToggleActive();
        HideAllPanels();
        TabSelectionChangedEvent.Raise(id);
    }

    /// <summary>The pointer left a tab.</summary>
    public void ButtonMouseExit() => Game.Log.Message("boton mouse exit");

    void HideAllPanels()
    {
        for (var i = 0; i < Panels.Count; i++)
            Panels[i].Active = i == SelectedIndex;
    }
}
