using Zelvira.Engine.Graphics;

namespace Zelvira.Engine.Tests.Graphics;

public sealed class PixelBlocksTests
{
    // Sizes no other test asks for, so blocks lent in parallel tests cannot stand in for these.
    private const int Big = 3_000_017;
    private const int Bigger = 3_500_029;

    [Fact]
    public void One_big_block_serves_every_smaller_picture_after_it_and_the_smallest_of_three_is_dropped()
    {
        var big = PixelBlocks.Rent(Big);
        Assert.True(big.Length >= Big);
        PixelBlocks.Return(big);

        // A smaller picture gets the big block back rather than a block of its own.
        Assert.Same(big, PixelBlocks.Rent(Big - 1_000_000));
        var bigger = PixelBlocks.Rent(Bigger);
        Assert.NotSame(big, bigger);

        PixelBlocks.Return(big);
        PixelBlocks.Return(bigger);
        PixelBlocks.Return(new Color32[10]);
        // Two are kept: the smallest went, and the tighter fit is lent first.
        Assert.Same(big, PixelBlocks.Rent(Big));
        Assert.Same(bigger, PixelBlocks.Rent(Big));

        PixelBlocks.Return(big);
        PixelBlocks.LetGoOfKept();
        Assert.NotSame(big, PixelBlocks.Rent(Big));
    }
}

public sealed class ScratchArraysTests
{
    [Fact]
    public void An_array_given_back_is_lent_again_until_the_kept_ones_are_let_go_of()
    {
        // An element type nothing else rents, so parallel tests cannot take the array first.
        var pool = ScratchArrays<decimal>.Pool;
        var lent = pool.Rent(100_000);
        pool.Return(lent);
        Assert.Same(lent, ScratchArrays<decimal>.Pool.Rent(100_000));
        ScratchArrays<decimal>.Pool.Return(lent);

        ScratchArrays<decimal>.LetGoOfKept();

        Assert.NotSame(lent, ScratchArrays<decimal>.Pool.Rent(100_000));
    }
}
