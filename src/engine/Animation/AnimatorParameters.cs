namespace Nuvaro.Engine.Animation;

/// <summary>The bool, integer and trigger parameters that an animator's transitions read. Unset ones read false and 0.</summary>
public sealed class AnimatorParameters
{
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> integers = new(StringComparer.Ordinal);
    readonly HashSet<string> triggers = new(StringComparer.Ordinal);

    public bool Bool(string name) => bools.GetValueOrDefault(name);

    public int Integer(string name) => integers.GetValueOrDefault(name);

    public bool IsTriggered(string name) => triggers.Contains(name);

    internal void SetBool(string name, bool value) => bools[name] = value;

    internal void SetInteger(string name, int value) => integers[name] = value;

    internal void SetTrigger(string name) => triggers.Add(name);

    internal void ResetTrigger(string name) => triggers.Remove(name);
}
