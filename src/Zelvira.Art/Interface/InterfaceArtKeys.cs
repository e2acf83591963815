namespace Zelvira.Art.Interface;

/// <summary>Names of the interface pictures drawn here beyond the shell's round buttons and panels.</summary>
public static class InterfaceArtKeys
{
    /// <summary>A glossy pill with a save symbol at its left; the game writes the label over the rest.</summary>
    public const string SaveToPictures = "shell/pill_save_pictures";  // 640 x 160

    /// <summary>A small plain glossy pill for a setting; the game writes its name and state over it.</summary>
    public const string SettingPill = "shell/pill_setting";           // 360 x 130

    /// <summary>The setting pill in pink: the chosen one of a row of choices, or a setting switched on.</summary>
    public const string SettingPillChosen = "shell/pill_setting_chosen"; // 360 x 130

    /// <summary>The round button with a cog that opens the settings.</summary>
    public const string SettingsButton = "shell/button_settings";     // 200 x 200

    /// <summary>A glowing gold ring laid over the chosen one of a row of round buttons.</summary>
    public const string ChosenRing = "shell/chosen_ring";             // 240 x 240
}
