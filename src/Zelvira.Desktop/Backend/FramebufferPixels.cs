using System.Numerics;
using System.Runtime.InteropServices;
using Zelvira.Engine.Graphics;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Reads the bound framebuffer's pixels straight into a texture's own array. The GL hands the rows
/// bottom first, as textures keep them, so nothing is flipped or copied on the way; the binding's
/// read-back allocates two pictures and flips the rows twice. glReadPixels is not in the binding,
/// so it is taken from the system's OpenGL library that the window's context runs on.
/// </summary>
internal sealed unsafe class FramebufferPixels
{
    private const uint GlRgba = 0x1908;
    private const uint GlUnsignedByte = 0x1401;

    private readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> readPixels;

    private FramebufferPixels(delegate* unmanaged<int, int, int, int, uint, uint, void*, void> readPixels) => this.readPixels = readPixels;

    /// <summary>Finds the reader; null where no OpenGL library offers it, so callers read through the binding.</summary>
    public static FramebufferPixels? Find()
    {
        foreach (var name in LibraryNames())
        {
            // The library stays loaded for the life of the process, as the context's own does.
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glReadPixels", out var address))
                return new FramebufferPixels((delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)address);
        }

        return null;
    }

    /// <summary>Reads the bound framebuffer's lower-left <paramref name="width"/> x <paramref name="height"/> pixels, made opaque.</summary>
    public void Read(int width, int height, Span<Color32> into)
    {
        if (into.Length < width * height) throw new ArgumentException($"{into.Length} pixels cannot hold {width}x{height}", nameof(into));
        fixed (Color32* p = into)
            readPixels(0, 0, width, height, GlRgba, GlUnsignedByte, p);
        // The screen is opaque; blending leaves the target's alpha whatever the last quad wrote.
        var words = MemoryMarshal.Cast<Color32, uint>(into[..(width * height)]);
        var opaque = new Vector<uint>(0xFF000000u);
        var i = 0;
        for (; i <= words.Length - Vector<uint>.Count; i += Vector<uint>.Count)
            (new Vector<uint>(words[i..]) | opaque).CopyTo(words[i..]);
        for (; i < words.Length; i++) words[i] |= 0xFF000000u;
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0"];
}
