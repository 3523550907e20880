using Peregrine.Engine.Core;

namespace Peregrine.Ads;

/// <summary>The menu's promotion: a row of three buttons taking turns, and the promotion panel with its link buttons.</summary>
public sealed class MainMenuAds : Behaviour
{
    public SceneObject AdsPanel = null!;
    public float AdsTimer;
    public List<SceneObject> gameAdsButtons = new();
    public PromotionLinks Links = PromotionLinks.Default;

    public void GameAds()
    {
        AdsTimer = PromotionRotation.Advance(AdsTimer, World.Time.DeltaTime);
        PromotionRotation.ShowTurn(World, gameAdsButtons, AdsTimer);
    }

    public void AdsButton(int a) => PromotionButtons.Press(a, Links, World, AdsPanel);

    public void closeAd() => AdsPanel.SetActive(false);

    protected override void Start() => AdsPanel.SetActive(true);

    protected override void Update() => GameAds();
}
