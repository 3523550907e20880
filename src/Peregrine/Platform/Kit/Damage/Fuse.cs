using Peregrine.Engine.Core;

namespace Peregrine.Platform.Kit.Damage;

/// <summary>Sets off the explosive on its object a fuse time (scaled seconds) after it is enabled.</summary>
public sealed class Fuse : Behaviour
{
    public float FuseTime = 3f;

    [RuntimeState] private double litAt;

    protected override void OnEnable() => litAt = World.Time.Time;

    protected override void Update()
    {
        if (World.Time.Time >= litAt + FuseTime)
        {
            Enabled = false;
            GetComponent<Explosive>()?.Detonate();
        }
    }
}
