using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Platform.Kit.Pickups;

/// <summary>
/// Something the player takes with the use input. It answers "PickUpItem" (with the player's
/// object) and "ActivateObject" (taking it for the player found by name); the two arrive together,
/// so it is taken at most once per frame.
/// </summary>
public abstract class Pickup : Behaviour
{
    public const string UsableTag = "Usable";

    /// <summary>The reticle shown while the pickup is aimed at; null for the default pick-up reticle.</summary>
    public Texture? PickupReticle;

    public AudioClip? PickupSound;

    /// <summary>The pickup disappears once taken; otherwise it can be taken again.</summary>
    public bool RemoveOnUse = true;

    [RuntimeState] private long takenFrame = -1;

    /// <summary>Taken, and removed when <see cref="RemoveOnUse"/> is set.</summary>
    [field: RuntimeState] public bool IsTaken { get; private set; }

    public void PickUpItem(SceneObject user)
    {
        long frame = World.Time.FrameCount;
        if (takenFrame == frame || (IsTaken && RemoveOnUse) || !GiveTo(user))
        {
            return;
        }
        takenFrame = frame;
        IsTaken = true;
        if (PickupSound is not null)
        {
            user.GetComponent<AudioSource>()?.PlayOneShot(PickupSound, 1f);
        }
        if (RemoveOnUse)
        {
            World.Destroy(GameObject);
        }
    }

    public void ActivateObject()
    {
        if (World.Find(CharacterDamage.PlayerObjectName) is { } player)
        {
            PickUpItem(player);
        }
    }

    /// <summary>Hands the item to <paramref name="user"/>; false when it cannot take it.</summary>
    protected abstract bool GiveTo(SceneObject user);
}
