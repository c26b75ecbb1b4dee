using Nuvaro.Engine.Scene;

namespace Nuvaro.Missions.Mission1.Practica;

/// <summary>A practice game's board: what its game window holds.</summary>
public interface ITableroM1
{
    Node Nodo { get; }
}
