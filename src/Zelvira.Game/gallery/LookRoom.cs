using Zelvira.Engine.Core;
using Zelvira.Game.Language;

namespace Zelvira.Game.Gallery;

/// <summary>
/// Room in the gallery for one more look: at once while it keeps fewer than the most it keeps,
/// otherwise only once the player agrees that the oldest look makes way (it goes after the new
/// one is written). Keeping a look from the ready scene and keeping a friend's both ask this way.
/// </summary>
internal static class LookRoom
{
    /// <summary>Calls <paramref name="keep"/> with the look to replace (null when there is room), or <paramref name="declined"/>; <paramref name="looks"/> are those kept, newest first.</summary>
    public static void Find(World world, IReadOnlyList<string> looks, Action<string?> keep, Action declined)
    {
        if (looks.Count < LookGallery.MostLooks)
        {
            keep(null);
            return;
        }

        var language = Languages.For(world);
        var alert = world.Services.Dialogs?.ShowAlert(language.Text(Texts.GalleryFullTitle), language.Format(Texts.GalleryFullMessage, LookGallery.MostLooks), [language.Text(Texts.Replace), language.Text(Texts.Cancel)]);
        if (alert == null)
        {
            declined();
            return;
        }

        alert.OnComplete(answer =>
        {
            if (answer == 0) keep(looks[^1]);
            else declined();
        });
    }
}
