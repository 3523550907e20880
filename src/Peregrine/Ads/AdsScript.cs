using Peregrine.Engine.Core;

namespace Peregrine.Ads;

/// <summary>
/// The mission's promotion: a row of three buttons on each of the pause, completion and failure
/// panels, turning while its panel is up, and the promotion panel with its link buttons.
/// </summary>
public sealed class AdsScript : Behaviour
{
    public SceneObject pausePanel = null!;
    public SceneObject completePanel = null!;
    public SceneObject failedPanel = null!;
    public SceneObject AdsPanel = null!;
    public List<SceneObject> completeAdsButtons = new();
    public List<SceneObject> FailedAdsButtons = new();
    public List<SceneObject> PauseAdsButtons = new();
    public float AdsTimer;
    public PromotionLinks Links = PromotionLinks.Default;

    public void GameAds()
    {
        AdsTimer = PromotionRotation.Advance(AdsTimer, World.Time.DeltaTime);
        if (pausePanel.ActiveSelf)
        {
            PromotionRotation.ShowTurn(World, PauseAdsButtons, AdsTimer);
        }
        if (completePanel.ActiveSelf)
        {
            PromotionRotation.ShowTurn(World, completeAdsButtons, AdsTimer);
        }
        if (failedPanel.ActiveSelf)
        {
            PromotionRotation.ShowTurn(World, FailedAdsButtons, AdsTimer);
        }
    }

    public void AdsButton(int a) => PromotionButtons.Press(a, Links, World, AdsPanel);

    public void closeAd() => AdsPanel.SetActive(false);

    protected override void Update() => GameAds();
}
