namespace Zelvira.Game.StageKit;

/// <summary>
/// A stage's card on the selection screen: the button's name (what scripts and tests tap), its
/// picture and its cell in the grid of cards, counted from the top-left card.
/// </summary>
public sealed record StageCard(string ButtonName, string ArtKey, int Column, int Row);
