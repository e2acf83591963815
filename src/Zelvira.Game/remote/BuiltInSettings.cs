using System.Text;
using System.Text.Json;
using Zelvira.Game.State;

namespace Zelvira.Game.Remote;

/// <summary>
/// The settings document the game ships with, used until a document from the server has been
/// taken: every row of <see cref="RemoteSettingsTable"/> with its built-in value, in the table's
/// order. The settings server serves the same document by default, from its own file, which a
/// test keeps equal to this text byte for byte.
/// </summary>
public static class BuiltInSettings
{
    /// <summary>The document's text.</summary>
    public static string Json { get; } = Write();

    private static string Write()
    {
        var text = new StringBuilder("{\n  \"status\": \"true\",\n  \"message\": \"Successfully Data Received.\",\n  \"data\": [\n");
        var rows = RemoteSettingsTable.Settings;
        for (var i = 0; i < rows.Count; i++)
        {
            text.Append($"    {{ \"KEYWORD\": {JsonSerializer.Serialize(rows[i].Keyword)}, \"VALUE\": {JsonSerializer.Serialize(rows[i].BuiltIn)} }}");
            text.Append(i < rows.Count - 1 ? ",\n" : "\n");
        }

        return text.Append("  ]\n}\n").ToString();
    }
}
