using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.Menu;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Player;
using Peregrine.State;
using Peregrine.Tests.Menu;

namespace Peregrine.Tests.Mission;

/// <summary>The whole road of a campaign mission, from the menu's ATTACK back to the menu, on saved progress kept on disk.</summary>
[Collection(SessionCollection.Name)]
public sealed class MissionRoadTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("peregrine-road-");

    public void Dispose() => folder.Delete(recursive: true);

    private PreferenceStore OpenStore() => PreferenceStore.Open(folder.FullName, new DebugLog());

    private static void StepUntil(MenuFixture game, Func<bool> done, int frames = 900)
    {
        for (int i = 0; i < frames && !done(); i++)
        {
            game.Step();
        }
        Assert.True(done());
    }

    /// <summary>The completion's interstitial is up over the panel: the player waits out its countdown and closes it.</summary>
    private static void CloseAd(MenuFixture game)
    {
        var ad = game.World.FindObjectOfType<Peregrine.Platform.Ads.AdOverlay>()!;
        game.Step((int)(new Peregrine.Platform.Ads.AdSettings().InterstitialCountdownSeconds * 60f) + 10);
        var close = ad.CloseButtonRect.Center;
        game.World.Input.SetPointer(close, true);
        game.Step();
        game.World.Input.SetPointer(close, false);
        game.Step();
        Assert.False(game.World.Ui.IsInputBlocked);
    }

    private static FPSPlayer Player(MenuFixture game) => game.World.Find(CharacterDamage.PlayerObjectName)!.GetComponent<FPSPlayer>()!;

    [Fact]
    public void A_progress_file_the_menu_wrote_loads_and_the_mission_it_starts_plays_to_the_completion_and_pays_into_it()
    {
        // A first run: the menu starts on a fresh folder, is given coins, and leaves its progress on disk.
        var first = new MenuFixture(store: OpenStore());
        first.World.Preferences.SetInt(PrefKeys.PlayerCoins, 300);
        Assert.True(first.World.Preferences.Save());

        // A later run reads that file back and plays mission 1 from the map.
        var game = new MenuFixture(store: OpenStore());
        Assert.Equal(300, game.Menu.Coins);
        game.Click("Play");
        game.Click("Attack");
        StepUntil(game, () => game.World.ActiveScene.BuildIndex == SceneNumbers.Mission);
        game.Step(2);
        var player = Player(game);
        Assert.True(player.MissionTask!.ActiveSelf);
        Assert.Equal(300, player.PlayerCoins);

        game.Click("MissionTask/Frame/Card/Continue");
        var level = player.AllLevels[0]!;
        Assert.True(level.ActiveSelf);
        game.Step(30);
        var soldiers = new List<SoldierController>();
        game.World.ActiveScene.FindObjectsOfType(soldiers);
        var counted = soldiers.Select(s => s.GetComponent<CharacterDamage>()!).Where(d => !d.IsDead).Take(player.TotalEnemies).ToList();
        Assert.Equal(player.TotalMissionEnemies, counted.Count);
        foreach (var soldier in counted)
        {
            soldier.ApplyDamage(100f, player.Transform);
        }
        StepUntil(game, () => player.MissionCompletePanel!.ActiveSelf);
        int coins = player.PlayerCoins;
        Assert.Equal(300 + 50 * counted.Count + 2 * player.CoinOnMissionComplete, coins);
        Assert.Equal(2, MainMenue.LevelNo);

        CloseAd(game);
        game.Click("MissionCompletePanel/Frame/Card/HOME");
        StepUntil(game, () => game.World.ActiveScene.BuildIndex == SceneNumbers.Menu);
        game.Step(2);
        Assert.Equal(coins, game.Menu.Coins);

        var onDisk = OpenStore();
        Assert.Equal(2, onDisk.GetInt(PrefKeys.LevelCompletes));
        Assert.Equal(coins, onDisk.GetInt(PrefKeys.PlayerCoins));
    }
}
