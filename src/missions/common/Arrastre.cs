using Nuvaro.Engine.Scene;

namespace Nuvaro.Missions.Common;

/// <summary>A drag of one node onto another, released over the target's centre.</summary>
public sealed record Arrastre(Node Desde, Node Hasta) : Jugada;
