/*
 * Feeds JSON documents that must be accepted to SettingsDocumentFormat.TryRead and checks the
 * status, message and entries that come back. The inputs are literals or are built by the helpers
 * imported from Documents. Where a read must succeed, the reader's fault text is passed as the
 * assertion message, so a refused document fails the test with the reader's own reason. The last
 * test calls ReadTruth directly, with no document around the text.
 */
using static Zelvira.SettingsFormat.Tests.Documents;

namespace Zelvira.SettingsFormat.Tests;

/// <summary>Documents that must be read, and what is read from them.</summary>
public sealed class ReadableDocumentTests
{
    [Theory]
    [InlineData("""{"status":true,"message":"","data":[]}""", true)]
    [InlineData("""{"status":false,"message":"off","data":[]}""", false)]
    [InlineData("""{"status":"true","message":"","data":[]}""", true)]
    [InlineData("""{"status":" FALSE ","message":"","data":[]}""", false)]
    [InlineData("""{"status":"\tTrUe\u00a0","data":[]}""", true)]
    [InlineData("""{"data":[],"status":true}""", true)]
    public void Status_is_a_truth_value_or_that_text_in_any_letter_case(string json, bool status)
    {
        Assert.True(SettingsDocumentFormat.TryRead(Utf8(json), out var document, out var fault), fault);
        Assert.Equal(status, document.Status);
    }

    [Fact]
    public void Entries_are_read_in_order_with_repeated_keywords_and_other_members_left_alone()
    {
        // The traps here are VALUE ahead of KEYWORD, KA given twice with both entries kept, and a
        // nested "status":"no" that must not be taken for the top-level one.
        var json = """
            {"data":[{"VALUE":"1","KEYWORD":"KA","note":{"x":[1,2]}},{"KEYWORD":"KB","VALUE":""},{"KEYWORD":"KA","VALUE":"2"}],
             "message":"Grüße – ok","status":true,"more":[null,1.5e3,{"status":"no"}]}
            """;

        Assert.True(SettingsDocumentFormat.TryRead(Utf8(json), out var document, out var fault), fault);

        Assert.Equal("Grüße – ok", document.Message);
        Assert.Equal([new("KA", "1"), new("KB", ""), new("KA", "2")], document.Data);
    }

    [Fact]
    public void A_document_without_a_message_reads_with_an_empty_one()
    {
        Assert.True(SettingsDocumentFormat.TryRead(Utf8("""{"status":true,"data":[{"KEYWORD":"K","VALUE":"v"}]}"""), out var document, out var fault), fault);
        Assert.Equal("", document.Message);
        Assert.Single(document.Data);
    }

    [Fact]
    public void Escapes_are_read_as_the_characters_they_stand_for()
    {
        var json = """{"st\u0061tus":"\u0074rue","data":[{"KEYWORD":"K\u00e9","VALUE":"\ud83d\ude00 \"q\" \\ \/ \n"}],"\ud83d\ude00":1}""";

        Assert.True(SettingsDocumentFormat.TryRead(Utf8(json), out var document, out var fault), fault);

        Assert.True(document.Status);
        Assert.Equal(new SettingsEntry("Ké", "😀 \"q\" \\ / \n"), document.Data[0]);
    }

    [Fact]
    public void The_limits_themselves_are_allowed()
    {
        var largest = OfLength(SettingsDocumentFormat.MaxBytes);
        // Guards the helper: if OfLength missed the limit by a byte, the next read would no longer
        // test the edge.
        Assert.Equal(SettingsDocumentFormat.MaxBytes, largest.Length);
        Assert.True(SettingsDocumentFormat.TryRead(largest, out _, out var fault), fault);
        // The byte order mark does not count towards the limit, as this input is MaxBytes + 3
        // bytes long.
        Assert.True(SettingsDocumentFormat.TryRead((byte[])[0xEF, 0xBB, 0xBF, .. largest], out _, out fault), fault);

        // The top-level object and fifteen arrays in a member make sixteen levels.
        Assert.True(SettingsDocumentFormat.TryRead(Utf8(With(extra: Nested(15))), out _, out fault), fault);
        // Here the top-level object, the data array and the entry object take three levels, so
        // thirteen arrays reach sixteen again.
        Assert.True(SettingsDocumentFormat.TryRead(Utf8("""{"status":true,"data":[{"KEYWORD":"K","VALUE":"","n":""" + Nested(13) + "}]}"), out _, out fault), fault);

        Assert.True(SettingsDocumentFormat.TryRead(WithEntries(SettingsDocumentFormat.MaxEntries), out var most, out fault), fault);
        // Looking at the last entry shows that a list of the full size is not cut short.
        Assert.Equal(new SettingsEntry("K999", "999"), most.Data[^1]);
    }

    [Fact]
    public void Text_reads_as_its_UTF8_bytes_do()
    {
        var json = "\uFEFF" + With(value: "\"Grüße 😀\"");

        Assert.True(SettingsDocumentFormat.TryRead(json, out var fromText, out var fault), fault);
        Assert.True(SettingsDocumentFormat.TryRead(Utf8(json), out var fromBytes, out fault), fault);

        Assert.Equal("Grüße 😀", fromText.Data[0].Value);
        Assert.Equal(fromBytes.Data, fromText.Data);

        // Only one mark is skipped, from text as from bytes: a second one is not JSON.
        Assert.False(SettingsDocumentFormat.TryRead("\uFEFF" + json, out _, out _));
        Assert.False(SettingsDocumentFormat.TryRead(Utf8("\uFEFF" + json), out _, out _));
    }

    /// <summary>
    /// Null is the answer for text that is no truth value. "t rue" shows that white space is
    /// dropped only around the word, not inside it.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData(" FALSE\t", false)]
    [InlineData("True", true)]
    [InlineData("yes", null)]
    [InlineData("t rue", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Truth_values_are_read_from_text(string? text, bool? expected) =>
        Assert.Equal(expected, SettingsDocumentFormat.ReadTruth(text));
}
