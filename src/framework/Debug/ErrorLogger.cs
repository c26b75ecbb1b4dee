using System.Globalization;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Debug;

/// <summary>
/// Makes an error record of every error the game logs, with who was signed in, and hands it
/// to <see cref="RegistroCreado"/>; warnings and messages make none. It never fails the line logged.
/// </summary>
public sealed class ErrorLogger : Component
{
    const string LineaDePila = "   at ";

    ISesionActual? gestorFirebase;
    bool registrando;

    /// <summary>Raised with each record: "message", "stackTrace", "logType", "timestamp", "userEmail", and the signed-in user's id.</summary>
    public Signal<IReadOnlyDictionary<string, string>> RegistroCreado { get; } = new();

    protected override void OnStart()
    {
        Game.Log.Written.Add(HandleLog);
        gestorFirebase = Sesion();
    }

    protected override void OnDestroy() => Node.Game?.Log.Written.Remove(HandleLog);

    void HandleLog(LogEntry entrada)
    {
        // An error logged by a listener of the records makes no record of its own, or it would loop.
        if (entrada.Level != LogLevel.Error || registrando)
            return;
        registrando = true;
        try
        {
            RegistroCreado.Raise(Registro(entrada.Text));
        }
        catch (Exception error)
        {
            Game.Log.Warning("[ErrorLogger] " + error.Message);
        }
        finally
        {
            registrando = false;
        }
    }

    // The cloud client is a scene component in some hosts and a service in others.
    ISesionActual? Sesion() => Game.Find<ISesionActual>() ?? Game.Services.Find<ISesionActual>();

    OrderedDictionary<string, string> Registro(string texto)
    {
        // Exceptions are logged with their stack trace after the message.
        var pila = texto.IndexOf("\n" + LineaDePila, StringComparison.Ordinal);
        gestorFirebase ??= Sesion();
        var registro = new OrderedDictionary<string, string>
        {
            ["message"] = pila < 0 ? texto : texto[..pila].TrimEnd('\r'),
            ["stackTrace"] = pila < 0 ? "" : texto[(pila + 1)..],
            ["logType"] = pila < 0 ? "Error" : "Exception",
            ["timestamp"] = Game.Clock.Now.UtcDateTime.ToString("o", CultureInfo.InvariantCulture),
            ["userEmail"] = gestorFirebase?.Email ?? "",
        };
        if (gestorFirebase?.StudentUserUId is { } alumno)
            registro["studentUserUId"] = alumno;
        if (gestorFirebase?.ParentUserUId is { } padre)
            registro["parentUserUId"] = padre;
        return registro;
    }
}
