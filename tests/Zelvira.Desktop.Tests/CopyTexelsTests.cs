using Zelvira.Desktop.Backend;
using Zelvira.Engine.Core;

namespace Zelvira.Desktop.Tests;

/// <summary>A part of a picture drawn from a GPU copy that keeps less of one side or both.</summary>
public sealed class CopyTexelsTests
{
    [Theory]
    // whole copy: unchanged
    [InlineData(900, 1400, 900, 1400, 0, 0, 900, 1400, 0, 0, 900, 1400)]
    // the height halved, the width kept: the panel stretched flat under the make-up tools
    [InlineData(900, 1400, 900, 700, 0, 0, 900, 1400, 0, 0, 900, 700)]
    // the width at three quarters, the height kept
    [InlineData(800, 600, 600, 600, 100, 50, 400, 200, 75, 50, 300, 200)]
    // both halved, a part of the picture
    [InlineData(1024, 1024, 512, 512, 256, 128, 512, 256, 128, 64, 256, 128)]
    public void A_part_of_the_picture_maps_to_the_same_part_of_the_copy_side_by_side(
        int width, int height, int copyWidth, int copyHeight, float x, float y, float w, float h, float ex, float ey, float ew, float eh)
    {
        var got = CopyTexels.Source(new RectF(x, y, w, h), width, height, copyWidth, copyHeight);

        Assert.Equal(new RectF(ex, ey, ew, eh), got);
    }
}
