using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.Menu;
using Peregrine.State;

namespace Peregrine.Tests.State;

[Collection(SessionCollection.Name)]
public class SavedProgressTests
{
    public static TheoryData<string, char, object> KeyDefaults => new()
    {
        { PrefKeys.LevelCompletes, 'i', PrefDefaults.LevelCompletes },
        { PrefKeys.PlayerCoins, 'i', PrefDefaults.PlayerCoins },
        { PrefKeys.PlayerCash, 'i', PrefDefaults.PlayerCash },
        { PrefKeys.MusicValue, 'f', PrefDefaults.MusicValue },
        { PrefKeys.SoundValue, 'f', PrefDefaults.SoundValue },
        { PrefKeys.GameSensitivityFinal, 'f', PrefDefaults.GameSensitivityFinal },
        { PrefKeys.AutomaticFiringbool, 'i', PrefDefaults.AutomaticFiringbool },
        { PrefKeys.CurrentWeapon, 's', PrefDefaults.CurrentWeapon },
        { PrefKeys.WeaponName, 's', PrefDefaults.WeaponName },
        { PrefKeys.Sniper1, 'i', PrefDefaults.WeaponOwned },
        { PrefKeys.Sniper2, 'i', PrefDefaults.WeaponOwned },
        { PrefKeys.Sniper3, 'i', PrefDefaults.WeaponOwned },
        { PrefKeys.M1911, 'i', PrefDefaults.WeaponOwned },
        { PrefKeys.Shotgun, 'i', PrefDefaults.WeaponOwned },
        { PrefKeys.MP5, 'i', PrefDefaults.WeaponOwned },
        { PrefKeys.AK47, 'i', PrefDefaults.WeaponOwned },
        { PrefKeys.M4, 'i', PrefDefaults.WeaponOwned },
        { PrefKeys.Sniper, 'i', PrefDefaults.WeaponOwned },
        { PrefKeys.FragGrenade, 'i', PrefDefaults.WeaponOwned },
        { PrefKeys.FragGrenadeTally, 'i', PrefDefaults.FragGrenadeTally },
        { PrefKeys.AirStrikeSupport, 'i', PrefDefaults.SupportItem },
        { PrefKeys.HeliStrikeSupport, 'i', PrefDefaults.SupportItem },
        { PrefKeys.ExtraTime, 'i', PrefDefaults.SupportItem },
        { PrefKeys.BodyArmourShield, 'i', PrefDefaults.SupportItem },
        { PrefKeys.Ammo, 'i', PrefDefaults.SupportItem },
        { PrefKeys.MedicalKit, 'i', PrefDefaults.MedicalKit },
        { PrefKeys.PlaymodeStore, 'i', PrefDefaults.PlaymodeStore },
        { PrefKeys.DelayTime, 'f', PrefDefaults.DelayTime },
        { PrefKeys.RewardDelayTime, 'f', PrefDefaults.RewardDelayTime },
        { PrefKeys.CoinsRewardDelayTime, 'f', PrefDefaults.CoinsRewardDelayTime },
    };

    [Theory]
    [MemberData(nameof(KeyDefaults))]
    public void A_fresh_store_reads_every_key_as_its_default_and_keeps_its_type(string key, char type, object fallback)
    {
        var store = PreferenceStore.InMemory();
        switch (type)
        {
            case 'i':
                Assert.Equal((int)fallback, store.GetInt(key, (int)fallback));
                store.SetInt(key, 77);
                Assert.Equal(77, store.GetInt(key, (int)fallback));
                Assert.Equal(-1f, store.GetFloat(key, -1f));
                break;
            case 'f':
                Assert.Equal((float)fallback, store.GetFloat(key, (float)fallback));
                store.SetFloat(key, 0.25f);
                Assert.Equal(0.25f, store.GetFloat(key, (float)fallback));
                Assert.Equal(-1, store.GetInt(key, -1));
                break;
            default:
                Assert.Equal((string)fallback, store.GetString(key));
                store.SetString(key, "Sniper_2");
                Assert.Equal("Sniper_2", store.GetString(key));
                Assert.Equal(-1, store.GetInt(key, -1));
                break;
        }
    }

    [Fact]
    public void Key_names_are_the_literals_with_their_spaces()
    {
        Assert.Equal("Frag Grenade", PrefKeys.FragGrenade);
        Assert.Equal("Frag Grenade_1", PrefKeys.FragGrenadeTally);
        Assert.Equal(new[] { "Sniper_1", "Sniper_2", "Sniper_3" }, PrefKeys.Snipers);
        Assert.Equal(new[] { "M1911", "Shotgun", "MP5", "AK47", "M4", "Sniper", "Frag Grenade" }, PrefKeys.StoreWeapons);
    }

    private sealed class EmptyScene(string name) : ISceneBuilder
    {
        public string Name => name;

        public IEnumerable<float> Build(Scene scene)
        {
            scene.CreateObject(name);
            yield return 1f;
        }
    }

    [Fact]
    public void Session_values_start_at_one_and_zero_and_survive_scene_loads_unsaved()
    {
        MainMenue.ResetSession();
        Assert.Equal((1, 0), (MainMenue.LevelNo, MainMenue.Index));
        var world = new World();
        world.Scenes.Register(0, new EmptyScene("menu"));
        world.Scenes.Register(1, new EmptyScene("mission"));
        world.Scenes.LoadNow(0);
        MainMenue.LevelNo = 7;
        MainMenue.Index = 2;
        world.Scenes.LoadScene(1);
        world.Step(1 / 60f);
        world.Scenes.LoadScene(0);
        world.Step(1 / 60f);
        Assert.Equal((7, 2), (MainMenue.LevelNo, MainMenue.Index));
        Assert.False(world.Preferences.HasKey("LevelNo"));
        Assert.False(world.Preferences.HasKey("Index"));
        MainMenue.ResetSession();
    }
}
