using System.Text.Json;

namespace Nuvaro.Classroom.Shell.Packs;

/// <summary>
/// Reads an activity's options from their text form, one JSON object keyed by the field names.
/// Keys that the text lacks keep the pack's defaults.
/// </summary>
public static class MAPackParametrosFactory
{
    static readonly JsonSerializerOptions Json = new() { NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.Strict };

    /// <summary>The pack of a mission's activity, or null for a mission without one.</summary>
    /// <exception cref="JsonException">The text is not such an object.</exception>
    public static IMAPackParametros? ConstruirPackParametros(ZPMision mision, ZPActividad actividad, string parametros, Action<string>? log = null)
    {
        _ = actividad;
        switch (mision)
        {
            case ZPMision.ZPMision1:
                var pack = Leer<M1A1PackParametros>(parametros);
                log?.Invoke("pack:" + pack.CartillaFonetica.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return pack;
            case ZPMision.ZPMision2:
                return Leer<M2A1PackParametros>(parametros);
            case ZPMision.ZPMision3:
                return Leer<M3A1PackParametros>(parametros);
            default:
                return null;
        }
    }

    public static PackParametrosGenerales ConstruirPackParametrosGenerales(string parametros) => Leer<PackParametrosGenerales>(parametros);

    static T Leer<T>(string texto) => JsonSerializer.Deserialize<T>(texto, Json) ?? throw new JsonException("the options text is null");
}
