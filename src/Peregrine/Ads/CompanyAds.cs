using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;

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
        if (!AutoOrFullScreenAd)
        {
            return;
        }
        // A fixed amount per frame, not the frame time, so the turn goes on while the game is paused.
        delay -= World.Time.FixedDeltaTime;
        if (delay <= 0f)
        {
            GameCounter = GameCounter + 1 < GameImages.Count ? GameCounter + 1 : 0;
            ShowPicture();
            delay = AutoOrFullAdDelay;
        }
    }

    private void ShowPicture()
    {
        if (GameCounter < GameImages.Count)
        {
            Picture.Texture = GameImages[GameCounter];
        }
    }
}
