using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.Mission;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.State;

namespace Peregrine.Player;

/// <summary>
/// The six support items on their buttons: the air strike and the helicopter strike (an aircraft
/// crosses the sky and its missile's blast kills the soldiers it catches), the health refill, extra
/// time, body armour and ammunition. Each use lowers its count and writes it under its key; a
/// used-up item offers the store, except the strikes, whose buttons go, and the refill.
/// </summary>
public sealed partial class FPSPlayer
{
    public const string JetSupport = "JetSupport";
    public const string HeliSupport = "HeliSupport";

    private const float MissileFuseSeconds = 1.5f;
    private const float MissileLifetime = 2f;
    private const float JetStrikeSeconds = 1.6f;
    private const float HeliStrikeSeconds = 8.6f;
    private const float ArmourLowMark = 50f;
    private const float ArmourRefill = 200f;
    private const float ExtraTimeShare = 0.5f;

    public int AirStrikeCounter;
    public Text? AirStrikeText;
    public SceneObject? AirStrikeButton;
    public SceneObject? FighterJetObj;

    public int HeliStrikeCounter;
    public Text? HeliStrikeText;
    public SceneObject? HeliStrikeButton;
    public SceneObject? HelicopterObj;

    /// <summary>Shows the medical kits left under "MedicalKit".</summary>
    public Text? PlayerHealthCounterText;

    public int ExtraTimeCounter;
    public Text? ExtraTimeCounterText;

    public int BodyArmourShieldCounter;
    public Text? BodyArmourShieldCounterText;

    public int AmmoCounter;
    public Text? AmmoCounterText;

    /// <summary>Template of the strike missile, and the object whose position is its launch point.</summary>
    public SceneObject? MissilePrefab;
    public SceneObject? MissileFirePosition;

    /// <summary>The activation notice, switched off and on to replay its appearance.</summary>
    public SceneObject? FeatureActivated;

    /// <summary>"JetSupport" starts the air strike, anything else the helicopter strike. A strike already flying is not called again.</summary>
    public void AirSupportFunc(string str)
    {
        bool isJet = str == JetSupport;
        var aircraft = isJet ? FighterJetObj : HelicopterObj;
        if (aircraft is { ActiveSelf: true })
        {
            return;
        }
        int left;
        if (isJet)
        {
            left = --AirStrikeCounter;
            World.Preferences.SetInt(PrefKeys.AirStrikeSupport, left);
            ShowCount(AirStrikeText, left);
        }
        else
        {
            left = --HeliStrikeCounter;
            World.Preferences.SetInt(PrefKeys.HeliStrikeSupport, left);
            ShowCount(HeliStrikeText, left);
        }
        aircraft?.SetActive(true);
        if (left <= 0)
        {
            (isJet ? AirStrikeButton : HeliStrikeButton)?.SetActive(false);
        }
        Invoke(nameof(FireMissileFunc), 0f);
        Invoke(isJet ? nameof(UnActiveAirstrikeFunc) : nameof(UnActiveHelistrikeFunc), isJet ? JetStrikeSeconds : HeliStrikeSeconds);
    }

    /// <summary>A strike missile at the launch point, set to go off 1.5 s later with the missile's blast.</summary>
    public void FireMissileFunc()
    {
        if (MissilePrefab is null)
        {
            return;
        }
        var from = MissileFirePosition?.Transform.Position ?? Transform.Position;
        var missile = World.Instantiate(MissilePrefab, from, System.Numerics.Quaternion.Identity);
        if (missile.GetComponent<Fuse>() is { } fuse)
        {
            fuse.FuseTime = MissileFuseSeconds;
        }
        if (missile.GetComponent<Explosive>() is { } explosive)
        {
            explosive.IsMissile = true;
            explosive.Instigator = Transform;
        }
        missile.SetActive(true);
        World.Destroy(missile, MissileLifetime);
    }

    public void UnActiveAirstrikeFunc() => FighterJetObj?.SetActive(false);

    public void UnActiveHelistrikeFunc() => HelicopterObj?.SetActive(false);

    /// <summary>Uses a medical kit: the frame loop then holds time still while the health bar fills.</summary>
    public void PlayerHealthRefillFunc()
    {
        var preferences = World.Preferences;
        int kits = preferences.GetInt(PrefKeys.MedicalKit, PrefDefaults.MedicalKit);
        if (kits <= 0)
        {
            return;
        }
        preferences.SetInt(PrefKeys.MedicalKit, kits - 1);
        HealthRefill = true;
        ShowCount(PlayerHealthCounterText, preferences.GetInt(PrefKeys.MedicalKit, PrefDefaults.MedicalKit));
        WaitToRefill?.SetActive(true);
    }

    /// <summary>Half the mission's time limit more on the clock; the played time counts from now.</summary>
    public void ExtraTimeFunc()
    {
        Click();
        if (ExtraTimeCounter <= 0)
        {
            UnEquipedPanel?.SetActive(true);
            return;
        }
        ReplayActivationNotice();
        ShowCount(ExtraTimeCounterText, --ExtraTimeCounter);
        World.Preferences.SetInt(PrefKeys.ExtraTime, ExtraTimeCounter);
        if (ScriptManagerObj?.GetComponent<TimeScript>() is { } clock)
        {
            clock.totalTime += ExtraTimeShare * (clock.MissionTimeLimit ?? 0f);
            clock.TotalMissionTime = clock.totalTime;
        }
    }

    /// <summary>Refills the armour, unless at least 50 is left.</summary>
    public void BodyArmourShieldFunc()
    {
        Click();
        if (BodyArmourShieldCounter <= 0)
        {
            UnEquipedPanel?.SetActive(true);
            return;
        }
        if (PlayerArmourShieldHealthSlider is { Value: >= ArmourLowMark })
        {
            return;
        }
        ReplayActivationNotice();
        ShowCount(BodyArmourShieldCounterText, --BodyArmourShieldCounter);
        if (PlayerArmourShieldHealthSlider is not null)
        {
            PlayerArmourShieldHealthSlider.Value = ArmourRefill;
        }
        World.Preferences.SetInt(PrefKeys.BodyArmourShield, BodyArmourShieldCounter);
    }

    /// <summary>
    /// A quarter more rounds for the mission weapon: its maximum grows by a quarter (the fraction
    /// dropped) and the rounds it carries by as many, so the use gives something to shoot.
    /// </summary>
    public void AmmoFunc()
    {
        Click();
        if (AmmoCounter <= 0)
        {
            UnEquipedPanel?.SetActive(true);
            return;
        }
        ReplayActivationNotice();
        ShowCount(AmmoCounterText, --AmmoCounter);
        World.Preferences.SetInt(PrefKeys.Ammo, AmmoCounter);
        if (Inventory is { } inventory && inventory.WeaponAt(inventory.CurrentWeaponIndex) is { } weapon)
        {
            int more = weapon.MaxAmmo / 4;
            weapon.MaxAmmo += more;
            weapon.AddAmmo(more);
        }
    }

    private void ReplayActivationNotice()
    {
        FeatureActivated?.SetActive(false);
        FeatureActivated?.SetActive(true);
    }

    private static void ShowCount(Text? label, int count)
    {
        if (label is not null)
        {
            label.Value = NumberStrings.Of(count);
        }
    }
}
