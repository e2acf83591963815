namespace Zelvira.Game.Language;

/// <summary>The settings panel's texts.</summary>
public static partial class Texts
{
    public static readonly TextRow SettingsTitle = new("Settings", "Ajustes", "Einstellungen");
}
