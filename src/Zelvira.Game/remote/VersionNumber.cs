using System.Globalization;

namespace Zelvira.Game.Remote;

/// <summary>
/// Version texts read as one decimal number in single precision, so "1.10" reads as 1.1 and is
/// below "1.9". Texts that are not one number (such as "1.2.3") do not read.
/// </summary>
internal static class VersionNumber
{
    public static float? Read(string? text) =>
        float.TryParse(text?.Trim(), NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : null;
}
