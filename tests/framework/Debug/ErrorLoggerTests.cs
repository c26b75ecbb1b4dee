/*
 * Checks the records that ErrorLogger makes from errors in a game's log. Juego builds a scene with
 * the logger and, if given one, a session in another node, and returns the running game with the
 * list that RegistroCreado fills. The tests then write to the log and read that list.
 */
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Debug;

namespace Nuvaro.Framework.Tests.Debug;

public sealed class ErrorLoggerTests
{
    sealed class Sesion : Component, ISesionActual
    {
        public string Email { get; set; } = "";

        public string? StudentUserUId { get; set; }

        public string? ParentUserUId { get; set; }
    }

    static (HeadlessGame, List<IReadOnlyDictionary<string, string>>) Juego(Sesion? sesion)
    {
        var registros = new List<IReadOnlyDictionary<string, string>>();
        var logger = new ErrorLogger();
        logger.RegistroCreado.Add(registros.Add);
        var raiz = new Node("Juego") { logger };
        if (sesion is not null)
            raiz.Add(new Node("GestorFirebase") { sesion });
        return (HeadlessGame.Start(new SceneCatalog().Add("Juego", _ => raiz), "Juego"), registros);
    }

    [Fact]
    public void Every_error_makes_a_record_with_who_was_signed_in_and_warnings_make_none()
    {
        var (juego, registros) = Juego(new Sesion { Email = "ana@escuela.pe", StudentUserUId = "uid-7" });
        using var _ = juego;

        juego.Game.Log.Warning("solo un aviso");
        juego.Game.Log.Message("nada");
        juego.Game.Log.Error("sin red");

        var registro = Assert.Single(registros);
        // The keys are compared in order. ParentUserUId was left null, so it has no key at all,
        // while an empty stack trace still has one.
        Assert.Equal(["message", "stackTrace", "logType", "timestamp", "userEmail", "studentUserUId"], registro.Keys);
        Assert.Equal(["sin red", "", "Error", "ana@escuela.pe", "uid-7"], new[] { registro["message"], registro["stackTrace"], registro["logType"], registro["userEmail"], registro["studentUserUId"] });
        Assert.Equal(juego.Game.Clock.Now.UtcDateTime, DateTime.Parse(registro["timestamp"], System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind));
        // DateTime equality compares ticks and ignores the kind, so the Z that marks UTC needs its
        // own check.
        Assert.EndsWith("Z", registro["timestamp"], StringComparison.Ordinal);
    }

    [Fact]
    public void A_logged_exception_keeps_its_stack_apart_nobody_signed_in_leaves_the_ids_out_and_a_failing_listener_cannot_loop()
    {
        var (juego, registros) = Juego(sesion: null);
        using var _ = juego;
        // This listener logs an error while a record is being delivered. The nested error must
        // reach the log but make no record of its own, or each record would cause the next.
        juego.World.GetInChildren<ErrorLogger>()!.RegistroCreado.Add(_ => juego.Game.Log.Error("no se pudo enviar"));

        try
        {
            // Throwing is what gives the exception a stack trace. Its text is then the type and
            // message followed by lines that begin with "   at ", and the record splits it there.
            throw new InvalidOperationException("tablero roto");
        }
        catch (InvalidOperationException error)
        {
            juego.Game.Log.Error("Falló la ronda: " + error);
        }

        var registro = Assert.Single(registros);
        Assert.Contains(juego.Game.Log.Recent, l => l.Text == "no se pudo enviar");
        Assert.Equal("Falló la ronda: System.InvalidOperationException: tablero roto", registro["message"]);
        Assert.StartsWith("   at ", registro["stackTrace"], StringComparison.Ordinal);
        Assert.Equal("Exception", registro["logType"]);
        Assert.Equal("", registro["userEmail"]);
        Assert.False(registro.ContainsKey("studentUserUId") || registro.ContainsKey("parentUserUId"));
    }
}
