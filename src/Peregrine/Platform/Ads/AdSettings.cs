using Peregrine.Ads;

namespace Peregrine.Platform.Ads;

/// <summary>The house client's configuration, read live: a change applies from the next request or frame.</summary>
public sealed class AdSettings
{
    private float interstitialCountdownSeconds = 5f;
    private float rewardedVideoCountdownSeconds = 15f;

    /// <summary>Off (the no-ads option or the settings switch) makes every show a silent no-op and hides the banner.</summary>
    public bool AreAdsEnabled { get; set; } = true;

    public AdNetworkSettings AdMob { get; } = new();

    public AdNetworkSettings Nimbus { get; } = new();

    /// <summary>Real seconds before a full-screen interstitial can be closed.</summary>
    public float InterstitialCountdownSeconds
    {
        get => interstitialCountdownSeconds;
        set => interstitialCountdownSeconds = float.IsFinite(value) && value >= 0f ? value : interstitialCountdownSeconds;
    }

    /// <summary>Real seconds before a rewarded video can be closed.</summary>
    public float RewardedVideoCountdownSeconds
    {
        get => rewardedVideoCountdownSeconds;
        set => rewardedVideoCountdownSeconds = float.IsFinite(value) && value >= 0f ? value : rewardedVideoCountdownSeconds;
    }

    /// <summary>The house ads served in turn: the maker's games. Their store hosts are allowed when the client is initialised.</summary>
    public IReadOnlyList<HouseCreative> Creatives { get; set; } = PromotedGames.Creatives;

    public AdNetworkSettings For(AdNetwork network) => network == AdNetwork.AdMob ? AdMob : Nimbus;

    public float CountdownFor(AdFormat format) =>
        format == AdFormat.Interstitial ? InterstitialCountdownSeconds : RewardedVideoCountdownSeconds;
}
