namespace Zelvira.Desktop;

/// <summary>Where the player keeps pictures: <c>XDG_PICTURES_DIR</c> when it names a folder, else ~/Pictures.</summary>
internal static class PicturesFolder
{
    public static string Resolve(string? xdgPictures, string home) =>
        !string.IsNullOrWhiteSpace(xdgPictures) && Path.IsPathRooted(xdgPictures) ? xdgPictures : Path.Combine(home, "Pictures");

    public static string Resolve() =>
        Resolve(Environment.GetEnvironmentVariable("XDG_PICTURES_DIR"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}
