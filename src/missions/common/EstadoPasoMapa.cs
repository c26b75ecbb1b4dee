namespace Nuvaro.Missions.Common;

/// <summary>A step of the final map: not yet reachable, open to press, or won.</summary>
public enum EstadoPasoMapa
{
    Cerrado,
    Abierto,
    Ganado,
}
