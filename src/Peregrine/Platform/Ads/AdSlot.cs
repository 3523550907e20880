namespace Peregrine.Platform.Ads;

/// <summary>One network's ad of one format: empty, loading for a while, or ready to be shown once.</summary>
internal sealed class AdSlot
{
    private float loadRemaining;

    public bool IsLoading { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>A load while one is under way or an ad is waiting changes nothing, as with a network's own client.</summary>
    public void Load(AdNetworkSettings settings)
    {
        if (IsLoading || IsReady)
        {
            return;
        }
        IsLoading = true;
        loadRemaining = settings.LoadSeconds;
    }

    /// <summary>Counts real time. Even an instant load is only ready at the next advance, never inside the request.</summary>
    public void Advance(float realSeconds, AdNetworkSettings settings)
    {
        if (!IsLoading)
        {
            return;
        }
        loadRemaining -= realSeconds;
        if (loadRemaining <= 0f)
        {
            IsLoading = false;
            IsReady = !settings.FailsToLoad;
        }
    }

    /// <summary>Uses the ready ad up; false when there is none.</summary>
    public bool TryTake()
    {
        if (!IsReady)
        {
            return false;
        }
        IsReady = false;
        return true;
    }
}
