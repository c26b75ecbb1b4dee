/*
 * Checks the JSON text of documents through DocumentJson: single values read from document text
 * and from a parsed JsonDocument, malformed text refused with FormatException, and a full write
 * and read. Long and double are told apart by how the number is written, and kinds JSON lacks are
 * objects whose only key starts with a dollar sign.
 */
using System.Text.Json;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Tests;

/// <summary>The stored and wire text of documents: every kind read back as written, and bad text refused.</summary>
public sealed class DocumentJsonTests
{
    /// <summary>
    /// A point or an exponent makes a double, so 3 is a long but 3.0 and 1e2 are not.
    /// 9223372036854775808 is one above the largest long and falls back to double. A real key that
    /// starts with a dollar sign is written with a second one, so $$ts reads as the field $ts.
    /// </summary>
    public static TheoryData<string, object?> Values => new()
    {
        { "3", 3L },
        { "3.0", 3.0 },
        { "1e2", 100.0 },
        { "-0.75", -0.75 },
        { "9223372036854775808", 9223372036854775808.0 },
        { "\"a \\u00f1\"", "a ñ" },
        { "null", null },
        { "true", true },
        { "{\"$ts\":[90,5]}", new Timestamp(90, 5) },
        { "{\"$st\":true}", ServerTime.Marker },
        { "{\"$$ts\":1}", new DocumentData { ["$ts"] = 1L } },
        { "[1,[2.5],{\"b\":{}}]", new List<object?> { 1L, new List<object?> { 2.5 }, new DocumentData { ["b"] = new DocumentData() } } },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_reads_as_its_kind_from_a_document_and_from_a_parsed_body(string json, object? expected)
    {
        // The value sits between z and a, so key order is checked along with it.
        var stored = DocumentJson.Read("{\"z\":0,\"v\":" + json + ",\"a\":0}");
        using var body = JsonDocument.Parse(json);

        Assert.Equal(["z", "v", "a"], stored.Keys);
        Assert.True(DocumentValues.Same(expected, stored["v"]), $"{json} read as {stored["v"]}");
        Assert.True(DocumentValues.Same(expected, DocumentJson.ReadValue(body.RootElement)));
    }

    /// <summary>
    /// Among the refused texts are a second document after the first, a marker sharing its object
    /// with another key, a timestamp with one part, a fraction or a full 1,000,000,000 nanoseconds,
    /// and an unknown key with a single dollar sign.
    /// </summary>
    [Theory]
    [InlineData("[1]")]
    [InlineData("{\"a\":1} {}")]
    [InlineData("{\"a\":")]
    [InlineData("{\"v\":{\"$ts\":[1,2],\"a\":1}}")]
    [InlineData("{\"v\":{\"a\":1,\"$st\":true}}")]
    [InlineData("{\"v\":{\"$ts\":[1]}}")]
    [InlineData("{\"v\":{\"$ts\":[1,1000000000]}}")]
    [InlineData("{\"v\":{\"$ts\":[1.5,0]}}")]
    [InlineData("{\"$x\":1}")]
    public void Text_that_is_not_document_data_is_refused_as_bad_format(string json) =>
        Assert.Throws<FormatException>(() => DocumentJson.Read(json));

    [Fact]
    public void Every_kind_survives_writing_and_reading_back()
    {
        var data = new DocumentData
        {
            ["whole"] = 2L,
            ["float"] = 2.0,
            ["small"] = 1e-7,
            ["$key"] = "dollar",
            ["when"] = new Timestamp(-5, 999_999_999),
            ["marker"] = ServerTime.Marker,
            ["list"] = new List<object?> { null, false, new DocumentData { ["x"] = "y" } },
        };

        var back = DocumentJson.Read(DocumentJson.Write(data));

        Assert.Equal(data.Keys, back.Keys);
        Assert.True(DocumentValues.Same(data, back));
        // 2.0 must be written so that it does not read back as the long 2.
        Assert.IsType<double>(back["float"]);
    }
}
