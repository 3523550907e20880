namespace Peregrine.Ads;

/// <summary>What <see cref="AdsSceneParts.AddToMission"/> put into the mission scene, for the player script's fields.</summary>
/// <param name="AdsManager">For the player script's <c>adsManager</c>.</param>
/// <param name="Promotion">The promotion rows of the three panels and the promotion panel.</param>
public sealed record MissionAdParts(AdsManager AdsManager, AdsScript Promotion);
