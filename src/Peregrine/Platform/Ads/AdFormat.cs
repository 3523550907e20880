namespace Peregrine.Platform.Ads;

/// <summary>The full-screen ad kinds a network loads and shows.</summary>
public enum AdFormat
{
    Interstitial,
    RewardedVideo,
}
