using System.Text.Encodings.Web;
using System.Text.Json;
using Nuvaro.Engine.Running;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.Framework.Debug;

/// <summary>
/// The game's one <see cref="ErrorLogger"/>, kept across scenes: each error record it makes is
/// written to the log as one line of JSON, so that it reaches the log file and the log viewer,
/// and the records of this run are counted.
/// </summary>
public sealed class RegistroDeErrores : Singleton<RegistroDeErrores>
{
    /// <summary>How each record's line starts in the log.</summary>
    public const string Prefijo = "Registro de error: ";

    // Accents are written as they are: the line is read by people, not put in a page.
    static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>How many records this run has made.</summary>
    public int Cantidad { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsInstance)
            return;
        var logger = new ErrorLogger();
        logger.RegistroCreado.Add(Entregar);
        Node.Add(logger);
    }

    void Entregar(IReadOnlyDictionary<string, string> registro)
    {
        Cantidad++;
        Game.Log.Message(Prefijo + JsonSerializer.Serialize(registro, Json));
    }
}
