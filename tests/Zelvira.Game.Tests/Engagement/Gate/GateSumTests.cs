using Zelvira.Game.Engagement.Gate;

namespace Zelvira.Game.Tests.Engagement.Gate;

public sealed class GateSumTests
{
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

    [Fact]
    public void Every_sum_has_one_right_total_among_four_near_numbers()
    {
        var random = new Random(24);
        var rightPlaces = new int[GateSum.Choices];
        for (var i = 0; i < 2000; i++)
        {
            var sum = GateSum.Draw(random);
            Assert.InRange(sum.Left, GateSum.Smallest, GateSum.Largest);
            Assert.InRange(sum.Right, GateSum.Smallest, GateSum.Largest);
            Assert.True(sum.Total >= 10, $"{sum.Words} is a one-digit total");
            Assert.Equal(GateSum.Choices, sum.Answers.Distinct().Count());
            Assert.Single(sum.Answers, a => a == sum.Total);
            Assert.All(sum.Answers, a => Assert.Contains(Math.Abs(a - sum.Total), new[] { 0, 1, 2, 10 }));
            Assert.All(sum.Answers, a => Assert.True(a > 0));
            rightPlaces[sum.RightAnswer]++;
        }

        // The total is not always in the same place, so the place gives nothing away.
        Assert.All(rightPlaces, n => Assert.InRange(n, 400, 600));
    }
}
