namespace Peregrine.Platform.Ads;

/// <summary>How one network of the house client behaves: how long a load takes and whether loads come back empty.</summary>
public sealed class AdNetworkSettings
{
    private float loadSeconds = 1.5f;

    /// <summary>Real seconds from a load request to the ad being ready (or the load failing).</summary>
    public float LoadSeconds
    {
        get => loadSeconds;
        set => loadSeconds = float.IsFinite(value) && value >= 0f ? value : loadSeconds;
    }

    /// <summary>Every load ends without an ad, as with no fill or no network, so callers' fallbacks run.</summary>
    public bool FailsToLoad { get; set; }
}
