using System.Reflection;

namespace Zelvira.Desktop;

/// <summary>What the build wrote into the program: its version, its window library's, and the settings address a studio's package was built with.</summary>
internal static class ProgramBuild
{
    private static readonly Assembly Program = typeof(ProgramBuild).Assembly;

    /// <summary>The version the project file gives, without the source revision the build may append.</summary>
    public static string Version { get; } =
        Program.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0";

    /// <summary>The settings address given as the ZelviraApiLink build property, or null for a build without one.</summary>
    public static string? ApiLink { get; } = Metadata("ZelviraApiLink");

    /// <summary>The version of the window library the program was built with.</summary>
    public static string WindowLibraryVersion { get; } = Metadata("WindowLibraryVersion") ?? "?";

    private static string? Metadata(string key) =>
        Program.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value is { Length: > 0 } value ? value : null;
}
