/*
 * Exercises the refusing side of SettingsDocumentFormat.TryRead, given bytes and given text. One
 * table of byte documents feeds two tests: a theory checks the fault of every row, and a fact
 * decodes the rows that are valid UTF-8 and requires the identical fault from their text. A second
 * table holds input that only a string can carry, such as raw lone surrogates and null. The last
 * two facts build their own input, for the size limit and for document text quoted inside a fault.
 * The builders come from Documents, so changing the shape that With writes also changes the paths
 * and depths expected here.
 */
using System.Text;
using static Zelvira.SettingsFormat.Tests.Documents;

namespace Zelvira.SettingsFormat.Tests;

/// <summary>Documents that must be refused, each with the words its fault must contain.</summary>
public sealed class HostileDocumentTests
{
    public static TheoryData<string, byte[], string> Refused => new()
    {
        // Limits of the text itself.
        { "one byte over 1 MiB", OfLength(SettingsDocumentFormat.MaxBytes + 1), "larger than 1 MiB" },
        { "encoded surrogate bytes", [.. Utf8("""{"status":true,"data":[],"x":" """), 0xED, 0xA0, 0x80, .. Utf8("\"}")], "not valid UTF-8" },
        { "overlong encoding", [.. Utf8("""{"status":true,"data":[],"x":" """), 0xC0, 0xAF, .. Utf8("\"}")], "not valid UTF-8" },
        { "white space only", Utf8(" \r\n\t "), "the document is empty" },
        { "byte order mark only", [0xEF, 0xBB, 0xBF], "the document is empty" },
        { "17 levels in an extra member", Utf8(With(extra: Nested(16))), "nested deeper than 16 levels (at \"extra[0][0][0][0][0][0][0][0][0][0][0][0][0][0][0]\")" },
        { "64 levels in an extra member", Utf8(With(extra: Nested(63))), "nested deeper than 16 levels" },
        { "one entry more than allowed", Utf8(WithEntries(SettingsDocumentFormat.MaxEntries + 1)), "\"data\" holds 1001 entries, more than the 1000" },
        { "tens of thousands of entries", Utf8(WithEntries(25_000)), "\"data\" holds 25000 entries" },
        { "thousands of levels", Utf8(Nested(5000)), "nested deeper than 16 levels" },
        { "deep objects", Utf8(string.Concat(Enumerable.Repeat("{\"a\":", 17)) + "1" + new string('}', 17)), "nested deeper than 16 levels (at \"a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a\")" },

        // Half a character, wherever it is written.
        { "lone high surrogate in a value", Utf8(With(value: "\"a\\ud800\"")), "\"data[0].VALUE\" holds \\ud800, half of a surrogate pair" },
        { "lone surrogate in a keyword", Utf8(With(keyword: "\"\\ud800\"")), "\"data[0].KEYWORD\" holds \\ud800" },
        { "lone surrogate in the status", Utf8(With(status: "\"true\\udbff\"")), "\"status\" holds \\udbff" },
        { "lone surrogate in a member name", Utf8(With(memberName: "\\ud800")), "a member name in the top level holds \\ud800" },
        { "lone surrogate in an entry's member name", Utf8("""{"status":true,"data":[{"\uDC00":1,"KEYWORD":"K","VALUE":""}]}"""), "a member name in \"data[0]\" holds \\uDC00" },
        { "lone surrogate deep in an extra member", Utf8(With(extra: "{\"a\":[1,\"\\udfff\"]}")), "\"extra.a[1]\" holds \\udfff" },
        { "low surrogate first", Utf8(With(value: "\"\\udc00\\ud800\"")), "holds \\udc00" },
        { "high surrogate before a plain escape", Utf8(With(value: "\"\\ud800\\u0041\"")), "holds \\ud800" },
        { "high surrogate before an escaped quote", Utf8(With(value: "\"\\ud800\\\"\"")), "holds \\ud800" },
        { "high surrogate before its low half unescaped", Utf8(With(value: "\"\\ud800x\"")), "holds \\ud800" },

        // Members given twice, at any depth and however they are spelled.
        { "status twice", Utf8("""{"status":true,"status":false,"message":"","data":[]}"""), "\"status\" appears more than once" },
        { "status twice, once escaped", Utf8("""{"status":true,"\u0073tatus":false,"data":[]}"""), "\"status\" appears more than once" },
        { "a keyword twice in an entry", Utf8("""{"status":true,"data":[{"KEYWORD":"A","VALUE":"","KEYWORD":"B"}]}"""), "\"data[0].KEYWORD\" appears more than once" },
        { "an extra member twice", Utf8(With(extra: """{"a":1,"b":{"c":1,"c":2}}""")), "\"extra.b.c\" appears more than once" },

        // Not JSON.
        { "cut short", Utf8("{\"status\":true,\"data\":["), "not valid JSON at line 1" },
        { "a second value after the first", Utf8(With() + " {}"), "not valid JSON at line 1" },
        { "a comment", Utf8("{\"status\":true,\"data\":[] // on\n}"), "not valid JSON at line 1" },
        { "a trailing comma", Utf8("{\"status\":true,\"data\":[],}"), "not valid JSON at line 1" },
        { "NaN", Utf8("{\"status\":true,\"data\":[],\"n\":NaN}"), "not valid JSON" },
        { "a raw line break in a text", Utf8("{\"status\":true,\"data\":[],\"t\":\"a\nb\"}"), "not valid JSON at line 1" },
        { "a broken escape", Utf8(With(value: "\"\\u12\"")), "not valid JSON" },

        // The wrong shape.
        { "top level an array", Utf8("[]"), "the top level must be a JSON object, found an array" },
        { "top level a text", Utf8("\"{}\""), "the top level must be a JSON object, found the text \"{}\"" },
        { "top level null", Utf8("null"), "found null" },
        { "no status", Utf8("""{"message":"","data":[]}"""), "\"status\" is missing" },
        { "status with other letter case", Utf8("""{"Status":true,"data":[]}"""), "\"status\" is missing" },
        { "no data", Utf8("""{"status":true,"message":""}"""), "\"data\" is missing" },
        { "status a number", Utf8(With(status: "1")), "\"status\" must be true or false, found a number" },
        { "status other text", Utf8(With(status: "\"yes\"")), "\"status\" must be true or false, found the text \"yes\"" },
        { "status null", Utf8(With(status: "null")), "found null" },
        { "message null", Utf8("""{"status":true,"message":null,"data":[]}"""), "\"message\" must be a string, found null" },
        { "message an object", Utf8("""{"status":true,"message":{},"data":[]}"""), "\"message\" must be a string, found an object" },
        { "data an object", Utf8("""{"status":true,"data":{}}"""), "\"data\" must be an array, found an object" },
        { "an entry that is text", Utf8("""{"status":true,"data":["K"]}"""), "\"data[0]\" must be an object, found the text \"K\"" },
        { "an entry without a keyword", Utf8("""{"status":true,"data":[{"KEYWORD":"A","VALUE":""},{"VALUE":""}]}"""), "\"data[1].KEYWORD\" is missing" },
        { "an entry without a value", Utf8("""{"status":true,"data":[{"KEYWORD":"A"}]}"""), "\"data[0].VALUE\" is missing" },
        { "a keyword that is a number", Utf8(With(keyword: "7")), "\"data[0].KEYWORD\" must be a string, found a number" },
        { "a value that is a boolean", Utf8(With(value: "false")), "\"data[0].VALUE\" must be a string, found a boolean" },
        { "a value that is null", Utf8(With(value: "null")), "\"data[0].VALUE\" must be a string, found null" },
        { "a blank keyword", Utf8(With(keyword: "\" \\t\\u3000\"")), "\"data[0].KEYWORD\" is empty" },
        { "lower-case member names in an entry", Utf8("""{"status":true,"data":[{"keyword":"A","value":""}]}"""), "\"data[0].KEYWORD\" is missing" },
    };

