/*
 * Banner places whose order must match AdOverlay.BannerAnchors, which is indexed by the cast
 * value: Bottom is 1, giving (0.5, 1).
 */
namespace Peregrine.Platform.Ads;

public enum BannerPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
