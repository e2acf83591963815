namespace Zelvira.Desktop.Tests;

/// <summary>Tests that open the graphics library's one window inside the test process, which must take turns.</summary>
[CollectionDefinition(Name)]
public sealed class GraphicsContext
{
    public const string Name = "graphics context";
}
