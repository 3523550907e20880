namespace Peregrine.Ads;

/// <summary>What <see cref="AdsSceneParts.AddToMission"/> put into the mission scene.</summary>
/// <param name="Promotion">The promotion rows of the three panels and the promotion panel.</param>
/// <param name="CompanyAd">The rotating promotion picture on the pause panel.</param>
public sealed record MissionAdParts(AdsScript Promotion, CompanyAds CompanyAd);
