using System.Numerics;
using Peregrine.Ads;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Ads;

namespace Peregrine.Tests.Ads;

/// <summary>
/// A world with the house client installed, an ad manager started, and one game button under
/// where the interstitial appears. The window is the overlay's reference size, so reference units
/// are pixels.
/// </summary>
internal sealed class HouseAdsFixture
{
    public const float Frame = 1f / 60f;
    public static readonly Vector2 GameButtonCentre = new(640f, 600f);

    public HouseAdsFixture(float loadSeconds = 0.5f)
    {
        Settings.AdMob.LoadSeconds = loadSeconds;
        Settings.Nimbus.LoadSeconds = loadSeconds;
        Client = new HouseAdClient(World, Settings);
        AdClients.Install(World, Client);
        World.Platform.Urls.Launcher = Launcher;

        var canvas = World.CreateObject("Game Canvas").AddComponent<Canvas>();
        var box = canvas.GameObject.CreateChild("Game Button");
        box.AddComponent<RectLayout>().Place(Vector2.Zero, GameButtonCentre - new Vector2(100f, 30f), new Vector2(200f, 60f), Vector2.Zero);
        box.AddComponent<Image>();
        GameButton = box.AddComponent<Button>();
        GameButton.OnClick.Add(() => GameClicks++);

        Manager = World.CreateObject("Ads Manager").AddComponent<AdsManager>();
        Step();
    }

    public World World { get; } = new();

    public AdSettings Settings { get; } = new();

    public HouseAdClient Client { get; }

    public AdScreen Screen => Client.Screen;

    public AdsManager Manager { get; }

    public RecordingLauncher Launcher { get; } = new();

    public Button GameButton { get; }

    public int GameClicks { get; private set; }

    public AdOverlay Overlay => World.FindObjectOfType<AdOverlay>()!;

    public void Step() => World.Step(Frame);

    public void Wait(float seconds) => World.RunFor(seconds, Frame);

    public void Click(Vector2 at)
    {
        World.Input.SetPointer(at, true);
        Step();
        World.Input.SetPointer(at, false);
        Step();
    }

    /// <summary>The banner's rectangle as the backend would draw it this frame, or null when none is drawn.</summary>
    public UiRect? DrawnBanner()
    {
        var banner = Overlay.Banner.GetComponent<Image>();
        foreach (var item in World.Ui.BuildDrawList())
        {
            if (item.Graphic == banner)
            {
                return item.Rect;
            }
        }
        return null;
    }
}
