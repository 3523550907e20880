using Peregrine.Engine.Animation;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>Where a figure's pose value comes from: its animator's parameter named by its appearance.</summary>
internal static class CharacterAnimationSource
{
    public static int PoseValue(CharacterAppearance character) =>
        character.GetComponent<Animator>()?.GetInteger(character.PoseParameter) ?? 0;
}
