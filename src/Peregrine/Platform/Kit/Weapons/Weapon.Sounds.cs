using Peregrine.Engine.Audio;
using Peregrine.State;

namespace Peregrine.Platform.Kit.Weapons;

public sealed partial class Weapon
{
    public AudioClip? FireSound;
    public AudioClip? ReloadSound;
    public AudioClip? EmptySound;
    public AudioClip? DrawSound;

    /// <summary>Plays on the inventory's weapon source at the saved sound volume, read as each sound plays.</summary>
    private void PlayOnce(AudioClip? clip)
    {
        if (clip is not null && Inventory.WeaponAudio is { } source)
        {
            source.PlayOneShot(clip, World.Preferences.GetFloat(PrefKeys.SoundValue, PrefDefaults.SoundValue));
        }
    }
}
