using Nuvaro.Engine.Running;

namespace Nuvaro.Framework.Utilities;

/// <summary>A switchable log with a header: "[name] " before each line, nothing at all while switched off.</summary>
public sealed class MDebug
{
    readonly GameLog log;

    public MDebug(GameLog log, string c, bool m)
    {
        this.log = log;
        cabecera = "[" + c + "] ";
        mostrar = m;
    }

    /// <summary>Headed with the short type name of <paramref name="c"/>.</summary>
    public MDebug(GameLog log, object c, bool m)
        : this(log, c.GetType().Name, m)
    {
    }

    /// <summary>Headed with the short type name of <paramref name="c"/> and a second name: "[Type] - [c2] ".</summary>
    public MDebug(GameLog log, object c, string c2, bool m)
        : this(log, c.GetType().Name + "] - [" + c2, m)
    {
    }

    public string cabecera { get; }

    public bool mostrar { get; set; }

    public void Log(string mensaje) => Write(LogLevel.Message, mensaje);

    public void LogWarning(string mensaje) => Write(LogLevel.Warning, mensaje);

    public void LogError(string mensaje) => Write(LogLevel.Error, mensaje);

    void Write(LogLevel level, string mensaje)
    {
        if (mostrar)
            log.Write(level, cabecera + mensaje);
    }
}
