/*
 * Follows the menu's pictures from start-up, when an Image may still be waiting, to the moment its
 * texture is in place. WaitForPicture steps the menu until the image stops waiting or the limit
 * passes; one test then compares named pictures with the shared library, the other sweeps all
 * images in the scene.
 */
using Peregrine.Ads;
using Peregrine.Content.Textures;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;

namespace Peregrine.Tests.Menu;

/// <summary>The menu opens without waiting for its pictures, and every one of them shows once made.</summary>
[Collection(SessionCollection.Name)]
public class MenuPicturesTests
{
    /// <summary>
    /// Measured on the real clock, as the pictures are made outside the stepped frames.
    /// </summary>
    private static readonly TimeSpan MakingLimit = TimeSpan.FromSeconds(30);

    public static TheoryData<string, string> Pictures => new()
    {
        { "MainPanel/City", TextureNames.CityMap },
        { "City Map", TextureNames.CityMap },
        { "Mission 2/Lock", TextureNames.LockIcon },
        { "Free Coins/Icon", TextureNames.CoinIcon },
        { "Top Bar/Diamonds/Icon", TextureNames.DiamondIcon },
        { "Promotion Row/Turbo Badger", TextureNames.PromotionTurboBadger },
        { "Promotion Row/Koi Pond", TextureNames.PromotionKoiPond },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_menu_picture_shows_the_content_s_own_texture_once_the_worker_threads_have_made_it(string path, string picture)
    {
        var menu = new MenuFixture();
        var image = menu.Find(path).GetComponent<Image>()!;

        var shown = WaitForPicture(menu, image);

        // The same instance is required, not merely an equal picture.
        Assert.Same(TextureLibrary.Shared.Get(picture), shown);
    }

    [Fact]
    public void No_image_of_the_menu_is_left_waiting()
    {
        var menu = new MenuFixture();
        var images = new List<Image>();
        foreach (var root in menu.World.ActiveScene.Objects)
        {
            root.GetComponentsInChildren(images, includeInactive: true);
        }

        foreach (var image in images)
        {
            // Waiting goes image by image, but later ones are often ready by then, since the
            // workers carry on meanwhile.
            WaitForPicture(menu, image);
        }
        Assert.DoesNotContain(images, i => i.IsWaitingForTexture);
    }

    private static Texture? WaitForPicture(MenuFixture menu, Image image)
    {
        var started = DateTime.UtcNow;
        // A time-out ends the loop without an error, leaving the failure to the caller's
        // assertion.
        while (image.IsWaitingForTexture && DateTime.UtcNow - started < MakingLimit)
        {
            Thread.Sleep(5);
            menu.Step();
        }
        return image.Texture;
    }
}
