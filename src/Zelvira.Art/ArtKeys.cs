/*
 * Holds fixed strings that name pictures and sounds, with no logic of its own. A picture name
 * given to ArtDiskCache becomes the file's name and is hashed into the identity stored inside, so
 * after a string changes, the picture kept under the old one is no longer found. The dictionaries
 * in ArtRegistry match names exactly, letter case included. Being constants, the strings are
 * compiled into the assemblies that use them, which must be rebuilt to see a change.
 */
namespace Zelvira.Art;

/// <summary>
/// Names of the interface pictures the shell scenes use. Sizes are in reference pixels of the
/// 1536 x 2048 portrait layout.
/// </summary>
public static class ShellArtKeys
{
    /// <summary>
    /// The disk cache would keep this as shell~002fhome_background.pic: the slash becomes its code
    /// and the underscore stays. The sizes noted here are not checked by these classes; at 1536 x
    /// 2048 the pixels take 12,582,912 bytes, packed in 32 bands of 64 rows.
    /// </summary>
    public const string HomeBackground = "shell/home_background";       // 1536 x 2048
    public const string SelectionBackground = "shell/selection_background"; // 1536 x 2048
    /// <summary>
    /// A height of 520 is not a multiple of the cache's 64 rows: (520 + 63) / 64 gives 9 bands, the
    /// last with 8 rows.
    /// </summary>
    public const string Title = "shell/title";                           // 1200 x 520
    public const string PlayButton = "shell/button_play";                // 560 x 240
    public const string HomeButton = "shell/button_home";                // 200 x 200, round
    public const string RateButton = "shell/button_rate";                // 200 x 200
    public const string MoreGamesButton = "shell/button_more_games";     // 200 x 200
    public const string MusicOn = "shell/button_music_on";               // 200 x 200
    public const string MusicOff = "shell/button_music_off";             // 200 x 200
    public const string SoundOn = "shell/button_sound_on";               // 200 x 200
    public const string SoundOff = "shell/button_sound_off";             // 200 x 200
    /// <summary>
    /// The four cards and the four stage backdrops share the endings spa, makeup, dressup and
    /// ready, so a new stage needs the same ending in both groups.
    /// </summary>
    public const string CardSpa = "shell/card_spa";                      // 600 x 720
    public const string CardMakeUp = "shell/card_makeup";                // 600 x 720
    public const string CardDressUp = "shell/card_dressup";              // 600 x 720
    public const string CardReady = "shell/card_ready";                  // 600 x 720
    public const string StageBackdropSpa = "shell/stage_backdrop_spa";   // 1536 x 2048
    public const string StageBackdropMakeUp = "shell/stage_backdrop_makeup";
    public const string StageBackdropDressUp = "shell/stage_backdrop_dressup";
    public const string StageBackdropReady = "shell/stage_backdrop_ready";
    public const string NextButton = "shell/button_next";                // 200 x 200
    public const string PreviousButton = "shell/button_previous";        // 200 x 200
    public const string ResetButton = "shell/button_reset";              // 200 x 200
    public const string ScreenshotButton = "shell/button_screenshot";    // 200 x 200
    public const string ShareButton = "shell/button_share";              // 200 x 200
    public const string CloseButton = "shell/button_close";              // 200 x 200
    public const string BackdropButton = "shell/button_backdrop";        // 200 x 200
    public const string MenuOpenButton = "shell/button_menu_open";       // 200 x 200
    public const string MenuCloseButton = "shell/button_menu_close";     // 200 x 200
    public const string LikeButton = "shell/button_like";                // 200 x 200
    public const string UndoButton = "shell/button_undo";                // 200 x 200
    public const string RedoButton = "shell/button_redo";                // 200 x 200
    public const string MirrorOff = "shell/button_mirror_off";           // 200 x 200
    public const string MirrorOn = "shell/button_mirror_on";             // 200 x 200
    public const string Panel = "shell/panel";                           // 900 x 1400, rounded card
    public const string PageDotOn = "shell/page_dot_on";                 // 48 x 48
    public const string PageDotOff = "shell/page_dot_off";               // 48 x 48
    public const string Sparkle = "shell/sparkle";                       // 96 x 96
    public const string WindowIcon = "shell/window_icon";                // 256 x 256, the program's icon
}

/// <summary>Names of the synthesised sounds.</summary>
public static class SoundKeys
{
    /// <summary>
    /// Sounds have a dictionary apart from the pictures, so sfx/sparkle and shell/sparkle could not
    /// replace each other there even without their prefixes.
    /// </summary>
    public const string Click = "sfx/click";
    public const string Sparkle = "sfx/sparkle";
    public const string Shutter = "sfx/shutter";
    public const string ShowerLoop = "sfx/shower_loop";
    public const string SteamLoop = "sfx/steam_loop";
    public const string Pluck = "sfx/pluck";
    public const string Chime = "sfx/chime";
    public const string Music = "music/background";
}
