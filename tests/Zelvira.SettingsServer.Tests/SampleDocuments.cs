using System.Text;

namespace Zelvira.SettingsServer.Tests;

/// <summary>Small settings documents for the tests.</summary>
internal static class SampleDocuments
{
    /// <summary>A valid document whose one entry carries <paramref name="interval"/>; compact, non-ASCII text included.</summary>
    public static byte[] Valid(string interval) => Encoding.UTF8.GetBytes(
        $$"""{"status":true,"message":"Grüße – ok","data":[{"KEYWORD":"KInterstitialInterval","VALUE":"{{interval}}"}],"extra":1}""");

    public static void Write(string path, byte[] content)
    {
        // Write then rename, as deploy tools do, so a reader never sees half a file.
        var staging = path + ".tmp";
        File.WriteAllBytes(staging, content);
        File.Move(staging, path, overwrite: true);
    }
}
