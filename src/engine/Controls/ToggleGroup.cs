namespace Nuvaro.Engine.Controls;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup
{
    readonly List<Toggle> toggles = [];

    /// <summary>Whether a tap may turn the last toggle that is on off.</summary>
    public bool AllowNone { get; init; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? Selected => toggles.FirstOrDefault(t => t.IsOn);

    public Toggle Add(Toggle toggle)
    {
        toggles.Add(toggle);
        toggle.Group = this;
        if (toggle.IsOn)
            TurnedOn(toggle);
        return toggle;
    }

    internal void TurnedOn(Toggle on)
    {
        foreach (var other in toggles.ToArray())
        {
            if (other != on)
                other.IsOn = false;
        }
    }
}
