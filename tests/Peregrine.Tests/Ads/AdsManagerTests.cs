/*
 * Checks which ad network calls AdsManager makes and in what order. The constructor installs a
 * recording client in a fresh world, and the client lists the calls it receives as strings such as
 * "AdMob.LoadInterstitial". The tests add a manager, step the world one frame so that it starts,
 * clear the list and then invoke an operation by name. The list must then equal the expected one
 * exactly, so an extra, missing or reordered call fails. The cases come from tables whose rows
 * pair a method name with its calls.
 */
using Peregrine.Ads;
using Peregrine.Engine.Core;
using Peregrine.Platform.Ads;

namespace Peregrine.Tests.Ads;

public class AdsManagerTests
{
    /// <summary>
    /// The comparison is ordered, so these must stay in the sequence the manager issues them: AdMob
    /// before Nimbus, and the rewarded video before the interstitial within each network.
    /// </summary>
    private static readonly string[] StartUpLoads =
    [
        "AdMob.LoadRewardedVideo", "AdMob.LoadInterstitial", "Nimbus.LoadRewardedVideo", "Nimbus.LoadInterstitial",
    ];

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the world and the recorded
    /// calls are not carried from one row to the next.
    /// </summary>
    private readonly World world = new();
    private readonly RecordingAdClient client = new();

    public AdsManagerTests()
    {
        // The client has to be in place before a manager starts, because starting is what triggers
        // the Initialize and load calls being recorded.
        AdClients.Install(world, client);
    }

    [Fact]
    public void Start_up_initialises_the_client_once_per_run_and_loads_in_every_scene()
    {
        var first = AddStartedManager();
        Assert.Equal(["Initialize", .. StartUpLoads], client.Calls);

        // Clearing here leaves just the second manager's calls to compare. The world is kept while
        // the first manager is destroyed, which is how the test imitates a scene change within one
        // run.
        client.Calls.Clear();
        world.Destroy(first.GameObject);
        AddStartedManager();

        // The same four loads come again, but without a leading Initialize.
        Assert.Equal(StartUpLoads, client.Calls);
    }

    /// <summary>
    /// A row holds the method name, whether AdMob is ready, whether Nimbus is ready, and the calls
    /// expected. The flags keep that order even where Nimbus is asked first. With true, false the
    /// Nimbus-first interstitial asks Nimbus, gets no, asks AdMob, shows there and loads AdMob's
    /// next ad. With false, true it stops at Nimbus and AdMob is not asked.
    /// </summary>
    public static TheoryData<string, bool, bool, string[]> Fallbacks => new()
    {
        // Interstitial, video network first.
        { nameof(AdsManager.ShowNimbusInterstitialORAdmobInterstitial), false, false, ["Nimbus.IsInterstitialReady", "AdMob.IsInterstitialReady"] },
        { nameof(AdsManager.ShowNimbusInterstitialORAdmobInterstitial), true, false, ["Nimbus.IsInterstitialReady", "AdMob.IsInterstitialReady", "AdMob.ShowInterstitial", "AdMob.LoadInterstitial"] },
        { nameof(AdsManager.ShowNimbusInterstitialORAdmobInterstitial), false, true, ["Nimbus.IsInterstitialReady", "Nimbus.ShowInterstitial", "Nimbus.LoadInterstitial"] },
        { nameof(AdsManager.ShowNimbusInterstitialORAdmobInterstitial), true, true, ["Nimbus.IsInterstitialReady", "Nimbus.ShowInterstitial", "Nimbus.LoadInterstitial"] },
        // Interstitial, AdMob first.
        { nameof(AdsManager.ShowAdmobInterstitialORNimbusInterstitial), false, false, ["AdMob.IsInterstitialReady", "Nimbus.IsInterstitialReady"] },
        { nameof(AdsManager.ShowAdmobInterstitialORNimbusInterstitial), true, false, ["AdMob.IsInterstitialReady", "AdMob.ShowInterstitial", "AdMob.LoadInterstitial"] },
        { nameof(AdsManager.ShowAdmobInterstitialORNimbusInterstitial), false, true, ["AdMob.IsInterstitialReady", "Nimbus.IsInterstitialReady", "Nimbus.ShowInterstitial", "Nimbus.LoadInterstitial"] },
        { nameof(AdsManager.ShowAdmobInterstitialORNimbusInterstitial), true, true, ["AdMob.IsInterstitialReady", "AdMob.ShowInterstitial", "AdMob.LoadInterstitial"] },
        // Rewarded video, video network first.
        { nameof(AdsManager.ShowNimbusRewardedORAdmobRewarded), false, false, ["Nimbus.IsRewardedVideoReady", "AdMob.IsRewardedVideoReady"] },
        { nameof(AdsManager.ShowNimbusRewardedORAdmobRewarded), true, false, ["Nimbus.IsRewardedVideoReady", "AdMob.IsRewardedVideoReady", "AdMob.ShowRewardedVideo", "AdMob.LoadRewardedVideo"] },
        { nameof(AdsManager.ShowNimbusRewardedORAdmobRewarded), false, true, ["Nimbus.IsRewardedVideoReady", "Nimbus.ShowRewardedVideo", "Nimbus.LoadRewardedVideo"] },
        { nameof(AdsManager.ShowNimbusRewardedORAdmobRewarded), true, true, ["Nimbus.IsRewardedVideoReady", "Nimbus.ShowRewardedVideo", "Nimbus.LoadRewardedVideo"] },
        // Rewarded video, AdMob first.
        { nameof(AdsManager.ShowAdmobRewardedORNimbusRewarded), false, false, ["AdMob.IsRewardedVideoReady", "Nimbus.IsRewardedVideoReady"] },
        { nameof(AdsManager.ShowAdmobRewardedORNimbusRewarded), true, false, ["AdMob.IsRewardedVideoReady", "AdMob.ShowRewardedVideo", "AdMob.LoadRewardedVideo"] },
        { nameof(AdsManager.ShowAdmobRewardedORNimbusRewarded), false, true, ["AdMob.IsRewardedVideoReady", "Nimbus.IsRewardedVideoReady", "Nimbus.ShowRewardedVideo", "Nimbus.LoadRewardedVideo"] },
        { nameof(AdsManager.ShowAdmobRewardedORNimbusRewarded), true, true, ["AdMob.IsRewardedVideoReady", "AdMob.ShowRewardedVideo", "AdMob.LoadRewardedVideo"] },
    };

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void A_fallback_request_asks_each_network_once_in_order_and_shows_at_most_one_ad(
        string operation, bool adMobReady, bool nimbusReady, string[] expected)
    {
        var manager = AddStartedManager();
        client.SetReady(adMobReady, nimbusReady);
        // Drops the start-up calls, so that the expected lists hold just what the operation itself
        // causes.
        client.Calls.Clear();

        Call(manager, operation);

        Assert.Equal(expected, client.Calls);
    }

