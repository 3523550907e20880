/*
 * Places a street lamp as static scenery with a collider round its post, and on dark levels adds a
 * glowing box and a point light under its head. SceneryBuilder calls Lamp for each street lamp
 * prop and records the returned object as grounded. The light's position comes from the model's
 * lamp anchor, so it follows the model if that changes.
 */
using System.Numerics;
using Peregrine.Content.Models;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Missions.Level;

/// <summary>Street lamps: the post with its collider and, once the light goes, a glowing lamp under the head.</summary>
internal static class LampBuilder
{
    private static readonly Vector3 PostSize = new(0.3f, 6.2f, 0.3f);
    private static readonly Vector3 LightSize = new(0.32f, 0.05f, 0.54f);
    private static readonly Vector4 LampGlow = new(1f, 0.9f, 0.62f, 1f);
    /// <summary>
    /// Built once and shared by the lamps of every level; nothing here alters it afterwards.
    /// </summary>
    private static readonly Engine.Rendering.Mesh LightMesh = LightBox();

    public static SceneObject Lamp(LevelContext level, SceneObject parent, Vector3 position, float yaw)
    {
        var model = level.Models.Get(ModelNames.StreetLamp);
        var lamp = level.StaticModel(parent, "Street Lamp", model, position, LevelContext.Yaw(yaw));
        // Centred at half its height, 3.1 m, so the box runs from the lamp's base to 6.2 m.
        LevelContext.AddBox(lamp, new Vector3(0f, PostSize.Y / 2, 0f), PostSize);
        if (level.IsDark && level.HasLooks)
        {
            var light = model.Anchors[AnchorNames.Lamp];
            // The anchor is in the model's own space, so it is turned by the lamp's yaw before the
            // position is added. StaticMesh and the pool below both take the result as a level
            // position.
            var head = position + Vector3.Transform(light, LevelContext.Yaw(yaw)) - new Vector3(0f, 0.01f, 0f);
            level.StaticMesh(lamp, "Light", LightMesh, level.Materials.Plain(LampGlow, glow: 1f), head, LevelContext.Yaw(yaw));
            // The pool of light on the pavement under the head, and its glow.
            var pool = lamp.CreateChild("Light Pool");
            pool.Transform.Position = head - new Vector3(0f, 0.15f, 0f);
            var lit = pool.AddComponent<PointLight>();
            lit.Color = LampGlow;
            lit.Intensity = 0.85f;
            lit.Range = 11f;
            lit.HaloSize = 1.6f;
        }
        return lamp;
    }

    private static Engine.Rendering.Mesh LightBox()
    {
        var builder = new Models.Geometry.MeshBuilder();
        builder.AddBox(Vector3.Zero, LightSize);
        return builder.ToMesh("Lamp Light");
    }
}
