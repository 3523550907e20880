namespace Peregrine.Menu;

public sealed partial class MainMenue
{
    public void RateUsFunc()
    {
        PlayClick();
        OpenAddress(RateUsAddress);
    }

    public void MoreGamesFunc()
    {
        PlayClick();
        OpenAddress(MoreGamesAddress);
    }

    /// <summary>A promotion button; its argument is the address it opens.</summary>
    public void GamePromotionFunc(string id)
    {
        EffectsSource.PlayOneShot(SoundMusicAudioClip[PromotionClickClip]);
        OpenAddress(id);
    }

    /// <summary>Hands the address to the checked opener; a player whose browser did not open is told so.</summary>
    private void OpenAddress(string address)
    {
        if (!World.Platform.OpenUrl(address))
        {
            NetworkError.SetActive(true);
        }
    }
}
