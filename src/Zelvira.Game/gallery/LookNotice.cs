using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;
using Zelvira.Game.Language;

namespace Zelvira.Game.Gallery;

/// <summary>A short line on screen that says what became of a look (kept, refused, not written), gone after a few seconds.</summary>
internal sealed class LookNotice : Component
{
    public const float ShownSeconds = 4f;

    public Text? Line;
    private float left;

    public string Shown => Line is { IsActiveAndEnabled: true } line ? line.Value : "";

    /// <summary>Shows a row of the game's texts in the player's language.</summary>
    public void Show(TextRow row, params object?[] values) => Show(Languages.For(World).Format(row, values));

    public void Show(string text)
    {
        if (Line == null) return;
        Line.Value = text;
        Line.GameObject.SetActive(true);
        left = ShownSeconds;
    }

    protected override void Start() => Line?.GameObject.SetActive(false);

    protected override void Update()
    {
        if (left <= 0) return;
        left -= Time.DeltaTime;
        if (left <= 0) Line?.GameObject.SetActive(false);
    }
}
