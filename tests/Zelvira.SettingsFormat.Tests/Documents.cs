using System.Text;

namespace Zelvira.SettingsFormat.Tests;

/// <summary>Settings documents for the tests, written out so each shows its one point.</summary>
internal static class Documents
{
    /// <summary>A valid document with one entry, with JSON text spliced into its parts.</summary>
    public static string With(string status = "true", string keyword = "\"KInterstitialInterval\"", string value = "\"40\"", string extra = "1", string memberName = "extra") =>
        $$"""{"status":{{status}},"message":"m","data":[{"KEYWORD":{{keyword}},"VALUE":{{value}}}],"{{memberName}}":{{extra}}}""";

    /// <summary>A valid document of <paramref name="count"/> entries, each with its own keyword.</summary>
    public static string WithEntries(int count) =>
        "{\"status\":true,\"data\":[" + string.Join(',', Enumerable.Range(0, count).Select(i => $$"""{"KEYWORD":"K{{i}}","VALUE":"{{i}}"}""")) + "]}";

    /// <summary>Arrays nested <paramref name="levels"/> deep, the outermost counting as one.</summary>
    public static string Nested(int levels) => new string('[', levels) + new string(']', levels);

    /// <summary>A valid document padded with a text member to exactly <paramref name="length"/> bytes.</summary>
    public static byte[] OfLength(int length)
    {
        var empty = Encoding.UTF8.GetByteCount(With(extra: "\"\""));
        return Encoding.UTF8.GetBytes(With(extra: "\"" + new string('x', length - empty) + "\""));
    }

    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
