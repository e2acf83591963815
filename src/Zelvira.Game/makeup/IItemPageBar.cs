namespace Zelvira.Game.MakeUp;

/// <summary>
/// The dress-up stage's category bar as the item pages reach it: when the pages arrive on a page
/// the bar forgets the category it has open, so tapping that category opens its panel again.
/// </summary>
public interface IItemPageBar
{
    void ForgetSelectedItem();
}
