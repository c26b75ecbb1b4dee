/*
 * Checks that FieldPaths.Apply returns a new document with the dotted updates in it and leaves the
 * one it was given untouched. Documents are compared as JSON text, so nested maps and field order
 * count too.
 */
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Tests;

/// <summary>Dotted updates share what they leave alone, so they must never change the document they start from.</summary>
public sealed class FieldPathsTests
{
    [Fact]
    public void An_update_leaves_its_starting_document_and_its_values_as_they_were()
    {
        var start = DocumentJson.Read("""{"Alumno":{"Monedas":1,"M1":{"a":1}},"Otro":{"x":[1]},"Nivel":2}""");
        // Kept as text, since a second reference to start would change along with it.
        var before = DocumentJson.Write(start);
        var alumno = new DocumentData { ["Monedas"] = 5L };

        var after = FieldPaths.Apply(start, [new("Alumno.M1.a", 2L), new("Alumno.M2.b", 3L), new("Otro.x", null), new("Extra", alumno)]);
        // Changed after Apply: Extra must still hold 5, so the value was copied.
        alumno["Monedas"] = 6L;

        Assert.Equal(before, DocumentJson.Write(start));
        Assert.Equal(
            """{"Alumno":{"Monedas":1,"M1":{"a":2},"M2":{"b":3}},"Otro":{"x":null},"Nivel":2,"Extra":{"Monedas":5}}""",
            DocumentJson.Write(after));
        // M2 is new as a whole, so it is named itself and not as Alumno.M2.b; M1 was there before,
        // so only its field a is.
        Assert.Equal(["Alumno.M1.a", "Alumno.M2", "Otro.x", "Extra"], FieldPaths.Changed(start, after));
    }

    [Fact]
    public void Two_paths_into_one_map_both_land_in_one_copy()
    {
        var start = DocumentJson.Read("""{"m":{"a":1,"b":1}}""");

        // The second path must build on the copy made for the first; starting again from the
        // original map would bring a back to 1.
        var after = FieldPaths.Apply(start, [new("m.a", 2L), new("m.b", 3L)]);

        Assert.Equal("""{"m":{"a":2,"b":3}}""", DocumentJson.Write(after));
        Assert.Equal("""{"m":{"a":1,"b":1}}""", DocumentJson.Write(start));
    }
}
