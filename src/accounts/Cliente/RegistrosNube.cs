using System.Collections;
using System.Reflection;
using Nuvaro.Backend;
using Nuvaro.Backend.Documents;
using TimestampTutor = Nuvaro.Tutor.Timestamp;

namespace Nuvaro.Accounts.Cliente;

/// <summary>
/// Turns the account records, and the learner record nested in them, into documents and back.
/// The back end's mapper takes only marked records; the learner model knows nothing of the back
/// end, so its classes (<c>Alumno</c>, its learning records, <c>Evaluacion</c>) are read here by
/// the same rule: every public read-write property is a field of its own name, a field the
/// document lacks keeps the constructor's value, and unknown fields are ignored.
/// </summary>
public static class RegistrosNube
{
    /// <exception cref="BackendException">A field that cannot become its property's type (InvalidArgument).</exception>
    public static T Leer<T>(DocumentData datos)
        where T : class, new() => (T)Leer(typeof(T), datos);

    /// <summary>The whole record as document data, empty fields as null, in declaration order.</summary>
    public static DocumentData Escribir(object registro)
    {
        var datos = new DocumentData();
        foreach (var propiedad in Campos(registro.GetType()))
        {
            datos[propiedad.Name] = Valor(propiedad.GetValue(registro));
        }

        return datos;
    }

    /// <summary>One value in a document's kinds: records become maps, enumerations their names.</summary>
    public static object? Valor(object? valor) => valor switch
    {
        null or string or bool or Timestamp or ServerTime or DocumentData => valor,
        TimestampTutor t => new Timestamp(t.Seconds, t.Nanoseconds),
        Enum e => e.ToString(),
        int or long or float or double or DateTime or DateTimeOffset => DocumentValues.Normalize(valor),
        IDictionary mapa => new DocumentData(mapa.Keys.Cast<object>().Select(k => KeyValuePair.Create(k.ToString()!, Valor(mapa[k])))),
        IEnumerable lista => lista.Cast<object?>().Select(Valor).ToList(),
        _ => Escribir(valor),
    };

    static object Leer(Type tipo, DocumentData datos)
    {
        var registro = Activator.CreateInstance(tipo)!;
        foreach (var propiedad in Campos(tipo))
        {
            if (!datos.TryGetValue(propiedad.Name, out var valor))
            {
                continue;
            }

            try
            {
                propiedad.SetValue(registro, Desde(propiedad.PropertyType, valor));
            }
            catch (Exception e) when (e is InvalidCastException or OverflowException or ArgumentException or MissingMethodException)
            {
                throw new BackendException(BackendError.InvalidArgument, $"field {propiedad.Name} of {tipo.Name}: {e.Message}", e);
            }
        }

        return registro;
    }

    static IEnumerable<PropertyInfo> Campos(Type tipo) =>
        tipo.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetMethod is { IsPublic: true } && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
            .OrderBy(p => p.MetadataToken);

    static object? Desde(Type tipo, object? valor)
    {
        var destino = Nullable.GetUnderlyingType(tipo) ?? tipo;
        if (valor is null)
        {
            return tipo.IsValueType && Nullable.GetUnderlyingType(tipo) is null
                ? throw new InvalidCastException($"null cannot be a {tipo.Name}")
                : null;
        }

        return destino switch
        {
            _ when destino == typeof(object) => valor,
            _ when destino == typeof(string) => (string)valor,
            _ when destino == typeof(bool) => (bool)valor,
            _ when destino == typeof(int) => checked((int)Entero(valor)),
            _ when destino == typeof(long) => Entero(valor),
            _ when destino == typeof(float) => (float)Numero(valor),
            _ when destino == typeof(double) => Numero(valor),
            _ when destino == typeof(Timestamp) => (Timestamp)valor,
            _ when destino == typeof(TimestampTutor) => ((Timestamp)valor) is var t ? new TimestampTutor(t.Seconds, t.Nanoseconds) : default,
            _ when destino.IsEnum => Enum.Parse(destino, (string)valor),
            _ when destino.IsGenericType && destino.GetGenericTypeDefinition() == typeof(Dictionary<,>) => Mapa(destino, (DocumentData)valor),
            _ when destino.IsGenericType && destino.GetGenericTypeDefinition() == typeof(List<>) => Lista(destino, (List<object?>)valor),
            _ when destino.IsClass => Leer(destino, (DocumentData)valor),
            _ => throw new InvalidCastException($"no mapping for {destino.Name}"),
        };
    }

    // A whole number may come back from storage as a double with no fraction.
    static long Entero(object valor) => valor is double d && d == Math.Floor(d) ? checked((long)d) : (long)valor;

    static double Numero(object valor) => valor is long l ? l : (double)valor;

    static object Mapa(Type tipo, DocumentData datos)
    {
        var mapa = (IDictionary)Activator.CreateInstance(tipo)!;
        var elemento = tipo.GetGenericArguments()[1];
        foreach (var (clave, valor) in datos)
        {
            mapa[clave] = Desde(elemento, valor);
        }

        return mapa;
    }

    static object Lista(Type tipo, List<object?> valores)
    {
        var lista = (IList)Activator.CreateInstance(tipo)!;
        var elemento = tipo.GetGenericArguments()[0];
        valores.ForEach(v => lista.Add(Desde(elemento, v)));
        return lista;
    }
}
