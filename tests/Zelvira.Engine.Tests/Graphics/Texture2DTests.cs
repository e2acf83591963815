using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Engine.Tests.Graphics;

public sealed class Texture2DTests
{
    [Fact]
    public void Only_the_touched_region_is_uploaded_after_the_first_upload()
    {
        var t = new Texture2D(64, 32);
        Assert.Equal(new RectInt(0, 0, 64, 32), t.TakePendingUpload());
        Assert.False(t.HasPendingUpload);

        t.SetPixel(10, 5, Color32.White);
        t.SetPixel(12, 9, Color32.White);
        t.SetPixel(-1, 3, Color32.White);
        t.SetPixel(64, 3, Color32.White);
        Assert.False(t.HasPendingUpload);
        t.Apply();

        Assert.Equal(new RectInt(10, 5, 3, 5), t.TakePendingUpload());
        Assert.Equal(Color32.White, t.GetPixel(12, 9));
        Assert.Equal(Color32.Transparent, t.GetPixel(11, 9));
    }

    [Fact]
    public void A_top_down_picture_is_stored_bottom_row_first()
    {
        byte[] rgba = [255, 0, 0, 255, 0, 0, 255, 255];
        var t = Texture2D.FromTopDownRgba(1, 2, rgba);
        Assert.Equal(new Color32(0, 0, 255, 255), t.GetPixel(0, 0));
        Assert.Equal(new Color32(255, 0, 0, 255), t.GetPixel(0, 1));
    }
}
