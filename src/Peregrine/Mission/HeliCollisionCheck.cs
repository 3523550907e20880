using System.Numerics;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;
using Peregrine.Player;
using Peregrine.State;

namespace Peregrine.Mission;

/// <summary>
/// The arrival by helicopter, on the helicopter itself: the mission opens on the helicopter's
/// camera; touching the attack volume ("MissileActivate") sounds the warning, sends the enemy
/// missile and flashes the screen red every second, and ten seconds later the helicopter fires its
/// own two missiles; two seconds after it touches the pad ("HeliPad") the player takes over. The
/// skip button hands over at once.
/// </summary>
public sealed class HeliCollisionCheck : Behaviour
{
    public const string AttackTag = "MissileActivate";
    public const string HelipadTag = "HeliPad";

    private const float ArrivalWeaponViewDistance = 0.46f;
    private const float PlayingWeaponViewDistance = 15f;
    private const float FirstFlashDelay = 1.8f;
    private const float FlashInterval = 1f;
    private const float FlashSeconds = 1f;
    private const float OwnMissileDelay = 10f;
    private const float OwnMissileLifetime = 15f;
    private const float HandOverDelay = 2f;

    /// <summary>Its crosshair shows when the player takes over.</summary>
    public FPSPlayer? FPSPlayerInstance;

    /// <summary>The helicopter's own two missiles, children of the helicopter until launched.</summary>
    public SceneObject?[] HeliMissile = new SceneObject?[2];

    /// <summary>The attacking missile, hidden until the attack starts.</summary>
    public SceneObject? Missile;

    /// <summary>The helicopter camera; carries at least two audio sources.</summary>
    public SceneObject? HeliCame;

    /// <summary>The player's weapon camera: it sees nothing of the world during the arrival.</summary>
    public Camera? WeaponCam;

    public SceneObject? BGMusicObject;

    /// <summary>The in-play screen; its animation controller is off during the arrival.</summary>
    public SceneObject? PlayModePanel;

    public SceneObject? painFadeObj;
    public Texture? painTexture;
    public Vector4 PainColor = new(0.221f, 0f, 0f, 0.44f);

    /// <summary>Cleared when the attack starts, so it starts once.</summary>
    public bool detect = true;

    [RuntimeState] public AudioSource[] MusicSource = [];

    /// <summary>Entry 0 is the attack warning.</summary>
    public AudioClip?[] Sounds = [];

    [RuntimeState] public AudioSource[] HeliCamAudioSources = [];

    /// <summary>The briefing text object, hidden by the skip button.</summary>
    public SceneObject? MissionInfoText;

    protected override void Start()
    {
        if (WeaponCam is not null)
        {
            WeaponCam.FarClipPlane = ArrivalWeaponViewDistance;
        }
        BGMusicObject?.SetActive(false);
        SetPlayModeAnimation(false);
        float musicVolume = World.Preferences.GetFloat(PrefKeys.MusicValue, PrefDefaults.MusicValue);
        MusicSource = HeliCamAudioSources = HeliCame?.GetComponents<AudioSource>() ?? [];
        // Only the first source is set and muted: the second plays the warning.
        if (HeliCamAudioSources.Length > 0)
        {
            HeliCamAudioSources[0].Volume = musicVolume;
            HeliCamAudioSources[0].Mute = true;
        }
        if (MusicSource.Length > 1)
        {
            MusicSource[1].Volume = musicVolume;
        }
        if (Missile?.GetComponent<AudioSource>() is { } missileSound)
        {
            missileSound.Volume = musicVolume;
        }
        // The player watches: no control, no fire, no crosshair and no harm until the helicopter has landed.
        FPSPlayerInstance?.WatchArrival(true);
    }

    protected override void OnTriggerEnter(Collider other) => Touched(other.GameObject);

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.GameObject);

    public void PainfaidFunc() => PainFlash.Show(World, painFadeObj, PainColor, painTexture, FlashSeconds);

    /// <summary>The helicopter's own missiles leave their rails and fly on their own.</summary>
    public void FireHeliMissileFunc()
    {
        for (int i = 0; i < 2 && i < HeliMissile.Length; i++)
        {
            if (HeliMissile[i] is { } missile)
            {
                missile.SetActive(true);
                missile.Transform.SetParent(null, keepWorldPose: true);
                World.Destroy(missile, OwnMissileLifetime);
            }
        }
    }

    /// <summary>The player takes over: the world view, the music, the crosshair and the in-play screen come back; nothing of the sequence is left pending.</summary>
    public void ActivatePlayer()
    {
        HeliCame?.SetActive(false);
        if (WeaponCam is not null)
        {
            WeaponCam.FarClipPlane = PlayingWeaponViewDistance;
        }
        BGMusicObject?.SetActive(true);
        FPSPlayerInstance?.WatchArrival(false);
        SetPlayModeAnimation(true);
        CancelInvoke();
    }

    /// <summary>The skip button: the player takes over in this frame and the helicopter goes.</summary>
    public void SkipButtonFunc()
    {
        Invoke(nameof(ActivatePlayer), 0f);
        MissionInfoText?.SetActive(false);
        World.Destroy(GameObject);
    }

    private void Touched(SceneObject other)
    {
        if (other.CompareTag(AttackTag) && detect)
        {
            detect = false;
            if (MusicSource.Length > 1)
            {
                MusicSource[1].Clip = Sounds.Length > 0 ? Sounds[0] : null;
                MusicSource[1].Play();
            }
            Missile?.SetActive(true);
            InvokeRepeating(nameof(PainfaidFunc), FirstFlashDelay, FlashInterval);
            Invoke(nameof(FireHeliMissileFunc), OwnMissileDelay);
            World.Destroy(other);
        }
        if (other.CompareTag(HelipadTag))
        {
            Invoke(nameof(ActivatePlayer), HandOverDelay);
            World.Destroy(other);
        }
    }

    private void SetPlayModeAnimation(bool isOn)
    {
        if (PlayModePanel?.GetComponent<PlayModeAnimation>() is { } animation)
        {
            animation.Enabled = isOn;
        }
    }
}
