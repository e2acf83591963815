namespace Zelvira.Game.Gallery;

/// <summary>Writes an exported look into the game's folder in the pictures folder, whole under a temporary name and then renamed.</summary>
internal static class LookExport
{
    /// <summary>The game's folder in the pictures folder, where the copies of shared screenshots go too.</summary>
    public const string PicturesSubfolder = "Zelvira";

    public static SavedLook Write(string pictures, string stamp, Func<byte[]> png)
    {
        try
        {
            var folder = Path.Combine(pictures, PicturesSubfolder);
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, $"zelvira-look-{stamp}.png");
            for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"zelvira-look-{stamp}-{n}.png");
            var temporary = path + ".tmp";
            try
            {
                File.WriteAllBytes(temporary, png());
                File.Move(temporary, path, overwrite: false);
            }
            finally
            {
                if (File.Exists(temporary)) File.Delete(temporary);
            }

            return new SavedLook(path, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return SavedLook.Failed(SaveFailure.Describe(e));
        }
    }
}
