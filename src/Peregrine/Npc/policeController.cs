/*
 * Drives an officer's animator from four public flags: Start looks the animator up once, then
 * Update turns the set flags into pose numbers every frame through Show. Nothing here clears a
 * flag, and with none set the parameter keeps its last value.
 */
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Core;

namespace Peregrine.Npc;

/// <summary>A police officer: scenery that only poses. The last set flag decides the pose.</summary>
public sealed class policeController : Behaviour
{
    public bool isStandBy;
    public bool isCrouchFire;
    public bool isCrouchIdlePointing;
    public bool isStandingFire;

    [RuntimeState] private Animator? animator;

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        // Separate ifs, not else-ifs, so order is priority: with isStandBy and isCrouchFire both
        // set, StandBy is written first and CrouchFire overwrites it.
        if (isStandBy)
        {
            StandBy();
        }
        if (isCrouchFire)
        {
            CrouchFire();
        }
        if (isCrouchIdlePointing)
        {
            CrouchIdlePointing();
        }
        if (isStandingFire)
        {
            StandingFire();
        }
    }

    public void StandBy() => Show(PolicePoses.StandBy);

    public void CrouchFire() => Show(PolicePoses.CrouchFire);

    public void CrouchIdlePointing() => Show(PolicePoses.CrouchIdlePointing);

    public void StandingFire() => Show(PolicePoses.StandingFire);

    /// <summary>
    /// Without an Animator the call does nothing.
    /// </summary>
    private void Show(int pose) => animator?.SetInteger(PolicePoses.Parameter, pose);
}
