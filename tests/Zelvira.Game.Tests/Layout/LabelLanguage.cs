using System.Text.RegularExpressions;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;
using Zelvira.Game.Language;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Layout;

/// <summary>
/// Lists every label a player sees now that is not one of the table's texts in the run's
/// language: a text of the game's own left out of the table, or left in English. What is not the
/// game's to translate passes: numbers and signs, the game's name after the rating title's
/// word, and the texts that come from elsewhere, by the object that shows them.
/// </summary>
internal static partial class LabelLanguage
{
    /// <summary>
    /// Labels whose text is not the game's own, by name (or PARENT/NAME): the ads' creatives and
    /// the network's test mark, the reminders the settings server words, and the settings panel's
    /// language names, each written in its own language whatever the game is shown in.
    /// </summary>
    public static readonly IReadOnlySet<string> NotOurs = new HashSet<string>(StringComparer.Ordinal)
    {
        "AdTestBadge/Label",
        "AdTitle",
        "AdTagline",
        "AdAction/Label",
        "AdIcon/Letter",
        "ReminderTitle",
        "ReminderText",
        "LanguageEnglishName",
        "LanguageSpanishName",
        "LanguageGermanName",
    };

    public static List<string> Faults(World world, GameLanguage language)
    {
        var rows = Texts.All.Values.Select(r => Pattern(r.In(language))).ToArray();
        var faults = new List<string>();
        foreach (var canvas in world.Canvases)
        {
            foreach (var o in canvas.GameObject.SelfAndDescendants())
            {
                if (!o.ActiveInHierarchy || o.GetComponent<Text>() is not { IsActiveAndEnabled: true } text || text.Value.Length == 0 || text.Color.A <= 0) continue;
                if (NotOurs.Contains(o.Name) || (o.Parent is { } parent && NotOurs.Contains($"{parent.Name}/{o.Name}"))) continue;
                var value = text.Value;
                if (!value.Any(char.IsLetter)) continue;
                if (value.EndsWith(PlayerManagment.GameName, StringComparison.Ordinal)) value = value[..^PlayerManagment.GameName.Length];
                if (!rows.Any(r => r.IsMatch(value))) faults.Add($"{o.Name} \"{text.Value}\" is no text of the table in {language}");
            }
        }

        return faults;
    }

    /// <summary>The row as a pattern: its places match any text, the rest only itself.</summary>
    private static Regex Pattern(string row) =>
        new("^" + Place().Replace(Regex.Escape(row), "(.+)") + "$", RegexOptions.Singleline);

    [GeneratedRegex(@"\\\{\d+}")]
    private static partial Regex Place();
}
