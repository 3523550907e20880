using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Platform.Ads;

namespace Peregrine.Ads;

/// <summary>
/// A promotion picture that is also a button: it rotates through the promoted games (rotating
/// mode) or shows one picked when the scene starts (fixed mode), and a click opens the store page
/// of the game shown. Sits on an object with an <see cref="Image"/> and a <see cref="Button"/>.
/// </summary>
public sealed class CompanyAds : Behaviour
{
    public bool AutoOrFullScreenAd = true;
    public bool AdChangeOnNextSceneLoad;
    public bool IsAdCloseOnClick;
    public List<Texture> GameImages = new();
    public List<string> GameLinks = new();
    public int GameCounter;
    public float AutoOrFullAdDelay = 30f;
    public float delay;

    /// <summary>Promotion buttons shown beside the picture; it never shows the game the live one shows.</summary>
    public List<SceneObject> ShownBeside = new();

    private Image Picture => GetComponent<Image>()!;

    private Button StoreButton => GetComponent<Button>()!;

    public void GoToStoreButton()
    {
        World.Platform.OpenUrl(GameLinks[GameCounter]);
        if (AutoOrFullScreenAd && IsAdCloseOnClick)
        {
            Picture.Enabled = false;
            StoreButton.Enabled = false;
            Invoke(nameof(showAdAgain), 1f);
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    public void showAdAgain()
    {
        StoreButton.Enabled = true;
        Picture.Enabled = true;
    }

    protected override void Start()
    {
        if (AutoOrFullScreenAd)
        {
            delay = AutoOrFullAdDelay;
            GameCounter = World.Random.Range(0, GameImages.Count);
            ShowPicture();
        }
        else if (AdChangeOnNextSceneLoad)
        {
            GameCounter = World.Random.Range(0, GameImages.Count);
            IsAdCloseOnClick = false;
            ShowPicture();
        }
    }

    protected override void Update()
    {
        if (AutoOrFullScreenAd)
        {
            // A fixed amount per frame, not the frame time, so the turn goes on while the game is paused.
            delay -= World.Time.FixedDeltaTime;
            if (delay <= 0f)
            {
                GameCounter = Next(GameCounter);
                ShowPicture();
                delay = AutoOrFullAdDelay;
            }
        }
        if (AutoOrFullScreenAd || AdChangeOnNextSceneLoad)
        {
            StepOffAPictureShownElsewhere();
        }
    }

    private int Next(int entry) => entry + 1 < GameImages.Count ? entry + 1 : 0;

    // The same game twice at once, here and on a button beside it or in the banner, wastes a slot.
    private void StepOffAPictureShownElsewhere()
    {
        for (int tries = 1; tries < GameImages.Count && GameCounter < GameImages.Count && IsShownElsewhere(GameImages[GameCounter]); tries++)
        {
            GameCounter = Next(GameCounter);
            ShowPicture();
        }
    }

    private bool IsShownElsewhere(Texture picture)
    {
        if (AdClients.For(World) is HouseAdClient { Screen: { IsBannerShown: true, BannerCreative: { } banner } } && banner.Picture == picture)
        {
            return true;
        }
        foreach (var button in ShownBeside)
        {
            if (button.ActiveInHierarchy && button.GetComponent<Image>() is { Enabled: true } face && face.Texture == picture)
            {
                return true;
            }
        }
        return false;
    }

    private void ShowPicture()
    {
        if (GameCounter < GameImages.Count)
        {
            Picture.Texture = GameImages[GameCounter];
        }
    }
}
