/*
 * Checks how DocumentRecords turns a document into an object of a marked class and back. Ficha and
 * Resumen are the sample records, with defaults, nested records, a dictionary and a list between
 * them. Reads are lenient about missing and unknown fields but strict about kinds, unless a
 * mapping asks for the nearest number; writes put out every field.
 */
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Tests;

public sealed class DocumentRecordsTests
{
    [DocumentRecord]
    public sealed class Ficha
    {
        public string? Name { get; set; }

        public int MisionPredefinida { get; set; }

        public float Tiempo { get; set; }

        public Timestamp CreationDateExam { get; set; } = Timestamp.Epoch;

        /// <summary>
        /// Typed as object so that it can hold a Timestamp, null or the server time marker.
        /// </summary>
        public object? LastEvaluationDate { get; set; }

        public Dictionary<string, Resumen>? KidItems { get; set; }

        public List<string>? Lista { get; set; }

        public Ficha? Anidada { get; set; }

        public string? Calculado { get; private set; }
    }

    [DocumentRecord]
    public sealed class Resumen
    {
        /// <summary>
        /// The default shows whether a read left a missing field alone: it stays "-1" and does not
        /// become null.
        /// </summary>
        public string AvatarID { get; set; } = "-1";

        public string? Nickname { get; set; }
    }

    [Fact]
    public void A_read_fills_what_the_document_holds_keeps_constructor_values_and_ignores_unknown_fields()
    {
        var ficha = DocumentRecords.Read<Ficha>(new DocumentData
        {
            ["Name"] = "Ana",
            ["MisionPredefinida"] = 3L,
            ["Tiempo"] = 12L,
            ["Desconocido"] = "x",
            ["KidItems"] = new DocumentData { ["1"] = new DocumentData { ["Nickname"] = "Leo" }, ["0"] = new DocumentData() },
            ["Lista"] = new List<object?> { "a", "b" },
            ["LastEvaluationDate"] = null,
        });
        // The document holds Tiempo as the long 12, which a float field accepts.
        Assert.Equal(("Ana", 3, 12f), (ficha.Name, ficha.MisionPredefinida, ficha.Tiempo));
        // The field is missing from the document, so the value set by the initializer stays.
        Assert.Equal(Timestamp.Epoch, ficha.CreationDateExam);
        // The entries keep the document's order, "1" before "0".
        Assert.Equal(["1", "0"], ficha.KidItems!.Keys);
        Assert.Equal(("-1", "Leo"), (ficha.KidItems["1"].AvatarID, ficha.KidItems["1"].Nickname));
        Assert.Equal(["a", "b"], ficha.Lista!);
        Assert.Null(ficha.Anidada);
    }

    /// <summary>
    /// 3,000,000,000 is above the int limit of 2,147,483,647, 3.5 has a fraction, and null has no
    /// place in a plain int. Each fails the read; none is cut or turned into zero.
    /// </summary>
    [Theory]
    [InlineData("MisionPredefinida", "tres")]
    [InlineData("MisionPredefinida", 3_000_000_000L)]
    [InlineData("MisionPredefinida", 3.5d)]
    [InlineData("MisionPredefinida", null)]
    [InlineData("Name", 5L)]
    public void A_field_of_the_wrong_kind_fails_the_read_naming_the_field(string field, object? value)
    {
        var error = Assert.Throws<BackendException>(() => DocumentRecords.Read<Ficha>(new DocumentData { [field] = value }));
        Assert.Contains(field, error.Message, StringComparison.Ordinal);
    }

    // Only the records a mapping names read so; every other read is as strict as above.
    [Theory]
    [InlineData(5_000_000_000L, int.MaxValue)]
    [InlineData(-5_000_000_000L, int.MinValue)]
    [InlineData(2.5d, 3)]
    [InlineData(-2.5d, -3)]
    [InlineData(1e300, int.MaxValue)]
    [InlineData(double.NaN, 0)]
    public void A_mapping_may_read_a_whole_number_of_the_wrong_size_as_the_nearest_and_tell_where(object stored, int read)
    {
        var told = new List<(string, object, object)>();
        var mapping = DocumentMapping.Marked.WithNearestNumbersIn(typeof(Ficha).Assembly, (path, s, r) => told.Add((path, s, r)));
        // The outer 3d is exact and the odd number sits in the nested record, so the test also
        // shows the path that is reported.
        var ficha = DocumentRecords.Read<Ficha>(new DocumentData { ["MisionPredefinida"] = 3d, ["Anidada"] = new DocumentData { ["MisionPredefinida"] = stored } }, mapping);
        Assert.Equal((3, read), (ficha.MisionPredefinida, ficha.Anidada!.MisionPredefinida));
        // Only the adjusted number is told, with the stored value and the one used, as a long.
        // Halves go away from zero, so 2.5 gives 3 and -2.5 gives -3; values too large stop at the
        // int limits, and NaN gives 0.
        Assert.Equal([("Ficha.Anidada.MisionPredefinida", stored, (object)(long)read)], told);
        // Leniency covers numbers only: text in a number field still fails.
        var error = Assert.Throws<BackendException>(() => DocumentRecords.Read<Ficha>(new DocumentData { ["MisionPredefinida"] = "tres" }, mapping));
        Assert.Contains("MisionPredefinida", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The stored kind does not matter as long as the value is whole, so 3d is read as 3.
    /// </summary>
    [Theory]
    [InlineData(3L)]
    [InlineData(3d)]
    public void A_whole_number_reads_from_an_integer_or_a_double_with_no_fraction(object stored) =>
        Assert.Equal(3, DocumentRecords.Read<Ficha>(new DocumentData { ["MisionPredefinida"] = stored }).MisionPredefinida);

    [Fact]
    public void A_record_is_written_whole_in_declaration_order_with_empty_fields_as_null()
    {
        var data = DocumentRecords.Write(new Ficha
        {
            Name = "Ana",
            LastEvaluationDate = ServerTime.Marker,
            KidItems = new() { ["0"] = new Resumen { Nickname = "Leo" } },
        });
        // A property with a private setter is no field.
        Assert.Equal(["Name", "MisionPredefinida", "Tiempo", "CreationDateExam", "LastEvaluationDate", "KidItems", "Lista", "Anidada"], data.Keys);
        // Writing passes the marker on untouched; it is filled in later.
        Assert.Same(ServerTime.Marker, data["LastEvaluationDate"]);
        Assert.Null(data["Lista"]);
        Assert.Equal("-1", ((DocumentData)((DocumentData)data["KidItems"]!)["0"]!)["AvatarID"]);
        // Resolve with null puts null where the marker stood, so the record can be read back
        // without a server time.
        var back = DocumentRecords.Read<Ficha>(DocumentValues.Resolve(data, null));
        Assert.Equal("Leo", back.KidItems!["0"].Nickname);
        Assert.Null(back.LastEvaluationDate);
    }
}
