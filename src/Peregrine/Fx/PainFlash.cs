using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Settings;

namespace Peregrine.Fx;

/// <summary>The red flash over the screen when the player is hurt: a copy of the pain-fade template fading out, unless the player switched the flashes off.</summary>
public static class PainFlash
{
    public static void Show(World world, SceneObject? template, Vector4 color, Texture? texture, float seconds)
    {
        if (template is null || !GameSettings.DamageFlashes.Read(world))
        {
            return;
        }
        var flash = world.Instantiate(template);
        flash.SetActive(true);
        flash.GetComponent<PainFade>()?.FadeIn(color, texture, seconds);
    }
}
