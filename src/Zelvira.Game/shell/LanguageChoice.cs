using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Language;

namespace Zelvira.Game.Shell;

/// <summary>One of the settings panel's language pills, written in its own language; the chosen one is pink.</summary>
internal sealed class LanguageChoice : Component
{
    public GameLanguage Language;
    public Image? Picture;
    public Sprite? Chosen;
    public Sprite? Other;

    public void Press() => Languages.For(World).Choose(Language);

    protected override void Start() => Update();

    protected override void Update()
    {
        if (Picture == null) return;
        var sprite = Languages.For(World).Current == Language ? Chosen : Other;
        if (Picture.Sprite != sprite) Picture.Sprite = sprite;
    }
}