    /// <summary>
    /// No readiness query appears in these lists: the show goes straight to the named network,
    /// followed by a load of the same format there.
    /// </summary>
    public static TheoryData<string, string[]> Unconditional => new()
    {
        { nameof(AdsManager.ShowNimbusInterstitial), ["Nimbus.ShowInterstitial", "Nimbus.LoadInterstitial"] },
        { nameof(AdsManager.ShowAdmobInterstitial), ["AdMob.ShowInterstitial", "AdMob.LoadInterstitial"] },
        { nameof(AdsManager.ShowNimbusRewarded), ["Nimbus.ShowRewardedVideo", "Nimbus.LoadRewardedVideo"] },
        { nameof(AdsManager.ShowAdmobRewarded), ["AdMob.ShowRewardedVideo", "AdMob.LoadRewardedVideo"] },
    };

    [Theory]
    [MemberData(nameof(Unconditional))]
    public void A_single_network_request_shows_without_asking_then_loads_the_next(string operation, string[] expected)
    {
        var manager = AddStartedManager();
        client.Calls.Clear();

        Call(manager, operation);

        Assert.Equal(expected, client.Calls);
    }

    /// <summary>
    /// The recorded string carries position and size, so a wrong corner or a size other than 480 by
    /// 64 fails the comparison. Hiding takes neither.
    /// </summary>
    public static TheoryData<string, string> Banners => new()
    {
        { nameof(AdsManager.ShowAdmobBannerTop), "AdMob.ShowBanner Top 480x64" },
        { nameof(AdsManager.ShowAdmobBannerBottom), "AdMob.ShowBanner Bottom 480x64" },
        { nameof(AdsManager.ShowAdmobBannerTopLeft), "AdMob.ShowBanner TopLeft 480x64" },
        { nameof(AdsManager.ShowAdmobBannerTopRight), "AdMob.ShowBanner TopRight 480x64" },
        { nameof(AdsManager.ShowAdmobBannerBottomLeft), "AdMob.ShowBanner BottomLeft 480x64" },
        { nameof(AdsManager.ShowAdmobBannerBottomRight), "AdMob.ShowBanner BottomRight 480x64" },
        { nameof(AdsManager.HideAdmobBanner), "AdMob.HideBanner" },
    };

    [Theory]
    [MemberData(nameof(Banners))]
    public void Banner_requests_go_to_AdMob_at_their_position_with_the_standard_size(string operation, string expected)
    {
        var manager = AddStartedManager();
        client.Calls.Clear();

        Call(manager, operation);

        // A one-element list also proves that a banner request triggers no load, unlike the
        // full-screen formats.
        Assert.Equal([expected], client.Calls);
    }

    private AdsManager AddStartedManager()
    {
        var manager = world.CreateObject("Ads Manager").AddComponent<AdsManager>();
        // One frame lets the component run its start-up; without it the start-up calls would not
        // be in the list yet, or would mix with those of the operation under test.
        world.Step(1f / 60f);
        return manager;
    }

    /// <summary>
    /// Looks the method up by name, so it must be public, take no parameters and have no overloads.
    /// A failure inside it surfaces wrapped in a TargetInvocationException.
    /// </summary>
    private static void Call(AdsManager manager, string operation) =>
        typeof(AdsManager).GetMethod(operation)!.Invoke(manager, null);
}
