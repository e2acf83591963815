using Zelvira.Engine.Graphics;

namespace Zelvira.Game.DressUp;

/// <summary>
/// One complete preset look. <see cref="SequenceName"/> only labels it, and <see cref="Hair"/> is
/// carried for completeness: no look change applies it.
/// </summary>
internal sealed record DollCloth(
    string SequenceName,
    Sprite Dress,
    Sprite Hair,
    Sprite Neckless,
    Sprite Bindi,
    Sprite Nosering,
    Sprite Earring,
    Sprite Lens,
    Sprite Chicks,
    Sprite Lips,
    Sprite Eyeback);
