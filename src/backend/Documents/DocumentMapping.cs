using System.Collections.Immutable;
using System.Reflection;
using Conversions = System.Collections.Immutable.ImmutableDictionary<System.Type, (System.Func<object, object> Store, System.Func<object, object> Load)>;

namespace Nuvaro.Backend.Documents;

/// <summary>
/// What the record mapper knows besides the marked records: the classes of a project that cannot
/// know the back end, mapped by the same rule as if they were marked, and value types of its own
/// that are stored as one of the document's kinds. Immutable: a caller builds one and passes it
/// to every read and write.
/// </summary>
public sealed class DocumentMapping
{
    /// <summary>Marked records only, and only the document's own kinds of value.</summary>
    public static readonly DocumentMapping Marked = new([], Conversions.Empty);

    readonly ImmutableArray<Assembly> unmarked;
    readonly Conversions conversions;
    readonly (ImmutableArray<Assembly> Assemblies, Action<string, object, object> Report)? nearest;

    DocumentMapping(ImmutableArray<Assembly> unmarked, Conversions conversions, (ImmutableArray<Assembly>, Action<string, object, object>)? nearest = null) =>
        (this.unmarked, this.conversions, this.nearest) = (unmarked, conversions, nearest);

    /// <summary>Every class of <paramref name="assembly"/> is a record too; it needs a parameterless constructor to be read.</summary>
    public DocumentMapping WithRecordsOf(Assembly assembly) => new(unmarked.Add(assembly), conversions, nearest);

    /// <summary>Values of <typeparamref name="TValue"/> are stored as <typeparamref name="TStored"/>, a kind a document holds.</summary>
    public DocumentMapping WithConversion<TValue, TStored>(Func<TValue, TStored> store, Func<TStored, TValue> load)
        where TValue : notnull
        where TStored : notnull =>
        new(unmarked, conversions.SetItem(typeof(TValue), (v => store((TValue)v), s => load((TStored)s))), nearest);

    /// <summary>
    /// The records of <paramref name="assembly"/> (and the maps and lists inside them) read a number
    /// that their whole-number field cannot hold, a fraction or one past the field's range, as the
    /// nearest one it holds: the fraction rounded (halves away from 0), then held to the range. Each
    /// is told to <paramref name="report"/> with its path from the outermost such record
    /// ("Alumno.Mapa.clave.Campo"), the number stored and the one read; a later call's report tells
    /// for every assembly named so. Every other read stays strict.
    /// </summary>
    public DocumentMapping WithNearestNumbersIn(Assembly assembly, Action<string, object, object> report) =>
        new(unmarked, conversions, ((nearest?.Assemblies ?? []).Add(assembly), report));

    internal bool IsRecord(Type type) =>
        type.GetCustomAttribute<DocumentRecordAttribute>() is not null || (type.IsClass && unmarked.Contains(type.Assembly));

    internal bool ReadsNearest(Type type) => nearest is { } n && n.Assemblies.Contains(type.Assembly);

    internal void ReportNearest(string path, object stored, object read) => nearest?.Report(path, stored, read);

    internal bool TryStore(object value, out object? stored)
    {
        var found = conversions.TryGetValue(value.GetType(), out var conversion);
        stored = found ? DocumentValues.Normalize(conversion.Store(value)) : null;
        return found;
    }

    /// <exception cref="InvalidCastException">The stored value is not of the kind the conversion reads.</exception>
    internal bool TryLoad(Type type, object stored, out object? value)
    {
        var found = conversions.TryGetValue(type, out var conversion);
        value = found ? conversion.Load(stored) : null;
        return found;
    }
}
