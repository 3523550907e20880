using Peregrine.Desktop.Tests.Hosting;
using Peregrine.Desktop.Tests.Rendering.Effects;
using Raylib_cs;

namespace Peregrine.Desktop.Tests.Rendering.Folding;

/// <summary>On a real context: a folded chain draws the picture its passes draw, without a copy.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class FoldedFrameTests : IClassFixture<FoldedFrameRig>
{
    private readonly FoldedFrameRig rig;

    public FoldedFrameTests(FoldedFrameRig rig)
    {
        this.rig = rig;
    }

    public static TheoryData<string[]> Chains => new()
    {
        { ["grade"] },
        { ["grey 0.5"] },
        { ["grey"] },
        { ["vignette Multiply"] },
        { ["vignette Screen"] },
        { ["vignette Exclusion"] },
        { ["vignette HardLight"] },
        { ["grade", "vignette Multiply"] },
        { ["vignette Screen", "grey 0.6"] },
    };

    [WindowTheory]
    [MemberData(nameof(Chains))]
    public void A_folded_chain_draws_what_its_passes_draw_with_no_copy(string[] effects)
    {
        var (folded, passes, plain, foldedCopies, passCopies) = rig.Frames(effects);

        Assert.Equal(0, foldedCopies);
        Assert.True(passCopies > 0, "the passes drew no copy");
        // The effect shows: far from the plain picture.
        var change = Compare(folded, plain, 0, FoldedFrameRig.Height);
        Assert.True(change.Mean > 3.0, $"the folded picture is hardly changed: mean {change.Mean:0.00} levels");
        // Sky above and ground below, where nothing blended is drawn: only eight-bit rounding between passes.
        foreach (var (from, to) in (ReadOnlySpan<(int, int)>)[(0, Band), (FoldedFrameRig.Height - Band, FoldedFrameRig.Height)])
        {
            var band = Compare(folded, passes, from, to);
            Assert.True(band.Largest <= 3, $"rows {from} to {to}: {band.Largest} levels apart");
        }
        // Over the whole frame: blended draws over a colour the chain pushes past black or white
        // are stored differently (see the rendering notes), on few pixels.
        var frame = Compare(folded, passes, 0, FoldedFrameRig.Height);
        Assert.True(frame.Mean < 1.0, $"mean difference {frame.Mean:0.000} levels");
        Assert.True(frame.OverTwo < folded.Length * 3 / 100, $"{frame.OverTwo} of {folded.Length} pixels differ by more than two levels");
    }

    private const int Band = 14;

    private static (double Mean, int Largest, int OverTwo) Compare(Color[] a, Color[] b, int fromRow, int toRow)
    {
        long sum = 0;
        int largest = 0, overTwo = 0;
        for (int i = fromRow * FoldedFrameRig.Width; i < toRow * FoldedFrameRig.Width; i++)
        {
            int worst = Math.Max(Math.Abs(a[i].R - b[i].R), Math.Max(Math.Abs(a[i].G - b[i].G), Math.Abs(a[i].B - b[i].B)));
            sum += Math.Abs(a[i].R - b[i].R) + Math.Abs(a[i].G - b[i].G) + Math.Abs(a[i].B - b[i].B);
            largest = Math.Max(largest, worst);
            if (worst > 2)
            {
                overTwo++;
            }
        }
        return (sum / (3.0 * (toRow - fromRow) * FoldedFrameRig.Width), largest, overTwo);
    }
}
