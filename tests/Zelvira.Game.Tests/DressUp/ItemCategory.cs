/*
 * Lets one parameterised test cover seven item categories without repeating their member names.
 * Texts supplies the row names as theory data, and a test body passes its name to Named to get the
 * row back, so the delegates stay out of the theory data. Choose, Index and Items reach the
 * changer, the static index and the catalogue only when invoked, so they read the state of that
 * moment.
 */
using Zelvira.Engine.Graphics;
using Zelvira.Game.DressUp;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.DressUp;

/// <summary>One category as the tests reach it: its handler, its recorded index, its catalogue and its image on the character.</summary>
internal sealed record ItemCategory(string Text, string Slot, Action<DollClothChanger, int> Choose, Func<int> Index, Func<ArrayManager, Sprite[]> Items)
{
    public static readonly ItemCategory[] All =
    [
        new("Dress", "Dress", (c, i) => c.DressChange(i), () => PlayerManagment.dressIndx, a => a.dressArray),
        new("Safo", "Safo", (c, i) => c.SafoChange(i), () => PlayerManagment.safoIndx, a => a.SafoArray),
        new("Neckless", "NeckLess", (c, i) => c.NeckLessChange(i), () => PlayerManagment.necklessIndx, a => a.necklessArray),
        new("Bindi", "Bindi", (c, i) => c.BindiChange(i), () => PlayerManagment.BindiIndx, a => a.BindiArray),
        new("NoseRing", "NoseRing", (c, i) => c.NoseRingChange(i), () => PlayerManagment.NoseringIndx, a => a.NoseRingArray),
        new("Earring", "Earring", (c, i) => c.EairringChange(i), () => PlayerManagment.earringIndx, a => a.earringArray),
        new("Talvar", "Talvar", (c, i) => c.talvarChange(i), () => PlayerManagment.talvarIndx, a => a.talvarArray),
    ];

    /// <summary>
    /// Single throws on an unknown or doubled name, so Text has to stay unique among the rows.
    /// </summary>
    public static ItemCategory Named(string text) => All.Single(c => c.Text == text);

    public static TheoryData<string> Texts() => new(All.Select(c => c.Text));
}
