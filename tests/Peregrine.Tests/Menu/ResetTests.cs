/*
 * Checks the menu's reset at the level of saved keys and of what the player then sees. Seasoned
 * fills the store before the menu starts, so that each key in AllKeys holds a value; Snapshot then
 * turns the store into comparable text before and after the reset. One test calls the reset
 * directly and compares the keys, while the other two go through the settings panel and its
 * question, once confirming and once cancelling.
 */
using System.Reflection;
using Peregrine.Engine.Persistence;
using Peregrine.Menu;
using Peregrine.Scenes.Menu;
using Peregrine.State;

namespace Peregrine.Tests.Menu;

[Collection(SessionCollection.Name)]
public class ResetTests
{
    /// <summary>
    /// The store keeps a purchase mark under each rifle's display name, so these names serve as
    /// preference keys beside the constants in PrefKeys. Their order follows the catalogue, and
    /// index 0 is the free rifle.
    /// </summary>
    private static readonly string[] SniperMarks = MenuCatalog.Snipers.Select(s => s.DisplayName).ToArray();

    /// <summary>
    /// Reflection gathers the string constants only; IsLiteral leaves out static arrays such as
    /// PrefKeys.Snipers. A constant added to PrefKeys is therefore covered without a change here.
    /// The resulting names must be distinct, because Snapshot uses them as dictionary keys and
    /// ToDictionary throws on a duplicate.
    /// </summary>
    private static readonly string[] AllKeys = typeof(PrefKeys)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .Concat(SniperMarks)
        .ToArray();

    /// <summary>A player well into the game: every key holds something a reset could change.</summary>
    private static void Seasoned(PreferenceStore p)
    {
        // The integer pass comes first as a filler, and the passes below overwrite keys that need
        // another type or value. Run last, it would put 3 back over them all.
        foreach (var key in AllKeys)
        {
            p.SetInt(key, 3);
        }
        foreach (var key in new[] { PrefKeys.MusicValue, PrefKeys.SoundValue, PrefKeys.GameSensitivityFinal, PrefKeys.DelayTime, PrefKeys.RewardDelayTime, PrefKeys.CoinsRewardDelayTime })
        {
            p.SetFloat(key, 0.5f);
        }
        foreach (var key in SniperMarks.Append(PrefKeys.CurrentWeapon).Append(PrefKeys.WeaponName))
        {
            p.SetString(key, "1");
        }
        p.SetInt(PrefKeys.LevelCompletes, 9);
        p.SetInt(PrefKeys.PlayerCoins, 4321);
        p.SetInt(PrefKeys.PlayerCash, 12);
        p.SetInt(PrefKeys.PlaymodeStore, 0);
        p.SetInt(PrefKeys.AutomaticFiringbool, 1);
        foreach (var sniper in PrefKeys.Snipers)
        {
            p.SetInt(sniper, 1);
        }
    }

    /// <summary>
    /// Finds each key's type by asking with a default that the seeded data does not hold: a
    /// different answer means a value of that type is stored. The prefix keeps types apart, so the
    /// string 1 reads "s:1" and the integer 1 reads "i:1". NaN needs IsNaN, as it compares unequal
    /// even to itself.
    /// </summary>
    private static Dictionary<string, string> Snapshot(PreferenceStore p) => AllKeys.ToDictionary(k => k, k =>
        p.GetString(k, "\0") is var s && s != "\0" ? "s:" + s
        : p.GetInt(k, int.MinValue) is var i && i != int.MinValue ? "i:" + i
        : p.GetFloat(k, float.NaN) is var f && !float.IsNaN(f) ? "f:" + f
        : "absent");

