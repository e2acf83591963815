/*
 * Covers the sum the gate asks: numbers spelled out as words, the wording of a whole sum in each
 * language, and the random draw of the sum with its answers. The wording tests compare fixed
 * numbers with fixed text, while the draw is checked by repeating it many times and testing rules
 * that must hold for each result.
 */
using Zelvira.Game.Engagement.Gate;
using Zelvira.Game.Language;

namespace Zelvira.Game.Tests.Engagement.Gate;

public sealed class GateSumTests
{
    /// <summary>
    /// The rows sit where English changes its pattern: single words up to twenty, bare tens such as
    /// thirty, and a hyphen between ten and unit from twenty-one on.
    /// </summary>
    [Theory]
    [InlineData(0, "zero")]
    [InlineData(7, "seven")]
    [InlineData(12, "twelve")]
    [InlineData(19, "nineteen")]
    [InlineData(20, "twenty")]
    [InlineData(21, "twenty-one")]
    [InlineData(30, "thirty")]
    [InlineData(99, "ninety-nine")]
    public void Numbers_are_written_out(int n, string words) => Assert.Equal(words, NumberWords.Of(n));

    /// <summary>
    /// Spanish writes 16 to 29 as one word, some with an accent, and joins with "y" from 31. German
    /// puts the unit first and alters some stems: 17 is siebzehn but 27 is siebenundzwanzig, and
    /// eins loses its s in einundzwanzig.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.Spanish, 0, "cero")]
    [InlineData(GameLanguage.Spanish, 15, "quince")]
    [InlineData(GameLanguage.Spanish, 16, "dieciséis")]
    [InlineData(GameLanguage.Spanish, 20, "veinte")]
    [InlineData(GameLanguage.Spanish, 21, "veintiuno")]
    [InlineData(GameLanguage.Spanish, 22, "veintidós")]
    [InlineData(GameLanguage.Spanish, 29, "veintinueve")]
    [InlineData(GameLanguage.Spanish, 30, "treinta")]
    [InlineData(GameLanguage.Spanish, 31, "treinta y uno")]
    [InlineData(GameLanguage.Spanish, 99, "noventa y nueve")]
    [InlineData(GameLanguage.German, 0, "null")]
    [InlineData(GameLanguage.German, 1, "eins")]
    [InlineData(GameLanguage.German, 12, "zwölf")]
    [InlineData(GameLanguage.German, 16, "sechzehn")]
    [InlineData(GameLanguage.German, 17, "siebzehn")]
    [InlineData(GameLanguage.German, 21, "einundzwanzig")]
    [InlineData(GameLanguage.German, 27, "siebenundzwanzig")]
    [InlineData(GameLanguage.German, 30, "dreißig")]
    [InlineData(GameLanguage.German, 36, "sechsunddreißig")]
    [InlineData(GameLanguage.German, 99, "neunundneunzig")]
    public void Numbers_are_written_out_in_each_language(GameLanguage language, int n, string words) => Assert.Equal(words, NumberWords.Of(n, language));

    /// <summary>
    /// The sum is built by hand as 7 and 15, with 22 as the right total, so the wording does not
    /// depend on a draw.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.English, "seven plus fifteen")]
    [InlineData(GameLanguage.Spanish, "siete más quince")]
    [InlineData(GameLanguage.German, "sieben plus fünfzehn")]
    public void A_sum_reads_in_the_language(GameLanguage language, string words) =>
        Assert.Equal(words, new GateSum(7, 15, [22, 21, 12, 23]).WordsIn(language));

    [Fact]
    public void Every_sum_has_one_right_total_among_four_near_numbers()
    {
        // The fixed seed repeats the same draws on each run, so the spread checked at the end
        // cannot fail by chance.
        var random = new Random(24);
        // Counts how often the total lands in each answer place. Four places share 2000 draws,
        // about 500 each, and the closing check allows 100 either way.
        var rightPlaces = new int[GateSum.Choices];
        for (var i = 0; i < 2000; i++)
        {
            var sum = GateSum.Draw(random);
            Assert.InRange(sum.Left, GateSum.Smallest, GateSum.Largest);
            Assert.InRange(sum.Right, GateSum.Smallest, GateSum.Largest);
            Assert.True(sum.Total >= 10, $"{sum.Words} is a one-digit total");
            Assert.Equal(GateSum.Choices, sum.Answers.Distinct().Count());
            Assert.Single(sum.Answers, a => a == sum.Total);
            // A wrong answer is off by 1, 2 or 10. For a total of 22 that allows 20, 21, 23, 24,
            // 12 and 32, so a rough guess does not single out the right one.
            Assert.All(sum.Answers, a => Assert.Contains(Math.Abs(a - sum.Total), new[] { 0, 1, 2, 10 }));
            Assert.All(sum.Answers, a => Assert.True(a > 0));
            rightPlaces[sum.RightAnswer]++;
        }

        // The total is not always in the same place, so the place gives nothing away.
        Assert.All(rightPlaces, n => Assert.InRange(n, 400, 600));
    }
}
