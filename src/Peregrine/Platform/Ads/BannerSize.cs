namespace Peregrine.Platform.Ads;

/// <summary>A banner's size in the overlay canvas's reference units.</summary>
public readonly record struct BannerSize(float Width, float Height)
{
    /// <summary>The client's standard banner: the usual 320 by 50 strip at one and a half times its size.</summary>
    public static BannerSize Standard => new(480f, 64f);
}
