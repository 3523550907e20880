/*
 * Checks how CompanyAds picks, turns and closes its picture. AddCompanyAd builds an object with an
 * Image, a Button and three pictures with matching links; a test then sets the mode flags before
 * the first step, which picks the picture. Rotating mode counts frames rather than elapsed time,
 * fixed mode keeps one picture, and with both flags off nothing appears. Clicks go straight to
 * GoToStoreButton, and a recording launcher shows which address was opened.
 */
using Peregrine.Ads;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;

namespace Peregrine.Tests.Ads;

public class CompanyAdsTests
{
    private static readonly string[] Links =
    [
        "https://games.peregrine.example/a",
        "https://games.peregrine.example/b",
        "https://games.peregrine.example/c",
    ];

    /// <summary>
    /// The fixed seed makes the random starting picture repeatable. The assertions still work from
    /// the counter they read, not from a particular start.
    /// </summary>
    private readonly World world = new(seed: 7);
    private readonly RecordingLauncher launcher = new();
    private readonly Texture[] pictures = [Picture("a"), Picture("b"), Picture("c")];

    public CompanyAdsTests()
    {
        world.Platform.Urls.Launcher = launcher;
        // The links point to this host, which is registered here so that the launcher can be
        // reached.
        world.Platform.Urls.AllowHost("games.peregrine.example");
    }

    [Fact]
    public void Rotating_mode_starts_on_a_random_picture_and_shows_it()
    {
        var ad = AddCompanyAd();

        world.Step(1f / 60f);

        Assert.InRange(ad.GameCounter, 0, 2);
        Assert.Same(pictures[ad.GameCounter], ad.GetComponent<Image>()!.Texture);
        // The first frame has already taken one fixed time step off the delay.
        Assert.Equal(ad.AutoOrFullAdDelay - world.Time.FixedDeltaTime, ad.delay, 4);
    }

    /// <summary>
    /// The rows vary frame length and time scale, including a stopped game, and expect the same
    /// frame count in each.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f)]
    [InlineData(1f / 20f, 1f)]
    [InlineData(1f / 60f, 0f)]
    public void Rotating_mode_moves_on_after_a_fixed_count_of_frames_whatever_their_length_or_the_time_scale(float frame, float timeScale)
    {
        var ad = AddCompanyAd();
        // 0.99 / 0.02 is 49.5, so 49 frames leave 0.01 and the 50th takes the delay below zero.
        // Stopping halfway between two steps keeps rounding from shifting the count.
        ad.AutoOrFullAdDelay = 0.99f;
        world.Time.TimeScale = timeScale;
        world.Step(frame);
        int first = ad.GameCounter;

        // 0.99 s in steps of the 0.02 s physics step: the 50th frame moves on.
        for (int i = 1; i < 49; i++)
        {
            world.Step(frame);
        }
        // The step before the loop and the 48 inside it make 49 frames, one short of the change.
        Assert.Equal(first, ad.GameCounter);
        world.Step(frame);

        Assert.Equal((first + 1) % 3, ad.GameCounter);
        Assert.Same(pictures[ad.GameCounter], ad.GetComponent<Image>()!.Texture);
    }

    [Fact]
    public void Rotating_mode_goes_back_to_the_first_picture_after_the_last()
    {
        var ad = AddCompanyAd();
        // Shorter than one 0.02 step, so the picture moves on in every frame.
        ad.AutoOrFullAdDelay = 0.01f;
        world.Step(1f / 60f);
        var seen = new List<int>();

        for (int i = 0; i < 4; i++)
        {
            world.Step(1f / 60f);
            seen.Add(ad.GameCounter);
        }

        int start = seen[0];
        // Four samples over three pictures cover the wrap: starting at 2 they read 2, 0, 1, 2.
        Assert.Equal([start, (start + 1) % 3, (start + 2) % 3, start], seen);
    }

    [Fact]
    public void Fixed_mode_shows_one_picture_keeps_it_and_always_closes_on_click()
    {
        var ad = AddCompanyAd();
        ad.AutoOrFullScreenAd = false;
        ad.AdChangeOnNextSceneLoad = true;
        // Set to true on purpose: fixed mode is expected to turn it back to false, the value with
        // which a click removes the picture.
        ad.IsAdCloseOnClick = true;
        ad.AutoOrFullAdDelay = 0.01f;
        world.Step(1f / 60f);
        int shown = ad.GameCounter;

        world.RunFor(2f);

        Assert.Equal(shown, ad.GameCounter);
        Assert.Same(pictures[shown], ad.GetComponent<Image>()!.Texture);
        Assert.False(ad.IsAdCloseOnClick);
    }

