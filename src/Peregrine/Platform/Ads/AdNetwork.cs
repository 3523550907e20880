namespace Peregrine.Platform.Ads;

/// <summary>The two ad networks the game asks for ads.</summary>
public enum AdNetwork
{
    AdMob,

    /// <summary>The video ad network.</summary>
    Nimbus,
}
