/*
 * Checks which link each promotion button opens, whether it closes the panel, and which addresses
 * a link set accepts. The menu and the mission have separate scripts with the same two actions, so
 * Script wraps either one in delegates and the same cases run against both. Opened addresses end
 * up in the recording launcher.
 */
using Peregrine.Ads;
using Peregrine.Engine.Core;

namespace Peregrine.Tests.Ads;

public class PromotionButtonTests
{
    private readonly World world = new();
    private readonly RecordingLauncher launcher = new();

    public PromotionButtonTests()
    {
        world.Platform.Urls.Launcher = launcher;
        // Registers the default links with the world's URL service before any button is pressed.
        PromotionLinks.Default.AllowOn(world.Platform.Urls);
    }

    public static TheoryData<bool, int, int, bool> Presses => new()
    {
        // Menu or mission script, argument, link opened (0: none), panel still open.
        { true, 1, 1, true },
        { true, 2, 2, true },
        { true, 3, 3, true },
        { true, 4, 4, false },
        { true, 0, 0, true },
        { true, 5, 0, true },
        { false, 1, 1, true },
        { false, 3, 3, true },
        { false, 4, 4, false },
        { false, -1, 0, true },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Link_buttons_open_their_link_and_four_also_closes_the_panel(bool menu, int argument, int link, bool panelOpen)
    {
        var (press, _, panel) = Script(menu);

        press(argument);

        // Zero stands for no link, so it is never used as an index; the launcher must then have
        // stayed empty.
        Assert.Equal(link == 0 ? [] : [PromotionLinks.Default[link]], launcher.Opened);
        Assert.Equal(panelOpen, panel.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Close_shuts_the_panel(bool menu)
    {
        var (_, close, panel) = Script(menu);

        close();

        Assert.False(panel.ActiveSelf);
        Assert.Empty(launcher.Opened);
    }

    [Fact]
    public void Only_https_addresses_are_accepted_as_promotion_links()
    {
        const string Good = "https://games.peregrine.example/a";

        // Each line spoils a single argument, so the exception can only come from that one: plain
        // http, a file address, then an address with no scheme.
        Assert.Throws<ArgumentException>(() => new PromotionLinks(Good, "http://games.peregrine.example/b", Good, Good));
        Assert.Throws<ArgumentException>(() => new PromotionLinks(Good, Good, "file:///etc/passwd", Good));
        Assert.Throws<ArgumentException>(() => new PromotionLinks(Good, Good, Good, "games.peregrine.example/d"));
    }

    /// <summary>
    /// The world is not stepped, so the actions are called before the script has had a frame.
    /// </summary>
    private (Action<int> Press, Action Close, SceneObject Panel) Script(bool menu)
    {
        var panel = world.CreateObject("Ads Panel");
        if (menu)
        {
            var ads = world.CreateObject("Main Menu Ads").AddComponent<MainMenuAds>();
            ads.AdsPanel = panel;
            return (ads.AdsButton, ads.closeAd, panel);
        }
        var mission = world.CreateObject("Ads Script").AddComponent<AdsScript>();
        mission.AdsPanel = panel;
        return (mission.AdsButton, mission.closeAd, panel);
    }
}
