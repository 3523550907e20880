using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Npc;
using Peregrine.Platform.Kit;

namespace Peregrine.Scenes.Characters;

/// <summary>
/// Lays a civilian or hostage out as a scene editor would: the figure, animator, navigation
/// agent, waypoint mover, a standing capsule and a lying box (off until it falls), the behaviour
/// flags, the health watch and a health bar above the head that faces the player. The caller sets
/// the flags, the path and, for a hostage, the guard's <see cref="SoldierController.HealthSlider"/>.
/// </summary>
public static class CivilianBuilder
{
    public const float FullHealth = 100f;
    public const float BarHeight = 2.15f;

    public static CivillianDamage Build(Scene scene, string name, Vector3 position, float yaw, CharacterRole role, int variant, SceneObject? player)
    {
        float height = 1.66f + variant % 4 * 0.05f;
        var body = CharacterObject.Create(scene, name, position, yaw, role, variant, height, armed: false);
        body.Tag = CivillianDamage.CivilianTag;
        body.Layer = KitLayers.Npc;
        CharacterObject.AddWalker(body);
        CharacterObject.AddStandingBody(body, height);
        var lying = body.AddComponent<BoxCollider>();
        lying.Center = new Vector3(0f, 0.15f, -0.8f);
        lying.Size = new Vector3(0.6f, 0.3f, 1.7f);
        lying.Enabled = false;
        var reactions = body.AddComponent<CivillianDamage>();
        var watch = body.AddComponent<CivillianDeath>();
        watch.FpsPlayerObj = player;
        watch.healthSlider = HealthBar(body, player);
        return reactions;
    }

    private static Slider HealthBar(SceneObject civilian, SceneObject? player)
    {
        var bar = civilian.CreateChild("Health Bar");
        bar.Transform.LocalPosition = new Vector3(0f, BarHeight, 0f);
        var slider = bar.AddComponent<Slider>();
        slider.MaxValue = FullHealth;
        slider.Value = FullHealth;
        bar.AddComponent<HealthLookAt>().FPSPlayer = player;
        HealthBarView.Build(bar, slider);
        return slider;
    }
}
