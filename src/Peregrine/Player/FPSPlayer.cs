using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Player;

/// <summary>
/// The player script: it carries a mission and drives the shooter kit. Its concerns live in
/// partial files beside this one; this file holds what the kit itself reads and writes.
/// </summary>
public sealed partial class FPSPlayer : Behaviour
{
    /// <summary>Suspends the kit's input reading and the time-scale easing while the map restarts.</summary>
    public bool restarting;

    /// <summary>How keys and the pad reach the buttons; while its focus is on the quick bar the controls wait.</summary>
    public Scenes.Controls.PadNavigation? Navigation;

    /// <summary>The player's zoom state; the iron sights zoom the view while it is set.</summary>
    public bool zoomed;

    /// <summary>A knife attack from behind is possible now; the knife reads it.</summary>
    public bool canBackstab;

    /// <summary>Counted enemies still alive; lowered by one per kill, may go below 0.</summary>
    public int TotalEnemies = 3;

    public int PlayerCoins;

    public Text? PlayerCoinsText;

    /// <summary>The crosshair's screen image, made at start-up.</summary>
    public Image? CrosshairImage;

    /// <summary>The hitmarker's screen image, made at start-up.</summary>
    public Image? HitmarkerImage;

    /// <summary>Per-slot markers of the mission's weapon panel; the mission weapon's marker is the one shown.</summary>
    public SceneObject?[] WeaponsSelectors = [];

    /// <summary>Clock time of the last hit scored.</summary>
    public float hitTime = -10f;

    /// <summary>The hitmarker has been shown for the current hit.</summary>
    public bool hitMarkerState;

    /// <summary>Called by the kit's weapons and projectiles when a shot scores a hit.</summary>
    public void UpdateHitTime()
    {
        hitTime = (float)World.Time.Time;
        hitMarkerState = false;
    }
}
