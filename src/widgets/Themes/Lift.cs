namespace Nuvaro.Widgets.Themes;

/// <summary>How a card or a button stands: at rest, raised under the pointer, or sunk while pressed.</summary>
public enum Lift
{
    Rest,
    Raised,
    Pressed,
}
