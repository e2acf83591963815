using Zelvira.Game.Language;

namespace Zelvira.Game.StageKit;

/// <summary>
/// A stage's card on the selection screen: the button's name (what scripts and tests tap), its
/// picture, its cell in the grid of cards, counted from the top-left card, and the stage's name
/// written on the card's ribbon (none on a card whose picture carries its own).
/// </summary>
public sealed record StageCard(string ButtonName, string ArtKey, int Column, int Row, TextRow? Name = null);
