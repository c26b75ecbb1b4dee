namespace Nuvaro.App.Gestor;

/// <summary>Where the signed-in account's progress stands, for the calm sign on the menus.</summary>
public enum EstadoGuardado
{
    /// <summary>Everything is stored.</summary>
    AlDia,

    /// <summary>Progress waits on this computer and goes out when the connection is back.</summary>
    Pendiente,

    /// <summary>A kept copy of progress could not be read; it was set aside, not dropped.</summary>
    CopiaDanada,
}
