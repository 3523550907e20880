using Peregrine.Engine.Core;

namespace Peregrine.Npc;

/// <summary>Turns a health bar to face the player.</summary>
public sealed class HealthLookAt : Behaviour
{
    /// <summary>The player object the bar faces.</summary>
    public SceneObject? FPSPlayer;

    protected override void Update()
    {
        if (FPSPlayer is not null)
        {
            Transform.LookAt(FPSPlayer.Transform.Position);
        }
    }
}
