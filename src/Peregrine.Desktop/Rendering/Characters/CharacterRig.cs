using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>
/// The moving state of one figure: the pose it is easing towards, the pose it shows, its
/// measured ground speed and the phase of its walk cycle.
/// </summary>
internal sealed class CharacterRig : IDisposable
{
    /// <summary>Poses settle to within a few percent in about a third of a second.</summary>
    private const float Blend = 9f;

    /// <summary>Metres covered by one full cycle of two steps at walking pace.</summary>
    private const float CycleLength = 1.5f;

    private Vector3 lastPosition;
    private bool hasPosition;
    private RigPose fallFrom;
    private float fallTime;

    public RigPose Shown;

    // Apart by a few metres, so a figure standing at the boundary does not flicker between them.
    private const float CoarseBeyond = 22f;
    private const float FineWithin = 18f;

    private readonly FigureMesh near = new(FigureLayout.Near);
    private readonly FigureMesh far = new(FigureLayout.Far);

    /// <summary>The mesh the figure is drawn with at its distance, as <see cref="ChooseDetail"/> last chose.</summary>
    public FigureMesh Figure { get; private set; }

    public CharacterRig()
    {
        Figure = near;
    }

    /// <summary>The level of detail for a figure <paramref name="distance"/> metres from the eye.</summary>
    public void ChooseDetail(float distance)
    {
        if (Figure == near ? distance > CoarseBeyond : distance < FineWithin)
        {
            Figure = Figure == near ? far : near;
            // The other mesh holds an older pose: it is written afresh this frame.
            Figure.BuiltFrame = -1;
        }
    }

    public void Dispose()
    {
        near.Dispose();
        far.Dispose();
    }

    public float Speed { get; private set; }

    /// <summary>
    /// The pace the legs step at: the measured speed, or on the spot the pose's own cadence, which
    /// fades out as the figure gets under way so moving feet do not slide.
    /// </summary>
    public float Gait => Speed + Shown.Cadence * MathF.Exp(-3f * Speed);

    /// <summary>Where this frame's muzzle flash shows, if the figure shows one.</summary>
    public MuzzleFlashShot Flash;

    public float Phase { get; private set; }

    public float Clock { get; private set; }

    public CharacterPose Pose { get; private set; }

    public int LastSeenFrame { get; set; }

    public void Advance(CharacterAppearance character, CharacterPose pose, float deltaTime)
    {
        var position = character.Transform.Position;
        bool first = !hasPosition;
        if (first || deltaTime <= 0f)
        {
            if (first)
            {
                Shown = RigPoses.For(pose, character.HoldsWeapon);
                // One first seen dead has fallen already.
                fallFrom = Shown;
                fallTime = RigPoses.FallSeconds;
                lastPosition = position;
                hasPosition = true;
            }
            Pose = pose;
            return;
        }
        var moved = position - lastPosition;
        moved.Y = 0f;
        lastPosition = position;
        float measured = moved.Length() / deltaTime;
        // A teleport (respawn, scene placement) is not a sprint.
        if (measured > 15f)
        {
            measured = 0f;
        }
        Speed += (measured - Speed) * (1f - MathF.Exp(-deltaTime * 10f));
        Phase = (Phase + Gait * deltaTime / CycleLength * MathF.Tau) % MathF.Tau;
        Clock += deltaTime;
        if (pose == CharacterPose.Dead)
        {
            // Death is no blend but a fall, timed from the pose the figure died in.
            if (Pose != CharacterPose.Dead)
            {
                fallFrom = Shown;
                fallTime = 0f;
            }
            fallTime += deltaTime;
            Pose = pose;
            Shown = RigPoses.Falling(fallFrom, fallTime / RigPoses.FallSeconds);
            return;
        }
        Pose = pose;
        Shown = RigPose.Lerp(Shown, RigPoses.For(pose, character.HoldsWeapon), 1f - MathF.Exp(-deltaTime * Blend));
    }
}
