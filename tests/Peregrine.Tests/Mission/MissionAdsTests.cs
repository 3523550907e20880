/*
 * Checks what the mission asks of its advertising client and how the promotion rows on its panels
 * behave. One test passes in a RecordingAdClient and reads its call log, while the others use the
 * default client and look at the AdsScript in the scene.
 */
using Peregrine.Ads;
using Peregrine.Tests.Ads;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class MissionAdsTests
{
    [Fact]
    public void Pausing_asks_for_an_interstitial_AdMob_first_and_the_top_banner_and_resuming_hides_the_banner()
    {
        var ads = new RecordingAdClient();
        ads.SetReady(adMob: true, nimbus: true);
        var game = new MissionFixture(2, levels: new BystanderYard(), ads: ads).Playing();
        // Start-up makes calls of its own, so the log is emptied to leave only what pausing
        // causes.
        ads.Calls.Clear();

        game.Player.PauseFunc();
        // The whole list is compared, so order counts and an extra call fails, including one to
        // the other network, which is ready too.
        Assert.Equal(["AdMob.IsInterstitialReady", "AdMob.ShowInterstitial", "AdMob.LoadInterstitial", "AdMob.ShowBanner Top 480x64"], ads.Calls);
        ads.Calls.Clear();
        game.Player.ResumeFunc();
        Assert.Equal(["AdMob.HideBanner"], ads.Calls);
    }

    [Fact]
    public void The_pause_completion_and_failure_panels_each_turn_their_own_row_of_promotions()
    {
        var game = new MissionFixture(2, levels: new BystanderYard()).Playing();
        var promotion = game.World.FindObjectOfType<AdsScript>()!;
        Assert.Same(game.Player.PausePanel, promotion.pausePanel);
        Assert.Same(game.Player.MissionCompletePanel, promotion.completePanel);
        Assert.Same(game.Player.GameOverPanelInstace, promotion.failedPanel);

        game.Player.MissionCompleteFunc();
        game.Step();
        Assert.Equal(1, promotion.completeAdsButtons.Count(b => b.ActiveSelf));
        game.Run(10.5f);
        Assert.True(promotion.completeAdsButtons[1].ActiveSelf);
    }

    [Fact]
    public void Closing_the_completion_panel_s_promotion_clicks_and_leaves_it_closed()
    {
        var game = new MissionFixture(2, levels: new BystanderYard()).Playing();
        game.Player.MissionCompleteFunc();
        game.Step();
        // Counted just before the click, since the sound may have played already.
        int clicks = game.Plays(game.Player.SoundMusicAudioClip[0]);

        game.Pointer.Click("MissionCompletePanel/Ads Panel/Close");

        Assert.False(game.World.FindObjectOfType<AdsScript>()!.AdsPanel.ActiveSelf);
        Assert.Equal(clicks + 1, game.Plays(game.Player.SoundMusicAudioClip[0]));
    }
}
