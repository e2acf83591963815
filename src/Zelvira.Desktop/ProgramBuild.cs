using System.Reflection;

namespace Zelvira.Desktop;

/// <summary>What the build wrote into the program: its version, and the settings address a studio's package was built with.</summary>
internal static class ProgramBuild
{
    private static readonly Assembly Program = typeof(ProgramBuild).Assembly;

    /// <summary>The version the project file gives, without the source revision the build may append.</summary>
    public static string Version { get; } =
        Program.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0";

    /// <summary>The settings address given as the ZelviraApiLink build property, or null for a build without one.</summary>
    public static string? ApiLink { get; } = Metadata("ZelviraApiLink");

    private static string? Metadata(string key) =>
        Program.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value is { Length: > 0 } value ? value : null;
}
