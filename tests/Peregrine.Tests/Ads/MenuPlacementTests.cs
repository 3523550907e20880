/*
 * Drives the real menu scene by pointer and back key and compares the exact sequence of calls that
 * reaches the advertising client. The constructor swaps in the recorder, each test walks to the
 * place it needs and empties the record, and only then performs the one action it judges. Calls
 * left over from start-up or from the walk would otherwise break the comparison.
 */
using Peregrine.Platform.Ads;
using Peregrine.Tests.Menu;

namespace Peregrine.Tests.Ads;

/// <summary>Each ad request of the real menu scene, worked with the pointer, against a recording client.</summary>
[Collection(SessionCollection.Name)]
public class MenuPlacementTests
{
    // Only the video network has an interstitial, so a request shows in what order it asked.
    private static readonly string[] InterstitialAdMobFirst =
        ["AdMob.IsInterstitialReady", "Nimbus.IsInterstitialReady", "Nimbus.ShowInterstitial", "Nimbus.LoadInterstitial"];

    private readonly MenuFixture menu = new();
    private readonly RecordingAdClient client = new();

    public MenuPlacementTests()
    {
        AdClients.Install(menu.World, client);
        // With AdMob not ready, an interstitial request has to move on to Nimbus, so both
        // readiness checks and their order land in the record.
        client.SetReady(adMob: false, nimbus: true);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the clicks that lead to the place, the
    /// button judged and the calls expected. An empty list demands silence: opening settings must
    /// request nothing.
    /// </summary>
    public static TheoryData<string, string[], string, string[]> Placements => new()
    {
        { "settings back", ["MainPanel/Frame/Settings"], "SettingPanel/Frame/Card/Back", InterstitialAdMobFirst },
        { "store back", ["MainPanel/Frame/Store"], "StorePanel/Frame/Top Bar/Back", InterstitialAdMobFirst },
        { "map back", ["Play"], "LevelManagerPanel/Frame/Top Bar/Back", InterstitialAdMobFirst },
        { "vault back", ["MainPanel/Frame/Store", "Vault"], "VaultPanel/Frame/Top Bar/Back", InterstitialAdMobFirst },
        { "quit panel closed", ["MainPanel/Frame/Quit"], "QuitPanel/Frame/Card/STAY", InterstitialAdMobFirst },
        { "mission button", ["Play", "Mission 1/Button"], "Mission 1/Marker/Play", InterstitialAdMobFirst },
        { "attack", ["Play"], "Attack", ["AdMob.HideBanner"] },
        { "opening settings", [], "MainPanel/Frame/Settings", [] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_menu_button_requests_the_ads_its_place_calls_for(string place, string[] before, string button, string[] expected)
    {
        foreach (var path in before)
        {
            menu.Click(path);
        }
        client.Calls.Clear();

        menu.Click(button);

        Assert.True(expected.SequenceEqual(client.Calls), $"{place}: {string.Join(", ", client.Calls)}");
    }

    [Fact]
    public void The_back_key_that_closes_the_quit_panel_requests_an_interstitial()
    {
        // The first press brings up the quit panel; its calls are cleared so that only the closing
        // press counts.
        menu.World.Input.PressBack();
        menu.Step();
        client.Calls.Clear();

        menu.World.Input.PressBack();
        menu.Step();

        Assert.Equal(InterstitialAdMobFirst, client.Calls);
    }

    [Fact]
    public void The_top_banner_comes_five_seconds_after_the_menu_starts()
    {
        client.Calls.Clear();

        // The runs end near 4.88 s and 5.08 s, so the banner must arrive between them.
        menu.World.RunFor(4.9f - MenuFixture.Frame, MenuFixture.Frame);
        Assert.Empty(client.Calls);
        menu.World.RunFor(0.2f, MenuFixture.Frame);

        Assert.Equal(["AdMob.ShowBanner Top 480x64"], client.Calls);
    }
}
