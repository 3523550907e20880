using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Menu;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Mission;

/// <summary>
/// An enemy helicopter that flies off towards <see cref="flyTarget"/> once the soldier tagged
/// "Target" has boarded it, six seconds later; in missions 11, 13 and 20 it is in the air from
/// the start and cannot be boarded. It moves a fixed distance per frame and stops at the point.
/// </summary>
public sealed class heliEscape : Behaviour
{
    private const float TakeOffDelay = 6f;

    public bool isFly;

    /// <summary>Not used.</summary>
    public int count;

    public SceneObject? flyTarget;

    /// <summary>Units moved per frame, whatever the frame's length or the time scale.</summary>
    public float speed;

    /// <summary>Whether this mission's helicopter flies from the start.</summary>
    public static bool FliesFromStart(int mission) => mission is 11 or 13 or 20;

    protected override void Update()
    {
        if (isFly && flyTarget is not null)
        {
            var position = Transform.Position;
            var toTarget = flyTarget.Transform.Position - position;
            float distance = toTarget.Length();
            Transform.Position = distance <= speed ? flyTarget.Transform.Position : position + toTarget / distance * speed;
        }
        if (FliesFromStart(MainMenue.LevelNo))
        {
            if (GetComponent<BoxCollider>() is { } boarding)
            {
                boarding.Enabled = false;
            }
            isFly = true;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(CharacterDamage.AlertTag))
        {
            other.GameObject.SetActive(false);
            Invoke(nameof(HeliFly), TakeOffDelay);
        }
    }

    public void HeliFly() => isFly = true;
}
