/*
 * Decides whether CustomPopUp shows button 0 alone or buttons 1 and 2.
 */
namespace Zelvira.Game.Shell;

public enum CustompopButtonType
{
    OneButton,
    TwoButton,
}
