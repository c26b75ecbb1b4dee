/*
 * Checks that classes without the DocumentRecord attribute can be mapped once a DocumentMapping
 * names their assembly, and that a value type can be stored as another kind through a pair of
 * conversions. Both tests pass the one shared Mapping to DocumentRecords; without it the same
 * classes are refused.
 */
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Tests;

/// <summary>Classes of a project that cannot know the back end, and value types of its own, mapped by the record rule.</summary>
public sealed class DocumentMappingTests
{
    /// <summary>
    /// The first function is used for writing and the second for reading. Nanoseconds are written
    /// as 0 and dropped on reading, so only whole seconds make the round trip.
    /// </summary>
    static readonly DocumentMapping Mapping = DocumentMapping.Marked
        .WithRecordsOf(typeof(Progreso).Assembly)
        .WithConversion<Instante, Timestamp>(i => new Timestamp(i.Segundos, 0), t => new Instante(t.Seconds));

    public readonly record struct Instante(long Segundos);

    public sealed class Progreso
    {
        public int Monedas { get; set; }

        public Instante Ultimo { get; set; }

        /// <summary>
        /// The conversion is registered for Instante alone, yet it serves this nullable form too,
        /// with null passing through as null.
        /// </summary>
        public Instante? Anterior { get; set; }

        public List<Grupo>? Grupos { get; set; }
    }

    public sealed class Grupo
    {
        public string Respuestas { get; set; } = "";
    }

    [Fact]
    public void An_unmarked_class_maps_only_where_the_mapping_names_its_project()
    {
        var progreso = new Progreso { Monedas = 4, Ultimo = new(90), Grupos = [new() { Respuestas = "TF" }] };

        Assert.Throws<ArgumentException>(() => DocumentRecords.Write(progreso));
        // The refusal reaches elements inside a list as well.
        Assert.Throws<ArgumentException>(() => DocumentRecords.ToValue(new List<Grupo> { new() }));
        var data = DocumentRecords.Write(progreso, Mapping);

        Assert.Equal(["Monedas", "Ultimo", "Anterior", "Grupos"], data.Keys);
        // The int 4 is stored as the long 4, and Instante(90) as a Timestamp of 90 seconds.
        Assert.Equal((4L, new Timestamp(90, 0), null), (data["Monedas"], data["Ultimo"], data["Anterior"]));
        Assert.Equal("TF", ((DocumentData)((List<object?>)data["Grupos"]!)[0]!)["Respuestas"]);
        var back = DocumentRecords.Read<Progreso>(data, Mapping);
        Assert.Equal((new Instante(90), null, "TF"), (back.Ultimo, back.Anterior, back.Grupos![0].Respuestas));
    }

    [Fact]
    public void A_converted_field_of_another_kind_fails_the_read_naming_the_field()
    {
        // Text cannot become the Timestamp the conversion expects, so the read fails as
        // InvalidArgument before an Instante is made.
        var error = Assert.Throws<BackendException>(() => DocumentRecords.Read<Progreso>(new DocumentData { ["Ultimo"] = "ayer" }, Mapping));

        Assert.Equal(BackendError.InvalidArgument, error.Error);
        Assert.Contains("Ultimo", error.Message, StringComparison.Ordinal);
    }
}
