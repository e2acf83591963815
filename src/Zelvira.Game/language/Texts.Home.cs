namespace Zelvira.Game.Language;

/// <summary>The home screen's texts.</summary>
public static partial class Texts
{
}
