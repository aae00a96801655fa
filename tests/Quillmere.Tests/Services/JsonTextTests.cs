/*
 * Checks JsonText, which parses and writes JSON, and the readers Field, Items, AsText, AsNumber,
 * AsInt and AsBool that work on its nodes. Parse gives null instead of throwing, and the readers
 * accept null in turn, so a chain of calls into missing or wrongly shaped content ends in null or
 * an empty list. The tables fix which loosely typed values, such as numbers sent as text, still
 * count.
 */
using System.Text.Json.Nodes;
using Quillmere.Platform.Json;

namespace Quillmere.Tests.Services;

public sealed class JsonTextTests
{
    /// <summary>
    /// Valid JSON "null" gives the same result as broken text, so a caller cannot tell them apart.
    /// Repeated keys and text after the end make the whole document invalid.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("null")]
    [InlineData("{\"results\":")]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("{'single':'quotes'}")]
    [InlineData("{\"a\":1,\"a\":2}")]
    [InlineData("{\"results\":{} } trailing")]
    public void Parse_gives_null_for_nothing_and_for_invalid_text(string? text)
    {
        Assert.Null(JsonText.Parse(text));
    }

    [Fact]
    public void Parse_reads_every_kind_of_value()
    {
        var doc = JsonText.Parse("""{"s":"text","n":12.5,"t":true,"f":false,"z":null,"a":[1,"2",{}],"o":{"k":"v"}}""");
        Assert.Equal("text", doc.Field("s").AsText());
        Assert.Equal(12.5, doc.Field("n").AsNumber());
        Assert.True(doc.Field("t").AsBool());
        Assert.False(doc.Field("f").AsBool());
        Assert.Null(doc.Field("z"));
        Assert.Equal(3, doc.Field("a").Items().Count());
        Assert.Equal("v", doc.Field("o").Field("k").AsText());
    }

    [Fact]
    public void Missing_keys_and_wrong_kinds_read_as_nothing()
    {
        var doc = JsonText.Parse("""{"results":{"mechanics":{"row":"3"}},"list":[1]}""");
        Assert.Null(doc.Field("missing"));
        // The second Field is called on null and must pass the null on.
        Assert.Null(doc.Field("missing").Field("deeper").AsText());
        Assert.Null(doc.Field("list").Field("row"));
        Assert.Null(doc.Field("results").AsText());
        // An object has no items: its fields are not listed.
        Assert.Empty(doc.Field("results").Items());
        Assert.Empty(((JsonNode?)null).Items());
        // The row arrives as the text "3" and still reads as a whole number.
        Assert.Equal(3, doc.Field("results").Field("mechanics").Field("row").AsInt());
    }

    /// <summary>
    /// Numbers keep the digits they were written with: 12.50 does not become 12.5. Objects and
    /// arrays have no text form and give null.
    /// </summary>
    public static TheoryData<string, string?> Texts => new()
    {
        { "\"Tavia\"", "Tavia" },
        { "\"\"", "" },
        { "12", "12" },
        { "12.50", "12.50" },
        { "-0.25", "-0.25" },
        { "true", "true" },
        { "false", "false" },
        { "{}", null },
        { "[]", null },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void AsText_gives_strings_and_renders_numbers_and_booleans(string json, string? expected)
    {
        Assert.Equal(expected, JsonNode.Parse(json).AsText());
    }

    /// <summary>
    /// Spaces around a number are ignored. "NaN" and "Infinity" are refused, so callers get a
    /// finite number or null, and "1,5" is not read as 1.5 or 15.
    /// </summary>
    [Theory]
    [InlineData("75", 75.0)]
    [InlineData("\"75\"", 75.0)]
    [InlineData("\"90\"", 90.0)]
    [InlineData("\"12.5\"", 12.5)]
    [InlineData("\" 12 \"", 12.0)]
    [InlineData("1e2", 100.0)]
    [InlineData("\"-3\"", -3.0)]
    [InlineData("\"abc\"", null)]
    [InlineData("\"\"", null)]
    [InlineData("\"NaN\"", null)]
    [InlineData("\"Infinity\"", null)]
    [InlineData("\"1,5\"", null)]
    [InlineData("true", null)]
    [InlineData("{}", null)]
    public void AsNumber_reads_numbers_and_numeric_texts(string json, double? expected)
    {
        Assert.Equal(expected, JsonNode.Parse(json).AsNumber());
    }

    [Fact]
    public void Numbers_built_in_code_read_like_parsed_ones()
    {
        // These nodes hold a .NET int, float, decimal or long rather than parsed text, so the
        // readers have to convert from each of those types.
        Assert.Equal(0.0, JsonValue.Create(0).AsNumber());
        Assert.Equal(60.0, JsonValue.Create(60f).AsNumber());
        Assert.Equal(12.5, JsonValue.Create(12.5m).AsNumber());
        Assert.Equal(7, JsonValue.Create(7L).AsInt());
    }

    /// <summary>
    /// 5.0 counts as whole, while 5.5 gives null and is not rounded. 3000000000 lies above int's
    /// maximum of 2147483647 and gives null rather than wrapping round.
    /// </summary>
    [Theory]
    [InlineData("5", 5)]
    [InlineData("\"5\"", 5)]
    [InlineData("5.0", 5)]
    [InlineData("\"-12\"", -12)]
    [InlineData("5.5", null)]
    [InlineData("\"5.5\"", null)]
    [InlineData("3000000000", null)]
    [InlineData("\"five\"", null)]
    public void AsInt_reads_whole_numbers_only(string json, int? expected)
    {
        Assert.Equal(expected, JsonNode.Parse(json).AsInt());
    }

    /// <summary>
    /// The text forms ignore case, as "False" shows. Only 0 and 1 serve as flags; 2 is neither true
    /// nor false and gives null.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("\"true\"", true)]
    [InlineData("\"False\"", false)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("\"1\"", true)]
    [InlineData("\"0\"", false)]
    [InlineData("2", null)]
    [InlineData("\"yes\"", null)]
    [InlineData("{}", null)]
    public void AsBool_reads_booleans_flags_and_their_texts(string json, bool? expected)
    {
        Assert.Equal(expected, JsonNode.Parse(json).AsBool());
    }

    /// <summary>How content marks a correct answer: only the text "1" or the number 1. The quiz's content tests use the table too.</summary>
    [Fact]
    public void Field_of_a_missing_key_is_not_the_same_as_a_present_null()
    {
        // Field gives null for both a present null and a missing key; only ContainsKey on the
        // JsonObject tells them apart.
        var doc = JsonText.Parse("""{"answer_audio_filename":null}""") as JsonObject;
        Assert.NotNull(doc);
        Assert.True(doc.ContainsKey("answer_audio_filename"));
        Assert.Null(doc.Field("answer_audio_filename"));
        Assert.False(doc.ContainsKey("answer_audio_url"));
    }

    [Fact]
    public void Objects_built_by_adding_fields_write_compact_json_in_order()
    {
        var record = new JsonObject { ["id"] = 0, ["is_unlock"] = false, ["badge"] = "0" };
        record["question"] = "Wer klettert auf den Mast?";
        // Assigning null keeps the key, and it is written as null. Fields are written in the order
        // they were added, so later ones come last.
        record["answer_audio_path"] = null;
        Assert.Equal("""{"id":0,"is_unlock":false,"badge":"0","question":"Wer klettert auf den Mast?","answer_audio_path":null}""", JsonText.Write(record));
        Assert.Equal("null", JsonText.Write(null));
        Assert.Equal("\"é & <b>\"", JsonText.Write(JsonValue.Create("é & <b>")));
    }

    [Fact]
    public void Items_lists_array_elements_in_order()
    {
        // The null element stays in the list and yields a null text, so positions still match the
        // source array.
        var doc = JsonText.Parse("""{"results":[{"question":"a"},{"question":"b"},null]}""");
        Assert.Equal(["a", "b", null], doc.Field("results").Items().Select(q => q.Field("question").AsText()));
    }
}
