using System.Runtime.InteropServices;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// The row length the graphics library reads client pixels with. Set to a texture's width, an
/// upload of a narrower rectangle reads its rows straight out of the texture's own pixel array
/// instead of a packed copy. The setter, glPixelStorei, is not in the binding, so it is taken
/// from the system's OpenGL library that the window's context runs on.
/// </summary>
internal sealed unsafe class UnpackRowLength
{
    private const uint GlUnpackRowLength = 0x0CF2;

    private readonly delegate* unmanaged<uint, int, void> pixelStorei;

    private UnpackRowLength(delegate* unmanaged<uint, int, void> pixelStorei) => this.pixelStorei = pixelStorei;

    /// <summary>Finds the setter; null where no OpenGL library offers it, so callers keep packing rows themselves.</summary>
    public static UnpackRowLength? Find()
    {
        foreach (var name in LibraryNames())
        {
            // The library stays loaded for the life of the process, as the context's own does.
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glPixelStorei", out var address))
                return new UnpackRowLength((delegate* unmanaged<uint, int, void>)address);
        }

        return null;
    }

    /// <summary>Rows of the next uploads lie this many pixels apart; 0 means packed, the library's default.</summary>
    public void Set(int pixels) => pixelStorei(GlUnpackRowLength, pixels);

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0"];
}