    [Fact]
    public void With_neither_mode_nothing_is_shown()
    {
        var ad = AddCompanyAd();
        ad.AutoOrFullScreenAd = false;
        // A value other than the default shows that the counter is left alone too.
        ad.GameCounter = 2;

        world.RunFor(2f);

        Assert.Equal(2, ad.GameCounter);
        Assert.Null(ad.GetComponent<Image>()!.Texture);
    }

    [Fact]
    public void A_click_that_keeps_the_picture_opens_the_page_and_blinks_the_picture_out_for_one_second()
    {
        var ad = AddCompanyAd();
        // With this flag true a click leaves the object active and hides it for a moment; with it
        // false the object is deactivated.
        ad.IsAdCloseOnClick = true;
        world.Step(1f / 60f);
        var picture = ad.GetComponent<Image>()!;
        var button = ad.GetComponent<Button>()!;

        ad.GoToStoreButton();
        Assert.Equal([Links[ad.GameCounter]], launcher.Opened);
        // Both must be off, since a button left enabled could still be clicked while the picture
        // is hidden.
        Assert.False(picture.Enabled || button.Enabled);
        Assert.True(ad.GameObject.ActiveSelf);

        // The two runs end at 0.95 and 1.05 seconds, on either side of the one-second blink.
        world.RunFor(0.95f);
        Assert.False(picture.Enabled);
        world.RunFor(0.1f);
        Assert.True(picture.Enabled && button.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_that_closes_opens_the_page_and_removes_the_picture(bool rotating)
    {
        var ad = AddCompanyAd();
        ad.AutoOrFullScreenAd = rotating;
        // Exactly one of the two modes is on in either case.
        ad.AdChangeOnNextSceneLoad = !rotating;
        world.Step(1f / 60f);

        ad.GoToStoreButton();

        Assert.Equal([Links[ad.GameCounter]], launcher.Opened);
        Assert.False(ad.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_picture_never_shows_the_game_of_the_live_button_beside_it(bool rotating)
    {
        var ad = AddCompanyAd();
        ad.AutoOrFullScreenAd = rotating;
        ad.AdChangeOnNextSceneLoad = !rotating;
        ad.AutoOrFullAdDelay = 0.01f;
        // The buttons share the Texture instances of the ad's own pictures, so the same game can
        // be recognised by reference.
        var beside = pictures.Select(p =>
        {
            var button = world.CreateObject("Beside " + p.Name);
            button.AddComponent<Image>().Texture = p;
            button.SetActive(false);
            return button;
        }).ToList();
        ad.ShownBeside = beside;
        var face = ad.GetComponent<Image>()!;

        // Each button in turn is the live one; the picture turns every frame in rotating mode.
        for (int frame = 0; frame < 12; frame++)
        {
            for (int b = 0; b < beside.Count; b++)
            {
                // frame / 4 % 3 keeps one button live for four frames: button 0 for frames 0 to 3,
                // button 1 for 4 to 7, button 2 for 8 to 11. Four frames are more than one full
                // turn of three pictures, so the banned picture's turn comes up while it is
                // banned.
                beside[b].SetActive(b == frame / 4 % 3);
            }
            world.Step(1f / 60f);
            Assert.NotSame(pictures[frame / 4 % 3], face.Texture);
            // The counter must agree with the picture, since the link opened by a click is chosen
            // by it.
            Assert.Same(pictures[ad.GameCounter], face.Texture);
        }
    }

    [Fact]
    public void With_one_picture_it_shows_even_when_the_button_beside_shows_the_same_game()
    {
        var ad = AddCompanyAd();
        // Leaves picture "a" alone, so avoiding the neighbour's game would leave nothing to show.
        ad.GameImages.RemoveRange(1, 2);
        var button = world.CreateObject("Beside");
        button.AddComponent<Image>().Texture = pictures[0];
        ad.ShownBeside = [button];

        world.Step(1f / 60f);

        Assert.Equal(0, ad.GameCounter);
        Assert.Same(pictures[0], ad.GetComponent<Image>()!.Texture);
    }

    private CompanyAds AddCompanyAd()
    {
        var target = world.CreateObject("Company Ad");
        target.AddComponent<Image>();
        target.AddComponent<Button>();
        // The Image and Button are added first, as the ad works on those of its own object. The
        // lists are parallel: picture i belongs to link i.
        var ad = target.AddComponent<CompanyAds>();
        ad.GameImages.AddRange(pictures);
        ad.GameLinks.AddRange(Links);
        return ad;
    }

    /// <summary>
    /// One pixel is enough, as the tests compare textures by reference and not by content.
    /// </summary>
    private static Texture Picture(string name) => new(name, 1, 1, new byte[4]);
}
