using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;
using SkiaSharp;

namespace Nuvaro.Framework.Lists;

/// <summary>
/// One tab of the scene's <see cref="Tab_Controller"/>, coloured through its panel or picture. A
/// finger that slides off the tab before letting go counts as the pointer leaving it.
/// </summary>
public sealed class TabButton : Component, IClickHandler, IPressHandler
{
    public int TabIndex { get; private set; }

    public Tab_Controller? Controller { get; private set; }

    /// <summary>The tab is the chosen one.</summary>
    public bool TabActive { get; private set; }

    protected override void OnCreate() => Controller = Game.World.GetInChildren<Tab_Controller>();

    public void SetIndex(int index) => TabIndex = index;

    public void OnClick(PointerEvent e) => Found.ButtonMouseClick(TabIndex);

    public void OnPress(PointerEvent e)
    {
    }

    public void OnRelease(PointerEvent e)
    {
        if (!Node.Contains(e.Position))
            PointerExit();
    }

    public void ToggleActive()
    {
        TabActive = !TabActive;
        Colour(TabActive ? Found.MouseClickColor : Found.NormalColor);
    }

    void PointerExit()
    {
        if (!TabActive)
            Colour(Found.NormalColor);
        Found.ButtonMouseExit();
    }

    Tab_Controller Found => Controller ?? throw new InvalidOperationException($"The tab '{Node.Path}' found no Tab_Controller in its scene.");

    void Colour(SKColor color)
    {
        if (Node.Get<Panel>() is { } panel)
        {
            panel.Color = color;
            Node.Invalidate();
        }
        else if (Node.Get<Picture>() is { } picture)
        {
            picture.Color = color;
        }
    }
}
