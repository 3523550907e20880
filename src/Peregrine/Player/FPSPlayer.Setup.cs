using System.Numerics;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.State;

namespace Peregrine.Player;

/// <summary>Before the first frame: the player placed at the mission's start point, the mission's numbers and settings taken from the store, the screen made.</summary>
public sealed partial class FPSPlayer
{
    public const string PlayerHealthTag = "PlayerHealth";
    public const int MissionCount = 20;

    private const float FadeInSeconds = 2f;
    private const float AutomaticFiringDelay = 1f;

    // Pairs of physics layers that never collide: the player's body and weapons pass through
    // triggers, NPCs and ragdoll parts, and ragdoll parts through one another.
    private static readonly (int A, int B)[] NonCollidingLayers = [(11, 12), (12, 12), (8, 2), (8, 13), (8, 12), (8, 11), (8, 10)];

    /// <summary>Dissolve the player's parent object at start-up, leaving its children in the scene.</summary>
    public bool removePrefabRoot = true;

    /// <summary>Enemy count of mission n at entry n; entry 0 is not read.</summary>
    public int[] LevelEnemies = [];

    /// <summary>Start point of mission n at entry n; entry 0 is not read.</summary>
    public SceneObject?[] AllPlayerStartPosition = [];

    /// <summary>Level root of mission n at entry n − 1, inactive until the mission task panel is left.</summary>
    public SceneObject?[] AllLevels = [];

    /// <summary>Briefing of mission n at entry n, written at start-up.</summary>
    public string[] MissionInfo = new string[MissionCount + 1];

    /// <summary>The mission's enemy count, kept beside <see cref="TotalEnemies"/>; never changed after set-up.</summary>
    public int TotalMissionEnemies;

    /// <summary>Coins per head shot.</summary>
    public int CoinsOnHeadShot = 100;

    /// <summary>The three snipers' buttons in the mission's weapon panel, shown while that sniper is not owned.</summary>
    public SceneObject?[] UnEquipeButtons = [];

    /// <summary>Entry 0 the button click, entry 1 the briefing's typing click.</summary>
    public AudioClip?[] SoundMusicAudioClip = [];

    public Slider? MusicSlider;
    public Slider? SoundSlider;
    public Slider? SensitivitySlider;

    /// <summary>The object whose audio sources play the weapon sounds.</summary>
    public SceneObject? FPSWeaponObj;

    /// <summary>The weapon object's audio sources, found at set-up and again every frame the settings panel is open.</summary>
    [RuntimeState] public List<AudioSource> allAudioSources = new();

    /// <summary>Carries the mouse-look component whose sensitivity the settings set.</summary>
    public SceneObject? FPSCameraInstance;

    /// <summary>The "DelayTime" countdown, carried across scenes.</summary>
    public float delayInNimbusRewarded;

    public bool showHelpText = true;
    public SceneObject? helpGuiObj;
    [RuntimeState] public SceneObject? helpGuiObjInstance;

    [RuntimeState] public float initialFixedTime;

    /// <summary>Creation hook: the player stands at the selected mission's start point, turned as the scene has it.</summary>
    protected override void Awake()
    {
        if (Entry(AllPlayerStartPosition, MainMenue.LevelNo) is { } start)
        {
            start.Transform.SetParent(null, keepWorldPose: true);
            Transform.Position = start.Transform.Position;
        }
    }

    protected override void Start()
    {
        ReportSceneFaults();
        var preferences = World.Preferences;
        delayInNimbusRewarded = preferences.GetFloat(PrefKeys.DelayTime, PrefDefaults.DelayTime);
        PlayerTotalHealth = hitPoints;
        CurrentStatusOfGame();
        if (removePrefabRoot)
        {
            DissolvePrefabRoot();
            PlayerHealth = World.FindWithTag(PlayerHealthTag);
            if (PlayerHealthSlider is not null)
            {
                PlayerHealthSlider.Value = DisplayRounding.Whole(hitPoints);
            }
        }
        FindKitComponents();
        TakeAudioSources();
        var time = World.Time;
        time.TimeScale = 1f;
        initialFixedTime = time.FixedDeltaTime;
        usePressTime = 0f;
        useReleaseTime = -8f;
        foreach (var (a, b) in NonCollidingLayers)
        {
            World.Physics.IgnoreLayerCollision(a, b);
        }
        FadeLevel(LevelFade.Black, FadeInSeconds, fadeIn: true);
        healthGuiObjInstance = CopyOverlay(healthGuiObj);
        if (showHelpText)
        {
            helpGuiObjInstance = CopyOverlay(helpGuiObj);
        }
        MakeReticles();
        ShowStartingHealth();
        if (usePlayerHunger)
        {
            hungerGuiObjInstance = CopyOverlay(hungerGuiObj);
            (HungerReadout, HungerReadouts) = ReadoutsOf(hungerGuiObjInstance, hungerPoints);
        }
        if (usePlayerThirst)
        {
            thirstGuiObjInstance = CopyOverlay(thirstGuiObj);
            (ThirstReadout, ThirstReadouts) = ReadoutsOf(thirstGuiObjInstance, thirstPoints);
        }
    }

