using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;

namespace Peregrine.Tests.Mission;

/// <summary>The flat ground a test level stands on: a slab whose top is at y = 0.</summary>
internal static class TestGround
{
    public static void Lay(Scene scene, float size)
    {
        var ground = scene.CreateObject("Ground").AddComponent<BoxCollider>();
        ground.Center = new Vector3(0f, -0.5f, 0f);
        ground.Size = new Vector3(size, 1f, size);
    }
}
