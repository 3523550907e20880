namespace Peregrine.Platform.Ads;

/// <summary>The advertising client: initialised once per run, then one client object per network.</summary>
public interface IAdClient
{
    bool IsInitialized { get; }

    void Initialize();

    IAdMobClient AdMob { get; }

    /// <summary>The video ad network.</summary>
    IAdNetworkClient Nimbus { get; }
}