    /// <summary>The mission set-up: snipers owned, briefings, the mission's enemies, coins and settings from the store.</summary>
    public void CurrentStatusOfGame()
    {
        var preferences = World.Preferences;
        for (int n = 1; n <= PrefKeys.Snipers.Length; n++)
        {
            if (preferences.GetInt(PrefKeys.Snipers[n - 1], PrefDefaults.WeaponOwned) == 1)
            {
                Entry(UnEquipeButtons, n - 1)?.SetActive(false);
            }
        }
        for (int n = 1; n <= MissionCount && n < MissionInfo.Length; n++)
        {
            MissionInfo[n] = MissionBriefings.Texts[n - 1];
        }
        int mission = MainMenue.LevelNo;
        if ((uint)mission < (uint)LevelEnemies.Length)
        {
            TotalEnemies = TotalMissionEnemies = LevelEnemies[mission];
        }
        ShowRemainingEnemiesFunc();
        PlayerCoins = preferences.GetInt(PrefKeys.PlayerCoins, PrefDefaults.PlayerCoins);
        if (PlayerCoinsText is not null)
        {
            PlayerCoinsText.Value = NumberStrings.Of(PlayerCoins);
        }
        float sound = preferences.GetFloat(PrefKeys.SoundValue, PrefDefaults.SoundValue);
        FindWeaponSources();
        foreach (var source in allAudioSources)
        {
            source.Volume = sound;
            if (SoundSlider is not null)
            {
                SoundSlider.Value = sound;
            }
        }
        if (InterfaceSource is { } interfaceSound)
        {
            interfaceSound.Volume = sound;
        }
        if (MusicSource is { } music)
        {
            music.Volume = preferences.GetFloat(PrefKeys.MusicValue, PrefDefaults.MusicValue);
            if (MusicSlider is not null)
            {
                MusicSlider.Value = music.Volume;
            }
        }
        float sensitivity = preferences.GetFloat(PrefKeys.GameSensitivityFinal, PrefDefaults.GameSensitivityFinal);
        if (FPSCameraInstance?.GetComponent<Platform.Kit.View.MouseLook>() is { } look)
        {
            look.Sensitivity = sensitivity;
        }
        if (SensitivitySlider is not null)
        {
            SensitivitySlider.Value = sensitivity;
        }
        Invoke(nameof(AutomaticFiringPlayerPref), AutomaticFiringDelay);
        preferences.Save();
    }

    private void FindWeaponSources()
    {
        allAudioSources.Clear();
        FPSWeaponObj?.GetComponents(allAudioSources);
    }

    private void DissolvePrefabRoot()
    {
        if (Transform.Parent?.Owner is { } root)
        {
            root.Transform.DetachChildren();
            World.Destroy(root);
        }
    }

    private void TakeAudioSources()
    {
        var sources = GameObject.GetComponents<AudioSource>();
        otherfx = sources.Length > 0 ? sources[0] : null;
        hitmarkfx = sources.Length > 1 ? sources[1] : null;
        foreach (var source in sources.AsSpan(0, Math.Min(2, sources.Length)))
        {
            source.SpatialBlend = 0f;
        }
    }

    private void ShowStartingHealth()
    {
        (HealthReadout, HealthReadouts) = ReadoutsOf(healthGuiObjInstance, hitPoints);
        if (PlayerHealthSlider is not null)
        {
            PlayerHealthSlider.Value = DisplayRounding.Whole(hitPoints);
        }
        if (!showHealth)
        {
            healthGuiObjInstance?.SetActive(false);
        }
    }

    /// <summary>The readout on a readout copy, its list of readouts, both first two showing <paramref name="value"/>.</summary>
    private static (VitalsReadout? Readout, VitalsReadout[] Readouts) ReadoutsOf(SceneObject? instance, float value)
    {
        var readout = instance?.GetComponentInChildren<VitalsReadout>(includeInactive: true);
        if (readout is null)
        {
            return (null, []);
        }
        var readouts = readout.Readouts;
        readout.Value = value;
        if (readouts.Length > 1)
        {
            readouts[1].Value = value;
        }
        return (readout, readouts);
    }

    /// <summary>A live copy of an overlay template (a screen layer of its own), at the world origin with the player's rotation.</summary>
    private SceneObject? CopyOverlay(SceneObject? template)
    {
        if (template is null)
        {
            return null;
        }
        var copy = World.Instantiate(template, Vector3.Zero, Transform.Rotation);
        copy.SetActive(true);
        return copy;
    }

    private static T? Entry<T>(T?[] table, int index) where T : class => (uint)index < (uint)table.Length ? table[index] : null;
}
