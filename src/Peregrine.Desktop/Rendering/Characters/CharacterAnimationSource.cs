using Peregrine.Engine.Rendering;
using Peregrine.Scenes.Samples;

namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>
/// Where a figure's pose value comes from. Until the engine's animator lands this reads the
/// samples' stand-in; switching over is this one method.
/// </summary>
internal static class CharacterAnimationSource
{
    public static int PoseValue(CharacterAppearance character) =>
        character.GetComponent<SampleAnimator>()?.GetInteger(character.PoseParameter) ?? 0;
}
