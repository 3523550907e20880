using Peregrine.Engine.Core;

namespace Peregrine.Platform.Kit.Weapons;

public sealed partial class Weapon
{
    /// <summary>Rounds a full clip holds; 0 for weapons without one (the knife, thrown weapons).</summary>
    public int ClipSize;

    /// <summary>Rounds loaded per reload cycle; fewer than the clip size loads a round or a shell at a time.</summary>
    public int RoundsPerReload;

    /// <summary>Rounds in the clip.</summary>
    public int BulletsLeft;

    /// <summary>Rounds carried outside the clip; for a thrown weapon, what is left to throw.</summary>
    public int Ammo;

    /// <summary>The most rounds carried outside the clip.</summary>
    public int MaxAmmo;

    /// <summary>Seconds per reload cycle.</summary>
    public float ReloadDuration = 2f;

    /// <summary>Seconds of closing work after the last round of a round-by-round reload (a pump, a bolt).</summary>
    public float LastReloadDuration;

    [RuntimeState] private bool isReloading;
    [RuntimeState] private float lastReloadEndTime;

    /// <summary>Clock time the current or last reload cycle started.</summary>
    [RuntimeState] public float LastReloadStartTime = -10f;

    /// <summary>The closing work after a round-by-round reload is under way.</summary>
    [field: RuntimeState] public bool IsLastReload { get; private set; }

    public bool IsReloading => isReloading;

    // A weapon set up without a cycle size loads its whole clip at once rather than never.
    private int RoundsPerCycle => RoundsPerReload > 0 ? RoundsPerReload : ClipSize;

    private bool LoadsRoundByRound => RoundsPerCycle < ClipSize;

    /// <summary>Starts a reload when the clip is short and there are rounds to load; true when one started.</summary>
    public bool StartReload()
    {
        if (isReloading || !IsReady || ClipSize <= 0 || BulletsLeft >= ClipSize || Ammo <= 0)
        {
            return false;
        }
        isReloading = true;
        LastReloadStartTime = Now;
        SetSightsReloading(true);
        PlayOnce(ReloadSound);
        return true;
    }

    /// <summary>Adds rounds outside the clip, up to <see cref="MaxAmmo"/>; returns how many were taken.</summary>
    public int AddAmmo(int rounds)
    {
        int taken = Math.Clamp(MaxAmmo - Ammo, 0, Math.Max(rounds, 0));
        Ammo += taken;
        return taken;
    }

    private void UpdateReload()
    {
        if (!isReloading)
        {
            if (Input?.ReloadPress == true)
            {
                StartReload();
            }
            return;
        }
        float now = Now;
        if (IsLastReload)
        {
            if (now >= lastReloadEndTime)
            {
                FinishReload();
            }
            return;
        }
        if (now < LastReloadStartTime + ReloadDuration)
        {
            return;
        }
        int loaded = Math.Min(Math.Min(RoundsPerCycle, ClipSize - BulletsLeft), Ammo);
        BulletsLeft += loaded;
        Ammo -= loaded;
        if (!LoadsRoundByRound)
        {
            FinishReload();
        }
        else if (BulletsLeft < ClipSize && Ammo > 0)
        {
            LastReloadStartTime = now;
            PlayOnce(ReloadSound);
        }
        else if (LastReloadDuration > 0f)
        {
            IsLastReload = true;
            lastReloadEndTime = now + LastReloadDuration;
        }
        else
        {
            FinishReload();
        }
    }

    private void FinishReload()
    {
        isReloading = false;
        IsLastReload = false;
        SetSightsReloading(false);
    }

    private void CancelReload()
    {
        if (isReloading)
        {
            FinishReload();
        }
    }

    private void SetSightsReloading(bool value)
    {
        if (Inventory.Sights is { } sights)
        {
            sights.IsReloading = value;
        }
    }
}
