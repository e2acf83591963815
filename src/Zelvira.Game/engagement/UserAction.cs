namespace Zelvira.Game.Engagement;

/// <summary>What the player's answer to a native prompt means; only Refuse and Rate come from an answer.</summary>
internal enum UserAction
{
    Refuse,
    Postpone,
    Feedback,
    Rate,
}
