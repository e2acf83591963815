namespace Zelvira.Game.Language;

/// <summary>The settings panel's texts: its title, the names of its rows and the words on its switches.</summary>
public static partial class Texts
{
    public static readonly TextRow SettingsTitle = new("Settings", "Ajustes", "Einstellungen");

    public static readonly TextRow SettingsOneTap = new("One-tap tools", "Herramientas con un toque", "Werkzeuge per Antippen");

    public static readonly TextRow SettingsLessMotion = new("Less motion", "Menos movimiento", "Weniger Bewegung");

    public static readonly TextRow SettingsGate = new("Grown-ups' gate", "Control parental", "Kindersicherung");

    public static readonly TextRow SettingsFullscreen = new("Fullscreen", "Pantalla completa", "Vollbild");

    public static readonly TextRow SettingsMusicVolume = new("Music volume", "Volumen de la música", "Lautstärke Musik");

    public static readonly TextRow SettingsSoundVolume = new("Sound volume", "Volumen de los sonidos", "Lautstärke Geräusche");

    /// <summary>A switch that is on.</summary>
    public static readonly TextRow SettingOn = new("On", "Sí", "An");

    /// <summary>A switch that is off.</summary>
    public static readonly TextRow SettingOff = new("Off", "No", "Aus");
}
