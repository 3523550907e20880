using Peregrine.Desktop.Ui;

namespace Peregrine.Desktop.Tests.Ui;

public class FontconfigListingTests
{
    private static string Listing(params string[] lines) => string.Join("\n", lines) + "\n";

    [Fact]
    public void Regular_and_bold_come_from_the_first_upright_family_in_the_list()
    {
        var files = FontconfigListing.Pick(Listing(
            "/f/Sans.ttf\tSans\t80\t0",
            "/f/Sans-Oblique.ttf\tSans\t80\t110",
            "/f/Other-Bold.ttf\tOther\t200\t0",
            "/f/Sans-Bold.ttf\tSans\t200\t0"));

        Assert.Equal(new FontFiles("/f/Sans.ttf", "/f/Sans-Bold.ttf"), files);
    }

    public static TheoryData<string, string?, string?> Odd => new()
    {
        // No bold of the same family: bold text falls back to regular rather than switching face.
        { Listing("/f/Sans.ttf\tSans\t80\t0", "/f/Serif-Bold.ttf\tSerif\t200\t0"), "/f/Sans.ttf", null },
        // Collections and bitmap fonts cannot be loaded; the next loadable face is used.
        { Listing("/f/Noto.ttc\tNoto\t80\t0", "/f/fixed.pcf.gz\tFixed\t80\t0", "/f/Sans.otf\tSans\t80\t0"), "/f/Sans.otf", null },
        { Listing("/f/Sans-Italic.ttf\tSans\t80\t100"), null, null },
        { Listing("garbage", "/f/Sans.ttf\tSans\tnot-a-weight\t0", ""), null, null },
        { "", null, null },
    };

    [Theory]
    [MemberData(nameof(Odd))]
    public void Unusable_lines_are_passed_over(string listing, string? regular, string? bold)
    {
        Assert.Equal(new FontFiles(regular, bold), FontconfigListing.Pick(listing));
    }
}
