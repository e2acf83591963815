/*
 * Each call parses the built-in JSON afresh, edits the node tree and writes it back as text, so
 * one test's changes cannot reach another's document. The tuple overload only packs its pairs into
 * a dictionary and passes them on with the default status and no padding.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelvira.Game.Remote;

namespace Zelvira.Game.Tests.Remote;

/// <summary>Settings documents for the tests, made from the built-in one.</summary>
internal static class SettingsDocuments
{
    /// <summary>The built-in document with some values replaced or added, and the given status.</summary>
    public static string With(IReadOnlyDictionary<string, string> values, bool status = true, string? padding = null)
    {
        var root = JsonNode.Parse(BuiltInSettings.Json)!.AsObject();
        // Written as the text "true" or "false", not as a JSON boolean.
        root["status"] = status ? "true" : "false";
        var data = root["data"]!.AsArray();
        var pending = new Dictionary<string, string>(values);
        foreach (var entry in data)
        {
            var keyword = entry!["KEYWORD"]!.GetValue<string>();
            // Taking each match out of pending leaves only the keywords the document lacks, which
            // are then appended as new entries.
            if (pending.Remove(keyword, out var value)) entry["VALUE"] = value;
        }

        foreach (var (keyword, value) in pending) data.Add(new JsonObject { ["KEYWORD"] = keyword, ["VALUE"] = value });
        if (padding != null) root["padding"] = padding;
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    public static string With(params (string Keyword, string Value)[] values) => With(values.ToDictionary(v => v.Keyword, v => v.Value));
}
