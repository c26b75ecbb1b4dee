namespace Nuvaro.Widgets.Input;

/// <summary>What a tap counts as for a <see cref="ClickTimer"/>.</summary>
public enum ClickKind
{
    /// <summary>A first tap, or the first after the window has closed.</summary>
    Single,

    /// <summary>The second tap inside the window of a single one.</summary>
    Double,

    /// <summary>A further tap inside the same window, which reports nothing.</summary>
    Ignored,
}
