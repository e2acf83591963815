using Zelvira.Game.Language;

namespace Zelvira.Game.Engagement.Gate;

/// <summary>
/// A sum for grown-ups: two numbers written in words ("seven plus five") and four numbers to
/// choose from, one of them the total. The other three lie close to it (one or two off, or ten
/// off), so a guess from the size of the numbers is no help.
/// </summary>
public sealed record GateSum(int Left, int Right, IReadOnlyList<int> Answers)
{
    public const int Choices = 4;

    /// <summary>The smallest and largest number added; the total is always two digits.</summary>
    public const int Smallest = 3;

    public const int Largest = 15;

    public int Total => Left + Right;

    /// <summary>Where the total is among <see cref="Answers"/>.</summary>
    public int RightAnswer => Answers.ToList().IndexOf(Total);

    /// <summary>The sum in English words, as the log writes it: "seven plus five".</summary>
    public string Words => WordsIn(GameLanguage.English);

    /// <summary>The sum as a player of <paramref name="language"/> reads it: "siete más cinco".</summary>
    public string WordsIn(GameLanguage language) =>
        Texts.GatePlus.Format(language, NumberWords.Of(Left, language), NumberWords.Of(Right, language));

    public static GateSum Draw(Random random)
    {
        var left = random.Next(Smallest, Largest + 1);
        var right = random.Next(Math.Max(Smallest, 10 - left), Largest + 1);
        var total = left + right;
        int[] near = [total - 10, total - 2, total - 1, total + 1, total + 2, total + 10];
        var wrong = near.Where(n => n > 0).OrderBy(_ => random.Next()).Take(Choices - 1);
        var answers = wrong.Append(total).OrderBy(_ => random.Next()).ToArray();
        return new GateSum(left, right, answers);
    }
}
