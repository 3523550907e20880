using System.Globalization;
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Input;
using Peregrine.Engine.UI;

namespace Peregrine.Platform.Ads;

/// <summary>
/// The house client's canvas in one scene, above every other: it runs the client's real-time
/// clock each frame and shows the client's full-screen ad and banner through the ordinary UI model.
/// The screen widgets are blocked while a full-screen ad is up, so its close button reads the
/// pointer itself.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    // Above every canvas, however high the menu's panels have counted their own orders.
    internal const int SortOrder = int.MaxValue;

    private static readonly string[] CountdownLabels = BuildCountdownLabels(99);

    // Anchor (and pivot) of each banner position, in the enum's order.
    private static readonly Vector2[] BannerAnchors =
    {
        new(0.5f, 0f), new(0.5f, 1f), new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f),
    };

    internal HouseAdClient Client = null!;
    internal Canvas Canvas = null!;
    internal SceneObject FullScreen = null!;
    internal RectLayout FullScreenLayout = null!;
    internal Image FullScreenPicture = null!;
    internal Text FullScreenTitle = null!;
    internal Text SponsorLabel = null!;
    internal RectLayout CloseLayout = null!;
    internal Text CloseLabel = null!;
    internal SceneObject Banner = null!;
    internal RectLayout BannerLayout = null!;
    internal Image BannerPicture = null!;
    internal Text BannerTitle = null!;

    [RuntimeState] private bool isClosePressed;

    /// <summary>The close button's rectangle in window pixels, as laid out for the current window.</summary>
    public UiRect CloseButtonRect
    {
        get
        {
            var ui = World.Ui;
            var window = new UiRect(0f, 0f, ui.WindowWidth, ui.WindowHeight);
            float scale = Canvas.ScaleFor(ui.WindowWidth, ui.WindowHeight);
            return CloseLayout.Resolve(FullScreenLayout.Resolve(window, scale), scale);
        }
    }

    /// <summary>The banner's click: the promoted game's store page.</summary>
    internal void OpenBannerStorePage()
    {
        if (Client.Screen.BannerCreative is { } creative)
        {
            World.Platform.OpenUrl(creative.Address);
        }
    }

    protected override void Update()
    {
        Client.Advance(World.Time.UnscaledDeltaTime);
        if (Client.Screen.IsFullScreenAdShown)
        {
            // The close button wants the pointer, whatever the game under the ad would look with.
            World.Input.RequestFreeCursor();
        }
        FollowCloseButton();
    }

    // After the timed calls and routines, so an ad asked for anywhere in the frame is drawn in it.
    protected override void LateUpdate()
    {
        ShowFullScreen();
        ShowBanner();
    }

    private void FollowCloseButton()
    {
        var screen = Client.Screen;
        if (!screen.IsFullScreenAdShown)
        {
            isClosePressed = false;
            return;
        }
        var input = World.Input;
        // Escape or the pad's B close it too, once it may be closed; either way the game under it never hears them.
        bool back = input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.FaceRight);
        input.Claim(Key.Escape);
        input.Claim(GamepadButton.FaceRight);
        if (back && screen.CanClose)
        {
            screen.Close();
            return;
        }
        var rect = CloseButtonRect;
        if (input.IsPointerPressed)
        {
            isClosePressed = rect.Contains(input.PointerPosition);
        }
        if (input.IsPointerReleased)
        {
            if (isClosePressed && rect.Contains(input.PointerPosition))
            {
                screen.Close();
            }
            isClosePressed = false;
        }
    }

    private void ShowFullScreen()
    {
        var screen = Client.Screen;
        FullScreen.SetActive(screen.IsFullScreenAdShown);
        if (!screen.IsFullScreenAdShown)
        {
            return;
        }
        var creative = screen.FullScreenCreative;
        FullScreenPicture.Texture = creative?.Picture;
        FullScreenTitle.Value = creative?.Title ?? "";
        CloseLabel.Value = screen.CanClose ? "X" : CountdownLabels[Math.Min((int)MathF.Ceiling(screen.CloseCountdown), CountdownLabels.Length - 1)];
    }

    private void ShowBanner()
    {
        var screen = Client.Screen;
        bool isShown = screen.IsBannerShown && Client.Settings.AreAdsEnabled;
        Banner.SetActive(isShown);
        if (!isShown)
        {
            return;
        }
        var size = screen.BannerSize;
        BannerLayout.Place(BannerAnchors[(int)screen.BannerPosition], Vector2.Zero, new Vector2(size.Width, size.Height));
        BannerPicture.Texture = screen.BannerCreative?.Picture;
        BannerTitle.Value = screen.BannerCreative?.Title ?? "";
    }

    private static string[] BuildCountdownLabels(int highest)
    {
        var labels = new string[highest + 1];
        for (int i = 0; i <= highest; i++)
        {
            labels[i] = i.ToString(CultureInfo.InvariantCulture);
        }
        return labels;
    }
}
