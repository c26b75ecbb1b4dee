namespace Nuvaro.Engine.Running;

/// <summary>What a scene builder is told: the name it was asked for (with any generation prefix) and the game.</summary>
public sealed record SceneContext(string Name, Game Game);
