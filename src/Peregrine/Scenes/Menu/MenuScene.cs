using Peregrine.Ads;
using Peregrine.Content.Audio;
using Peregrine.Content.Missions;
using Peregrine.Content.Models;
using Peregrine.Content.Textures;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Menu;
using Peregrine.Settings;
using Peregrine.State;

namespace Peregrine.Scenes.Menu;

/// <summary>
/// Builds scene 0, the menu: the controller on the script manager, the exchange and the reward
/// timers beside it, the ad manager, the music and interface sources, the 3D stage and every
/// panel, with the fields the scripts read set as a scene editor would set them.
/// </summary>
public sealed class MenuScene : ISceneBuilder
{
    private readonly MenuLinks links;
    private readonly TextureLibrary textures;
    private readonly ModelLibrary models;
    private readonly SoundBank sounds;
    private readonly MissionCatalog missions;

    /// <summary>The libraries are kept across visits, so the menu's pictures, models and sounds are made once.</summary>
    /// <param name="missions">Where the map's objectives come from: the files the missions are played from; the campaign's when null.</param>
    public MenuScene(TextureLibrary? textures = null, ModelLibrary? models = null, SoundBank? sounds = null, MenuLinks? links = null, MissionCatalog? missions = null)
    {
        this.textures = textures ?? TextureLibrary.Shared;
        this.models = models ?? new ModelLibrary();
        this.sounds = sounds ?? new SoundBank();
        this.links = links ?? MenuLinks.Default;
        this.missions = missions ?? MissionCatalog.BuiltIn;
    }

    public string Name => "Menu";

    public IEnumerable<float> Build(Scene scene)
    {
        links.AllowHostsOn(scene.World.Platform.Urls);
        var manager = scene.CreateObject("Script Manager");
        manager.Tag = MainMenue.ScriptManagerTag;
        var menu = manager.AddComponent<MainMenue>();
        manager.AddComponent<AppliesSettings>();
        menu.CoinPerCash = MenuCatalog.CoinPerCash;
        menu.RateUsAddress = links.GamePage;
        menu.MoreGamesAddress = links.DeveloperPage;
        menu.adsManager = scene.CreateObject("Ads Manager").AddComponent<AdsManager>();
        var exchange = manager.AddComponent<ExchangeWealth>();
        exchange.Enabled = false;
        var freeCoins = Countdown<RewardFreeCoinsTime>(manager, menu, MenuCatalog.FreeCoinsSeconds, MenuCatalog.FreeCoinsReward);
        var cashBonus = Countdown<RewardsTime>(manager, menu, MenuCatalog.CashRewardSeconds, MenuCatalog.CashReward);
        AddSources(scene, menu);
        var stage = new MenuStage(scene, textures);
        yield return 0.1f;

        var ui = scene.CreateObject("Menu UI");
        ui.AddComponent<PanelOrder>();
        var build = new MenuBuild(scene, menu, ui, links, textures, models, missions.ObjectiveTexts());
        MainPanelBuilder.Build(build, freeCoins, cashBonus);
        yield return 0.25f;
        MapPanelBuilder.Build(build);
        yield return 0.4f;
        StorePanelBuilder.Build(build, stage);
        yield return 0.6f;
        VaultPanelBuilder.Build(build);
        SettingsPanelBuilder.Build(build);
        yield return 0.75f;
        ExchangePanelBuilder.Build(build, exchange);
        NoticePanelsBuilder.Build(build);
        LoadingPanelBuilder.Build(build);
        build.Finish(ui.AddComponent<ScreenStack>());
        yield return 1f;
    }

    private static T Countdown<T>(SceneObject manager, MainMenue menu, float seconds, int reward) where T : RewardCountdown, new()
    {
        var countdown = manager.AddComponent<T>();
        countdown.MainMenueInstance = menu;
        countdown.totalTime = seconds;
        countdown.Reward = reward;
        return countdown;
    }

    private void AddSources(Scene scene, MainMenue menu)
    {
        var musicObject = scene.CreateObject("Music");
        var music = musicObject.AddComponent<AudioSource>();
        // The longest sound of all: the menu opens without it and the loop starts once it is made.
        music.Clip = sounds.IfMade(SoundNames.MenuMusic);
        if (music.Clip is null)
        {
            musicObject.AddComponent<ClipWhenMade>().Wait(sounds, SoundNames.MenuMusic);
        }
        music.Loop = true;
        music.PlayOnAwake = true;
        music.Volume = PrefDefaults.MusicValue;
        var effects = scene.CreateObject("Interface Sounds").AddComponent<AudioSource>();
        menu.SoundMusicAudioSource = [music, effects];
        menu.SoundMusicAudioClip = [sounds.Get(SoundNames.PromotionClick), sounds.Get(SoundNames.ButtonClick)];
    }
}
