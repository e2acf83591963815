namespace Zelvira.Game.Engagement;

/// <summary>What a prompt's confirming button does, and what every other button does.</summary>
internal readonly record struct PromptAnswer(PromptEffect Confirm, PromptEffect Other)
{
    public PromptEffect For(bool confirmed) => confirmed ? Confirm : Other;
}
