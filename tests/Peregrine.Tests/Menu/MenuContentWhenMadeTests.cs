/*
 * Checks content that is made on worker threads while the menu is already running. Tests on the
 * real menu alternate a short sleep with a frame step until the picture or model appears or
 * MakingLimit runs out, then compare it with what the content library gives. One test builds a
 * bare MenuStage instead and completes the model's task by hand, so the frame in which the rifle
 * appears is exact.
 */
using Peregrine.Content.Models;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Scenes.Menu;

namespace Peregrine.Tests.Menu;

/// <summary>The menu opens without waiting for its pictures and models, and every one of them shows once made.</summary>
[Collection(SessionCollection.Name)]
public class MenuContentWhenMadeTests
{
    /// <summary>
    /// Real time, not game time, since the worker threads do not follow the stepped clock.
    /// </summary>
    private static readonly TimeSpan MakingLimit = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Pairs the end of an object's path with the texture it must show. CityMap is listed twice
    /// because two images share it.
    /// </summary>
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

        // Compares references, so an equal copy of the texture would fail.
        Assert.Same(TextureLibrary.Shared.Get(picture), shown);
    }

    [Fact]
    public void No_image_of_the_menu_is_left_waiting()
    {
        var menu = new MenuFixture();
        var images = new List<Image>();
        foreach (var root in menu.World.ActiveScene.Objects)
        {
            // Inactive objects count too, because panels closed at start-up hold images as well.
            root.GetComponentsInChildren(images, includeInactive: true);
        }

        foreach (var image in images)
        {
            // Each image gets its own time limit. The result is ignored because the assertion
            // below looks at the whole list again.
            WaitForPicture(menu, image);
        }
        Assert.DoesNotContain(images, i => i.IsWaitingForTexture);
    }

    [Fact]
    public void The_store_s_first_turntable_holds_its_rifle_once_the_worker_threads_have_built_it()
    {
        var menu = new MenuFixture();
        menu.Click("MainPanel/Frame/Store");
        var display = menu.Find("Sniper Page/Sniper_1 Store");

        var started = DateTime.UtcNow;
        // The sleep gives the workers time and the step lets the scene take in what they finished;
        // the loop needs both.
        while (display.Transform.Find("Model") is null && DateTime.UtcNow - started < MakingLimit)
        {
            Thread.Sleep(5);
            menu.Step();
        }

        var body = display.Transform.Find("Model")?.Owner;
        Assert.NotNull(body);
        var parts = body.GetComponentsInChildren<MeshRenderer>();
        // One renderer is expected for each part of the model.
        Assert.Equal(new ModelLibrary().Get(ModelNames.Dragunove).Parts.Count, parts.Length);
    }

    [Fact]
    public void A_turntable_whose_rifle_is_still_being_built_stands_empty_then_holds_it_the_frame_it_is_built()
    {
        var world = new World(seed: 7);
        var stage = new MenuStage(world.ActiveScene, new TextureLibrary());
        // Stands in for the worker: the model counts as unfinished until SetResult is called
        // below.
        var building = new TaskCompletionSource<Model>();
        var display = stage.Display(world.CreateObject("Page"), "Rifle", building.Task);
        display.SetActive(true);

        world.Step(MenuFixture.Frame);
        Assert.Null(display.Transform.Find("Model"));

        var rifle = new ModelLibrary().Get(ModelNames.Dragunove);
        building.SetResult(rifle);
        world.Step(MenuFixture.Frame);

        var body = display.Transform.Find("Model")?.Owner;
        Assert.NotNull(body);
        Assert.Equal(rifle.Parts.Count, body.GetComponentsInChildren<MeshRenderer>().Length);
    }

    private static Texture? WaitForPicture(MenuFixture menu, Image image)
    {
        // On a time-out this returns whatever the image holds, and the caller's assertion decides.
        var started = DateTime.UtcNow;
        while (image.IsWaitingForTexture && DateTime.UtcNow - started < MakingLimit)
        {
            Thread.Sleep(5);
            menu.Step();
        }
        return image.Texture;
    }
}
