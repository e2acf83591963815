using System.Security.Cryptography;

namespace Zelvira.SettingsServer;

/// <summary>A validated settings document: the exact bytes served and their entity tag.</summary>
public sealed class SettingsDocument
{
    private static readonly byte[] Utf8ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private SettingsDocument(byte[] utf8Json, bool status)
    {
        Utf8Json = utf8Json;
        Status = status;
        // A hash of the bytes, so every machine and every restart gives the same tag for the same document.
        ETag = "\"" + Convert.ToHexStringLower(SHA256.HashData(utf8Json)) + "\"";
    }

    /// <summary>The bytes sent to the game.</summary>
    public ReadOnlyMemory<byte> Utf8Json { get; }

    /// <summary>Strong entity tag, quoted, ready for the ETag header.</summary>
    public string ETag { get; }

    /// <summary>The document's "status"; the game ignores a document whose status is false.</summary>
    public bool Status { get; }

    /// <summary>
    /// Validates file content and keeps it as the bytes to serve. A leading UTF-8 byte order mark is
    /// dropped because JSON sent over the network must not start with one.
    /// </summary>
    public static bool TryCreate(ReadOnlySpan<byte> content, out SettingsDocument? document, out string? fault)
    {
        if (content.StartsWith(Utf8ByteOrderMark))
        {
            content = content[Utf8ByteOrderMark.Length..];
        }

        var bytes = content.ToArray();
        var check = SettingsDocumentValidator.Check(bytes);
        document = check.IsValid ? new SettingsDocument(bytes, check.Status) : null;
        fault = check.Fault;
        return check.IsValid;
    }
}
