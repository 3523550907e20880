/*
 * Times one menu frame with ads on screen: it builds a small world with a canvas and an ads
 * manager, requests the banner and the interstitial, then repeatedly steps the world and rebuilds
 * the draw list. The ad client is installed before the manager exists, and two frames run before
 * the first request. Timing and allocation use the same step on the same world, one after the
 * other.
 */
using System.Numerics;
using Peregrine.Ads;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Ads;

namespace Peregrine.Benchmarks;

/// <summary>A menu frame with the promotion turning, the banner up and a house interstitial counting down.</summary>
internal sealed class AdsFrameBenchmark : IBenchmark
{
    private const float Frame = 1f / 60f;

    public string Name => "Ads frame";

    public void Run(Report report)
    {
        var world = new World();
        // The 7,000 measured frames cover about 117 s of game time, so a countdown of a million
        // seconds is still running at the end.
        var settings = new AdSettings { InterstitialCountdownSeconds = 1e6f };
        settings.AdMob.LoadSeconds = 0f;
        AdClients.Install(world, new HouseAdClient(world, settings));
        var canvas = world.CreateObject("Menu Canvas");
        canvas.AddComponent<Canvas>();
        var manager = world.CreateObject("Ads Manager").AddComponent<AdsManager>();
        AdsSceneParts.AddToMenu(world.ActiveScene, canvas, new Vector2(468f, 318f));
        world.Step(Frame);
        world.Step(Frame);
        manager.ShowAdmobBannerTop();
        manager.ShowAdmobInterstitialORNimbusInterstitial();

        void Step()
        {
            world.Step(Frame);
            world.Ui.BuildDrawList();
        }

        var timings = Report.Time(Step, 5000);
        report.Timings("menu frame with promotion, banner and interstitial, including the draw list", timings, "under 0.05 ms");
        report.Figure("allocation per frame", Report.AllocatedPerRun(Step, 2000), "B/frame", "0");
    }
}
