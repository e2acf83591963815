namespace Zelvira.Desktop.Tests;

public sealed class OpeningSizeTests
{
    [Theory]
    // A 1080p screen with a 40-pixel taskbar: the height decides.
    [InlineData(1920, 1040, 1f, 750, 1000)]
    // A 1366 x 768 laptop.
    [InlineData(1366, 728, 1f, 516, 688)]
    // The virtual display of the window test, with the taskbar's share guessed off.
    [InlineData(1280, 1034, 1f, 745, 993)]
    // A doubled 4K screen: the size is in the library's logical pixels.
    [InlineData(3840, 2100, 2f, 757, 1009)]
    // A landscape-narrow work area where the width decides.
    [InlineData(600, 2000, 1f, 600, 800)]
    // Too small a screen still gets the window's minimum, and a nonsense scale counts as 1.
    [InlineData(100, 100, 1f, 160, 213)]
    [InlineData(1920, 1040, 0f, 750, 1000)]
    public void The_window_opens_at_the_largest_3_by_4_size_the_work_area_holds(int workWidth, int workHeight, float scale, int width, int height)
    {
        var (w, h) = OpeningSize.Fit(workWidth, workHeight, scale);

        Assert.Equal((width, height), (w, h));
        Assert.True(w * scale <= Math.Max(workWidth, 160) && (h + OpeningSize.TitleBar) * scale <= Math.Max(workHeight, 213 + OpeningSize.TitleBar));
    }

    [Fact]
    public void A_given_size_wins_over_the_fitted_one()
    {
        Assert.False(CommandLine.Parse([]).SizeGiven);
        var line = CommandLine.Parse(["--size", "600x800"]);
        Assert.Equal((true, 600, 800), (line.SizeGiven, line.Width, line.Height));
    }
}
