/*
 * Guards the saved progress: its key names, what an absent key counts as, and which values are not
 * saved. The main theory plays the same short session twice, once on an empty store and once with
 * a single key set to its default, and compares the two as text. Play drives that session through
 * the menu and then through KillAndThrow, while Describe writes down what can be seen and what is
 * saved. The remaining tests pin the literal key names and the static session values of MainMenue.
 */
using System.Numerics;
using System.Text;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Damage;
using Peregrine.State;
using Peregrine.Tests.Kit;
using Peregrine.Tests.Menu;

namespace Peregrine.Tests.State;

/// <summary>
/// MainMenue keeps its session values in static members, which all tests of the process share.
/// xUnit does not run classes of one collection in parallel, so they cannot disturb each other's
/// values.
/// </summary>
[Collection(SessionCollection.Name)]
public class SavedProgressTests
{
    /// <summary>Every saved key and what a read of it yields while it is absent, as the table of saved progress gives them.</summary>
    public static TheoryData<string, object> TableDefaults => new()
    {
        { "LevelCompletes", 1 },
        { "PlayerCoins", 0 },
        { "PlayerCash", 0 },
        { "MusicValue", 1f },
        { "SoundValue", 1f },
        { "GameSensitivityFinal", 4f },
        { "AutomaticFiringbool", 1 },
        { "CurrentWeapon", "" },
        { "WeaponName", "" },
        { "Sniper_1", 0 },
        { "Sniper_2", 0 },
        { "Sniper_3", 0 },
        { "M1911", 0 },
        { "Shotgun", 0 },
        { "MP5", 0 },
        { "AK47", 0 },
        { "M4", 0 },
        { "Sniper", 0 },
        { "Frag Grenade", 0 },
        { "Frag Grenade_1", 1 },
        { "AirStrikeSupport", 0 },
        { "HeliStrikeSupport", 0 },
        { "ExtraTime", 0 },
        { "BodyArmourShield", 0 },
        { "Ammo", 0 },
        { "MedicalKit", 0 },
        { "PlaymodeStore", 0 },
        { "DelayTime", 0f },
        { "RewardDelayTime", 0f },
        { "CoinsRewardDelayTime", 0f },
    };

    /// <summary>
    /// Wherever the game reads a key it finds absent, it goes on exactly as if the key held its
    /// table default: the menu, its store and vault, and the player with a grenade thrown and a
    /// soldier killed look the same, and leave the same keys behind.
    /// </summary>
    [Theory]
    [MemberData(nameof(TableDefaults))]
    public void The_game_reads_an_absent_key_as_its_table_default(string key, object tableDefault)
    {
        // Nothing but the one key differs between the two runs, so any difference in the text
        // comes from code that takes the absent key for something else. If the grenade tally read
        // as 0 when absent and the game added one, this run would save 1 and the other 2.
        string absent = Play(_ => { });
        string saved = Play(store => Write(store, key, tableDefault));

        Assert.Equal(absent, saved);
    }

    /// <summary>
    /// Both fixtures receive the same starting values but have worlds of their own, so what the
    /// menu saves does not reach the kit. The text grows in the order of the steps; a new step
    /// needs its own Describe to be compared.
    /// </summary>
    private static string Play(Action<PreferenceStore> saved)
    {
        var seen = new StringBuilder();
        var menu = new MenuFixture(saved);
        // Gives the menu half a second at sixty frames a second to settle before the first picture
        // is taken.
        menu.Step(30);
        Describe(menu.World, seen);
        menu.Click("MainPanel/Frame/Store");
        menu.Click("Weapons Tab");
        // One click for each store weapon, with a picture after each, so a wrong default on any
        // weapon's card shows up.
        for (int i = 0; i < PrefKeys.StoreWeapons.Length; i++)
        {
            menu.Click("Weapons Page/Next");
            Describe(menu.World, seen);
        }
        menu.Click("Supplies Tab");
        menu.Click("Vault");
        Describe(menu.World, seen);

        var kit = KillAndThrow(saved);
        Describe(kit.World, seen);
        return seen.ToString();
    }

    private static KitFixture KillAndThrow(Action<PreferenceStore> saved)
    {
        // Filled in by the scene callback, which has to run inside the constructor because the
        // next statement already uses it.
        CharacterDamage soldier = null!;
        var kit = new KitFixture(scene =>
        {
            var body = scene.CreateObject("Gangster");
            body.Tag = "Flesh";
            body.Transform.Position = new Vector3(0f, 0f, 12f);
            body.AddComponent<Animator>();
            body.AddComponent<AudioSource>();
            body.AddComponent<SoldierController>();
            soldier = body.AddComponent<CharacterDamage>();
        });
        // The notice label belongs to the rig, which can be reached only once the fixture exists,
        // so it is attached here and not in the callback.
        soldier.EnemyNameAndGunNameText = kit.Rig.Hud.KillNoticeTemplate;
        // Written before Ready, so that whatever reads the preferences from there on finds them in
        // place.
        saved(kit.World.Preferences);
        kit.Ready();
        soldier.ApplyDamage(1f, kit.Rig.Player.Transform);
        kit.Inventory.GrenadeFireDownFunc();
        kit.Run(0.1f);
        return kit;
    }

