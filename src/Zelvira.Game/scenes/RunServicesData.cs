using TamvexGames;
using Zelvira.Engine.Audio;
using Zelvira.Engine.Core;
using Zelvira.Game.Engagement;
using Zelvira.Game.State;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The objects of the services that live for the whole run: the sound manager, the item
/// catalogues, the rating rules, the prompt requester and the come-back reminders. The run makes
/// them once, before its first scene, on objects kept across scene loads; no scene brings a copy.
/// Each one-time flag is raised as its service is made.
/// </summary>
internal static class RunServicesData
{
    public static void Build(World world, GameAssets assets)
    {
        SoundPlayer(world, assets);
        PlayerManagment.IsOneTimeSound = true;

        LensCatalogue.Fill(Kept(world, "ArrayManager").AddComponent<ArrayManager>(), assets);
        PlayerManagment.IsArrayManager = true;

        Kept(world, "NativePrompts").AddComponent<TamvexNativeSystem>();
        PlayerManagment.IsOneTimeRatingLoad = true;

        Kept(world, "NativeRequester").AddComponent<NativeRequester>();

        // Looks dropped on the window or named on the command line are heard from the first frame.
        Gallery.LookGallery.For(world);

        Kept(world, "TamvexNotification").AddComponent<TamvexNotification>();
        PlayerManagment.IsOneTimeNotification = true;
    }

    /// <summary>The music and effects player: a music channel and an effects channel, and the seven named sounds.</summary>
    private static void SoundPlayer(World world, GameAssets assets)
    {
        var o = Kept(world, "SoundManager");
        o.AddComponent<AudioSource>();
        o.AddComponent<AudioSource>();
        var sound = new SoundManager();
        sound.backgroundSound.clip = assets.Clip(Art.SoundKeys.Music);
        sound.buttonSound.clip = assets.Clip(Art.SoundKeys.Click);
        sound.ParticleSound.clip = assets.Clip(Art.SoundKeys.Sparkle);
        sound.ScreenShotSound.clip = assets.Clip(Art.SoundKeys.Shutter);
        sound.WaterShowerSound.clip = assets.Clip(Art.SoundKeys.ShowerLoop);
        sound.EyeBrowSound.clip = assets.Clip(Art.SoundKeys.Pluck);
        sound.SteamWaterSound.clip = assets.Clip(Art.SoundKeys.SteamLoop);
        sound.ChimeSound.clip = assets.Clip(Art.SoundKeys.Chime);
        o.AddComponent(sound);
        // With no sound output nothing ever plays the clips: their samples need not stay in memory.
        if (!world.Services.Audio.Available) assets.LetGoOfSamples();
    }

    private static GameObject Kept(World world, string name)
    {
        var o = world.CreateObject(name);
        o.KeepAcrossSceneLoads();
        return o;
    }
}
