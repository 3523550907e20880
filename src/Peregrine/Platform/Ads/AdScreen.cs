using Peregrine.Engine.UI;

namespace Peregrine.Platform.Ads;

/// <summary>
/// What the house client has on screen: at most one full-screen ad and one banner. While a
/// full-screen ad is up the screen widgets under it take no input; it closes only through its
/// close button, once its count-down of real seconds has run out.
/// </summary>
public sealed class AdScreen
{
    private readonly UiSystem ui;

    internal AdScreen(UiSystem ui)
    {
        this.ui = ui;
    }

    public bool IsFullScreenAdShown { get; private set; }

    public AdFormat FullScreenFormat { get; private set; }

    public AdNetwork FullScreenNetwork { get; private set; }

    public HouseCreative? FullScreenCreative { get; private set; }

    /// <summary>Real seconds until the close button works.</summary>
    public float CloseCountdown { get; private set; }

    public bool CanClose => IsFullScreenAdShown && CloseCountdown <= 0f;

    public bool IsBannerShown { get; private set; }

    public BannerPosition BannerPosition { get; private set; }

    public BannerSize BannerSize { get; private set; }

    public HouseCreative? BannerCreative { get; private set; }

    internal void OpenFullScreen(AdFormat format, AdNetwork network, HouseCreative? creative, float countdown)
    {
        IsFullScreenAdShown = true;
        FullScreenFormat = format;
        FullScreenNetwork = network;
        FullScreenCreative = creative;
        CloseCountdown = countdown;
        ui.IsInputBlocked = true;
    }

    /// <summary>The close button was clicked: closes the ad once its count-down is over.</summary>
    internal void Close()
    {
        if (!CanClose)
        {
            return;
        }
        IsFullScreenAdShown = false;
        FullScreenCreative = null;
        ui.IsInputBlocked = false;
    }

    internal void Advance(float realSeconds)
    {
        if (IsFullScreenAdShown && CloseCountdown > 0f)
        {
            CloseCountdown = MathF.Max(CloseCountdown - realSeconds, 0f);
        }
    }

    /// <summary>There is one banner: showing it again puts it at the new position.</summary>
    internal void ShowBanner(BannerPosition position, BannerSize size, HouseCreative? creative)
    {
        IsBannerShown = true;
        BannerCreative = creative;
        BannerPosition = position;
        BannerSize = size;
    }

    internal void HideBanner()
    {
        IsBannerShown = false;
        BannerCreative = null;
    }
}