    /// <summary>What is shown (objects, labels, sliders, toggles, volumes) and every saved key, read with its table default.</summary>
    private static void Describe(World world, StringBuilder seen)
    {
        // Hidden objects are written down as well, marked off, so a panel wrongly opened or closed
        // changes the text.
        foreach (var o in world.ActiveScene.Objects)
        {
            seen.Append(o.Name).Append(o.ActiveSelf ? " on" : " off");
            foreach (var component in o.Components)
            {
                // The first matching type decides; other components add nothing, so a difference
                // in them goes unnoticed here.
                seen.Append(component switch
                {
                    Text text => " text " + text.Value,
                    Slider slider => " slider " + slider.Value,
                    Toggle toggle => " toggle " + toggle.IsOn,
                    AudioSource audio => " volume " + audio.Volume,
                    Image image => " colour " + image.Color,
                    _ => "",
                });
            }
            seen.AppendLine();
        }
        foreach (var row in TableDefaults)
        {
            string key = (string)row[0];
            // Reading with the table default makes an absent key and one holding its default print
            // alike; only keys the session changed in different ways can differ. "R" prints a
            // float in full, so small differences are not rounded away.
            seen.Append(key).Append(" = ").AppendLine(row[1] switch
            {
                int fallback => world.Preferences.GetInt(key, fallback).ToString(),
                float fallback => world.Preferences.GetFloat(key, fallback).ToString("R"),
                _ => world.Preferences.GetString(key, (string)row[1]),
            });
        }
    }

    private static void Write(PreferenceStore store, string key, object value)
    {
        // The value's own type picks the setter, so a default must be written as it is meant to be
        // stored: 1 goes in as an int and 1f as a float. Anything else has to be a string, or the
        // cast throws.
        switch (value)
        {
            case int number:
                store.SetInt(key, number);
                break;
            case float number:
                store.SetFloat(key, number);
                break;
            default:
                store.SetString(key, (string)value);
                break;
        }
    }

    /// <summary>
    /// Players' stores already hold these names, so a changed letter or a lost space would make
    /// saved progress look absent. "Sniper" and "Sniper_1" are separate keys.
    /// </summary>
    [Fact]
    public void Key_names_are_the_literals_with_their_spaces()
    {
        Assert.Equal("Frag Grenade", PrefKeys.FragGrenade);
        Assert.Equal("Frag Grenade_1", PrefKeys.FragGrenadeTally);
        Assert.Equal(new[] { "Sniper_1", "Sniper_2", "Sniper_3" }, PrefKeys.Snipers);
        Assert.Equal(new[] { "M1911", "Shotgun", "MP5", "AK47", "M4", "Sniper", "Frag Grenade" }, PrefKeys.StoreWeapons);
    }

    /// <summary>
    /// The smallest scene that can be registered and loaded: one object bearing the scene's name.
    /// </summary>
    private sealed class EmptyScene(string name) : ISceneBuilder
    {
        public string Name => name;

        /// <summary>
        /// As an iterator, it creates the object only when the loader starts to walk through the
        /// results, not when Build is called.
        /// </summary>
        public IEnumerable<float> Build(Scene scene)
        {
            scene.CreateObject(name);
            yield return 1f;
        }
    }

    [Fact]
    public void Session_values_start_at_one_and_zero_and_survive_scene_loads_unsaved()
    {
        // The values are static and may still hold what an earlier test left, so the starting pair
        // is only certain after a reset.
        MainMenue.ResetSession();
        Assert.Equal((1, 0), (MainMenue.LevelNo, MainMenue.Index));
        var world = new World();
        world.Scenes.Register(0, new EmptyScene("menu"));
        world.Scenes.Register(1, new EmptyScene("mission"));
        world.Scenes.LoadNow(0);
        MainMenue.LevelNo = 7;
        MainMenue.Index = 2;
        world.Scenes.LoadScene(1);
        // LoadScene is followed by a step so that the load is carried out before the next one is
        // asked for; LoadNow above needs none.
        world.Step(1 / 60f);
        world.Scenes.LoadScene(0);
        world.Step(1 / 60f);
        Assert.Equal((7, 2), (MainMenue.LevelNo, MainMenue.Index));
        // The pair outlives both loads in memory alone: neither name may appear in the
        // preferences.
        Assert.False(world.Preferences.HasKey("LevelNo"));
        Assert.False(world.Preferences.HasKey("Index"));
        // Puts the shared values back, so that later tests do not start at level 7.
        MainMenue.ResetSession();
    }
}
