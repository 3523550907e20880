using System.Numerics;
using Peregrine.Content.Missions.Checks;
using Peregrine.Content.Models.Geometry;
using Peregrine.Engine.Core;

namespace Peregrine.Content.Missions.Level;

/// <summary>
/// The ground and the patches laid on it. The walkable surface of the ground is y = 0; the
/// drawn ground sits a little lower and patches between the two, so roads, patches and ground
/// never fight over the same depth.
/// </summary>
internal static class GroundBuilder
{
    public const float GroundDrawnAt = -0.03f;
    public const float AreaDrawnAt = -0.012f;
    private const float ColliderDepth = 1f;

    public static void Build(LevelContext level)
    {
        var ground = level.Mission.Ground!;
        var size = ground.Size!.Value;
        var parent = level.SettingGroup("Ground");
        var centre = new Vector3(ground.Centre.X, 0f, ground.Centre.Y);
        Patch(level, parent, "Ground Surface", centre with { Y = GroundDrawnAt }, size, ground.Surface, Vector4.One);
        // The collider carries the plain name, as the checks' messages name what a thing stands on.
        var body = parent.CreateChild("Ground");
        LevelContext.AddBox(body, centre with { Y = -ColliderDepth / 2 }, new Vector3(size.X, ColliderDepth, size.Y));
        for (int i = 0; i < level.Mission.Areas.Length; i++)
        {
            var area = level.Mission.Areas[i];
            var min = Vector2.Min(area.From!.Value, area.To!.Value);
            var max = Vector2.Max(area.From!.Value, area.To!.Value);
            var middle = (min + max) / 2;
            var tint = area.Colour is { } c ? MissionVocabulary.Colour(c)!.Value : Vector4.One;
            Patch(level, parent, ProblemList.Item("Area", i), new Vector3(middle.X, AreaDrawnAt, middle.Y), max - min, area.Surface!, tint);
        }
    }

    private static void Patch(LevelContext level, SceneObject parent, string name, Vector3 centre, Vector2 size, string surface, Vector4 tint)
    {
        var builder = new MeshBuilder();
        float tile = LevelMaterials.MetresPerTile(surface);
        builder.AddFace(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, size.X, size.Y, new Vector2(tile));
        level.StaticMesh(parent, name, builder.ToMesh(name), level.Materials.Surface(surface, tint), centre, Quaternion.Identity);
    }
}
