namespace Zelvira.Game.Language;

/// <summary>The languages the game's own texts are written in.</summary>
public enum GameLanguage
{
    English,
    Spanish,
    German,
}
