namespace Peregrine.Ads;

/// <summary>What <see cref="AdsSceneParts.AddToMenu"/> put into the menu scene, for the menu's own fields.</summary>
/// <param name="AdsManager">For the menu controller's <c>adsManager</c>.</param>
/// <param name="Promotion">The promotion buttons and panel.</param>
/// <param name="CompanyAd">The rotating promotion picture.</param>
public sealed record MenuAdParts(AdsManager AdsManager, MainMenuAds Promotion, CompanyAds CompanyAd);
