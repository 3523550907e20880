/*
 * Checks that pictures used by the house ads and the rating star are the same objects that the
 * content library hands out under its texture names, not equal copies.
 */
using Peregrine.Ads;
using Peregrine.Content;
using Peregrine.Content.Textures;
using Peregrine.Platform.Ads;

namespace Peregrine.Tests.Content;

public class ContentLibrariesTests
{
    public static TheoryData<string, string> PromotedPictures => new()
    {
        { PromotedGames.TurboBadger.Title, TextureNames.PromotionTurboBadger },
        { PromotedGames.KoiPond.Title, TextureNames.PromotionKoiPond },
        { PromotedGames.RocketGoat.Title, TextureNames.PromotionRocketGoat },
        { PromotedGames.DesertFort.Title, TextureNames.PromotionDesertFort },
    };

    // Two copies of a picture are made twice on the way to the first frame and uploaded twice.
    [Theory]
    [MemberData(nameof(PromotedPictures))]
    public void A_house_ad_shows_the_very_picture_the_menu_content_holds(string title, string picture)
    {
        // Single also fails when a title is missing from the creatives or appears twice.
        var creative = PromotedGames.Creatives.Single(c => c.Title == title);

        // Compares references. The library is newly built here, so its textures must be shared
        // beyond one instance.
        Assert.Same(new ContentLibraries().Textures.Get(picture), creative.Picture);
    }

    [Fact]
    public void The_rating_star_is_the_content_star()
    {
        Assert.Same(new ContentLibraries().Textures.Get(TextureNames.StarIcon), PromotedGames.RatingStar);
    }
}
