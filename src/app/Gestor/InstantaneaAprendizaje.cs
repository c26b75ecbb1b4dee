using System.Text.Json;
using System.Text.Json.Serialization;
using Nuvaro.Tutor;

namespace Nuvaro.App.Gestor;

/// <summary>
/// A deep copy of a learning record in its stored form, taken on the main thread so that a
/// worker can write it while play, and the new date stamp, go on changing the original.
/// </summary>
internal static class InstantaneaAprendizaje
{
    static readonly JsonSerializerOptions Opciones = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    public static Aprendizaje De(Aprendizaje registro)
    {
        var tipo = registro.GetType();
        var almacenado = JsonSerializer.SerializeToUtf8Bytes(registro, tipo, Opciones);
        return (Aprendizaje)(JsonSerializer.Deserialize(almacenado, tipo, Opciones)
            ?? throw new InvalidOperationException("A learning record read back as nothing."));
    }
}