    /// <summary>
    /// Rows are read when the test runs, not listed at discovery, so large documents such as the
    /// one over 1 MiB do not become part of a test case's identity.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused), DisableDiscoveryEnumeration = true)]
    public void Hostile_documents_are_refused_with_a_fault_that_says_why(string why, byte[] content, string fault)
    {
        // The row's name is the assertion message, so a document that reads by mistake is
        // identified.
        Assert.False(SettingsDocumentFormat.TryRead(content, out var document, out var found), why);

        Assert.Null(document);
        // Only a fragment has to match, so a row can leave out wording it does not care about,
        // such as the position in a JSON error.
        Assert.Contains(fault, found, StringComparison.Ordinal);
        // Holds for every row, including the one with a raw line break in its text.
        Assert.DoesNotContain('\n', found);
    }

    /// <summary>
    /// Keeps the two ways of reading in step: whichever one a caller uses, the same document gets
    /// the same explanation.
    /// </summary>
    [Fact]
    public void The_same_documents_given_as_text_are_refused_with_the_same_fault()
    {
        foreach (var row in Refused)
        {
            // The casts follow the column order of Refused, so reordering its columns breaks them.
            // The expected fragment is dropped because the two faults are compared with each
            // other.
            var (why, content, _) = ((string)row[0], (byte[])row[1], (string)row[2]);
            // Bytes that are not UTF-8 have no text form. Decoding would put replacement
            // characters in their place and test a different document, so the encoded surrogate
            // and the overlong form are skipped. The lone byte order mark is valid and stays in,
            // decoded to U+FEFF.
            if (!System.Text.Unicode.Utf8.IsValid(content))
            {
                continue;
            }
            // The result is ignored because the theory above already asserts the refusal; only the
            // fault matters here.
            SettingsDocumentFormat.TryRead(content, out _, out var fromBytes);

            Assert.False(SettingsDocumentFormat.TryRead(Encoding.UTF8.GetString(content), out _, out var fromText), why);
            // Compares the whole fault, so paths, counts and any JSON position must match too, not
            // just the fragment in the table.
            Assert.Equal(fromBytes, fromText);
        }
    }