    [Fact]
    public void A_reset_writes_what_it_resets_and_nothing_more()
    {
        var game = new MenuFixture(Seasoned);
        var before = Snapshot(game.Prefs);

        game.Menu.ResetFunc();

        var after = Snapshot(game.Prefs);
        // Only differing values are kept, so a key rewritten with its old value does not appear
        // here; the coin and cash balances are checked separately for that reason.
        var changed = AllKeys.Where(k => before[k] != after[k]).ToDictionary(k => k, k => after[k]);
        // Each entry differs from what Seasoned stored: LevelCompletes goes from 9 to 1, and the
        // volumes from 0.5 to 1. The free rifle's flag and mark keep their 1 and so must be
        // missing from this table.
        var expected = new Dictionary<string, string>
        {
            // The free rifle stays owned, as on a new install; the two bought ones go back to the store with both their keys.
            [PrefKeys.Sniper2] = "i:0",
            [PrefKeys.Sniper3] = "i:0",
            [SniperMarks[1]] = "s:0",
            [SniperMarks[2]] = "s:0",
            [PrefKeys.CurrentWeapon] = "s:Sniper_1",
            [PrefKeys.PlayerDiamonds] = "i:" + game.Menu.Diamonds,
            [PrefKeys.LevelCompletes] = "i:1",
            [PrefKeys.DelayTime] = "f:0",
            [PrefKeys.MusicValue] = "f:1",
            [PrefKeys.SoundValue] = "f:1",
            [PrefKeys.AutomaticFiringbool] = "i:0",
            [PrefKeys.GameSensitivityFinal] = "f:4",
        };
        // Sorting both sides makes the comparison independent of dictionary order. It fails for a
        // key that should have changed and did not, as well as for one that changed unexpectedly.
        Assert.Equal(expected.OrderBy(e => e.Key), changed.OrderBy(e => e.Key));
        // Written, but with the balances the menu holds: unchanged.
        Assert.Equal(4321, game.Prefs.GetInt(PrefKeys.PlayerCoins));
        Assert.Equal(12, game.Prefs.GetInt(PrefKeys.PlayerCash));
    }

    [Fact]
    public void After_a_reset_the_menu_shows_a_new_player_s_map_and_settings_with_the_balances_kept()
    {
        var game = new MenuFixture(Seasoned);
        game.Click("MainPanel/Frame/Settings");

        game.Click("SettingPanel/Frame/Card/Reset");
        game.Click("ResetConfirmPanel/Frame/Card/RESET");

        var menu = game.Menu;
        Assert.False(menu.ResetConfirmPanel.ActiveSelf);
        // The count and the index are checked together: exactly one level button is active, and it
        // is the first mission's, since missions count from 1.
        Assert.Equal(1, MenuFixture.CountActive(menu.LevelsButton));
        Assert.True(menu.LevelsButton[1].ActiveSelf);
        Assert.Equal(1, MenuFixture.CountActive(menu.LevelsAnimationImg));
        Assert.True(menu.LevelsAnimationImg[1].ActiveSelf);
        // Locks come back over the missions locked again, and the selection follows, so Attack cannot start one.
        Assert.Equal(menu.LevelLocks.Length - 1, MenuFixture.CountActive(menu.LevelLocks));
        Assert.Equal(1, MainMenue.LevelNo);
        Assert.Equal(menu.ObjectiveTextArray[1], menu.ObjectiveText.Value);
        Assert.All(menu.CoinsText, t => Assert.Equal("4321", t.Value));
        Assert.False(menu.AutomaticFiringToggle.IsOn);
        Assert.Equal(1f, menu.MusicSlider.Value);
        Assert.Equal(1f, menu.SoundSlider.Value);
        Assert.Equal(4f, menu.SensitivitySlider.Value);
        Assert.Equal([false, true, true], menu.WeaponsLocks.Select(l => l.ActiveSelf));
        // The settings panel stays open and carries the reset values into the keys on later frames.
        game.Step(2);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.AutomaticFiringbool, -1));
    }

    [Fact]
    public void Cancelling_the_question_resets_nothing()
    {
        var game = new MenuFixture(Seasoned);
        game.Click("MainPanel/Frame/Settings");

        game.Click("SettingPanel/Frame/Card/Reset");
        game.Click("CANCEL");

        Assert.False(game.Menu.ResetConfirmPanel.ActiveSelf);
        Assert.True(game.Menu.SettingPanel.ActiveSelf);
        // Seasoned stored 9 and a reset writes 1, so an unchanged 9 shows that the question alone
        // touched nothing.
        Assert.Equal(9, game.Prefs.GetInt(PrefKeys.LevelCompletes));
    }
}
