using Zelvira.Engine.Core;

namespace Zelvira.Game.Language;

/// <summary>
/// The language the game's own texts are shown in. The player's choice is kept in the
/// preferences; until there is one, the desktop's language decides (English for any language the
/// game is not written in). A run may be told one language for itself alone, keeping nothing.
/// </summary>
public sealed class Languages : IWorldSystem
{
    /// <summary>The preference: "en", "es" or "de"; absent while the player has not chosen.</summary>
    public const string PreferenceKey = "Language";

    private World? world;

    public GameLanguage Current { get; private set; } = GameLanguage.English;

    /// <summary>Raised after the language changed; labels that follow it write themselves again.</summary>
    public event Action? Changed;

    public SystemPhase Phase => SystemPhase.BeforeUpdate;

    public static Languages For(World world) => world.System<Languages>();

    /// <summary>The language's name in itself, as a player looking for it reads it.</summary>
    public static string OwnName(GameLanguage language) => language switch
    {
        GameLanguage.Spanish => "Español",
        GameLanguage.German => "Deutsch",
        _ => "English",
    };

    /// <summary>How the preference and the command line write the language.</summary>
    public static string Tag(GameLanguage language) => language switch
    {
        GameLanguage.Spanish => "es",
        GameLanguage.German => "de",
        _ => "en",
    };

    /// <summary>The language written exactly as <see cref="Tag"/> writes it, or null.</summary>
    public static GameLanguage? FromTag(string? tag) => tag switch
    {
        "en" => GameLanguage.English,
        "es" => GameLanguage.Spanish,
        "de" => GameLanguage.German,
        _ => null,
    };

    /// <summary>
    /// The language of a desktop's locale ("de_AT.UTF-8", "es-MX", "C"): Spanish or German by the
    /// language part, English for everything else, an empty or missing one included.
    /// </summary>
    public static GameLanguage FromLocale(string? locale)
    {
        var language = (locale ?? "").Split('_', '-', '.', '@')[0].ToLowerInvariant();
        return language switch
        {
            "es" => GameLanguage.Spanish,
            "de" => GameLanguage.German,
            _ => GameLanguage.English,
        };
    }

    /// <summary>
    /// Starts the run's language: <paramref name="forThisRun"/> when given (nothing kept), else the
    /// player's kept choice, else the desktop's. A kept value the game cannot read is logged once
    /// and the desktop's language is used.
    /// </summary>
    public void Begin(World owner, string? desktopLocale, GameLanguage? forThisRun = null)
    {
        world = owner;
        var desktop = FromLocale(desktopLocale);
        if (forThisRun is { } run)
        {
            Apply(run);
            return;
        }

        var store = owner.Services.Store;
        if (!store.HasKey(PreferenceKey))
        {
            Apply(desktop);
            return;
        }

        var kept = store.GetString(PreferenceKey);
        if (FromTag(kept) is { } chosen)
        {
            Apply(chosen);
            return;
        }

        owner.Services.Log.Warning($"language preference \"{kept}\" is not one of en, es, de; using the desktop's ({Tag(desktop)})");
        Apply(desktop);
    }

    /// <summary>The player's choice, kept in the preferences.</summary>
    public void Choose(GameLanguage language)
    {
        if (world is { IsDisposed: false } w)
        {
            w.Services.Store.SetString(PreferenceKey, Tag(language));
            w.Services.Store.Save();
        }

        Apply(language);
    }

    /// <summary>The row in the current language.</summary>
    public string Text(TextRow row) => row.In(Current);

    /// <summary>The row in the current language with its places filled in.</summary>
    public string Format(TextRow row, params object?[] values) => row.Format(Current, values);

    /// <summary>
    /// A text as the player reads it: in the current language when it is one of the table's
    /// English texts (a default the game wrote itself), else as it stands (a text the settings
    /// server sent, a file name, a message of the system).
    /// </summary>
    public string Own(string text) => Texts.OfEnglish(text) is { } row ? row.In(Current) : text;

    /// <summary>The row of <paramref name="key"/> in the current language; the key itself, logged, when the table has no such row.</summary>
    public string Text(string key)
    {
        if (Texts.Find(key) is { } row) return row.In(Current);
        world?.Services.Log.Warning($"no text \"{key}\" in the table");
        return key;
    }

    public void Step(World owner, float deltaSeconds)
    {
    }

    private void Apply(GameLanguage language)
    {
        var changed = language != Current;
        Current = language;
        if (changed) Changed?.Invoke();
    }
}
