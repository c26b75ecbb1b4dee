using Nuvaro.Engine.Scene;

namespace Nuvaro.Missions.Common;

/// <summary>A tap on a node; a double tap is two taps inside the double-click window.</summary>
public sealed record Toque(Node Nodo, bool Doble = false) : Jugada;
