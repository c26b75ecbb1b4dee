using Nuvaro.Engine.Routines;

namespace Nuvaro.Engine.Running;

/// <summary>A requested scene load. It completes on a later frame; a routine can wait on it.</summary>
public sealed class SceneLoad(string name) : Wait
{
    public string Name { get; } = name;

    public bool IsDone { get; private set; }

    /// <summary>Why it failed (unknown name, a builder error, a newer request); null when it loaded.</summary>
    public string? Failure { get; private set; }

    public bool Succeeded => IsDone && Failure is null;

    internal void Complete(string? failure)
    {
        IsDone = true;
        Failure = failure;
    }

    protected internal override bool IsOver(in WaitContext context) => IsDone;
}