    public static TheoryData<string, string?, string> RefusedText => new()
    {
        // Kept out of attributes: their strings are stored as UTF-8, which has no lone surrogates.
        { "raw lone high surrogate", "{\"status\":true,\"data\":[],\"x\":\"\uD800\"}", "not valid Unicode text" },
        { "raw lone low surrogate in a name", "{\"status\":true,\"data\":[],\"\uDC00\":1}", "not valid Unicode text" },
        { "raw surrogates in the wrong order", "{\"status\":true,\"data\":[],\"x\":\"\uDE00\uD83D\"}", "not valid Unicode text" },
        { "nothing", null, "the document is empty" },
        { "byte order mark and spaces", "\uFEFF  ", "the document is empty" },
    };

    [Theory]
    [MemberData(nameof(RefusedText), DisableDiscoveryEnumeration = true)]
    public void Text_that_cannot_be_a_document_is_refused(string why, string? text, string fault)
    {
        // The parameter's type is string?, so the null row also goes to the text reading.
        Assert.False(SettingsDocumentFormat.TryRead(text, out _, out var found), why);
        Assert.Contains(fault, found, StringComparison.Ordinal);
    }

    /// <summary>
    /// The limit counts UTF-8 bytes, not characters. At 1 MiB, 1,048,576 bytes, a third plus one is
    /// 349,526 euro signs, which encode to 1,048,578 bytes before the rest of the document is
    /// added.
    /// </summary>
    [Fact]
    public void Text_whose_characters_fit_but_whose_bytes_do_not_is_too_large()
    {
        // Each of these characters takes three bytes, so a third of the limit plus one is over it.
        var wide = With(extra: "\"" + new string('€', (SettingsDocumentFormat.MaxBytes / 3) + 1) + "\"");
        // Without this check the refusal below could come from the character count alone and would
        // prove nothing about bytes.
        Assert.True(wide.Length < SettingsDocumentFormat.MaxBytes);

        Assert.False(SettingsDocumentFormat.TryRead(wide, out _, out var fault));
        Assert.Contains("larger than 1 MiB", fault, StringComparison.Ordinal);
        // Blank text is normally refused as empty, so expecting the size fault here fixes the
        // order: size is judged before blankness.
        Assert.False(SettingsDocumentFormat.TryRead(new string(' ', SettingsDocumentFormat.MaxBytes + 1), out _, out fault));
        Assert.Contains("larger than 1 MiB", fault, StringComparison.Ordinal);
    }

    /// <summary>
    /// Faults quote names and values from the document, so their length and line breaks must not be
    /// under the document's control.
    /// </summary>
    [Fact]
    public void Text_from_the_document_is_cut_and_kept_on_one_line_in_a_fault()
    {
        var longStatus = "\"" + new string('y', 5000) + "\"";
        Assert.False(SettingsDocumentFormat.TryRead(Utf8(With(status: longStatus)), out _, out var fault));
        Assert.True(fault.Length < 200, fault);
        // The ellipsis marks the cut, and the closing quote still follows it.
        Assert.EndsWith("…\"", fault, StringComparison.Ordinal);

        // The reader decodes \n in the name to a real line break, and giving the name twice makes
        // the fault quote it.
        Assert.False(SettingsDocumentFormat.TryRead(Utf8(With(extra: """{"a\nforged line":1,"a\nforged line":2}""")), out _, out fault));
        // The expected text holds a backslash and u000a as visible characters, so the break is
        // written out instead of starting a second line.
        Assert.Contains("\"extra.a\\u000aforged line\" appears more than once", fault, StringComparison.Ordinal);
    }
}
