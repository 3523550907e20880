/*
 * Builds a fixed load in one batch: the camera first, then, unless empty is set, the sun, the
 * ground, a grid of crates, rows of walkers and a colour grade on that same camera. Crates and
 * walkers are placed from their loop index alone, with no random numbers, so runs can be compared
 * with each other.
 */
using System.Numerics;
using Peregrine.Content.Lighting;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Scenes.Samples;

/// <summary>
/// The load the renderer is measured with: 2,000 lit static objects, 20 walking characters and
/// one image effect on the world camera. With <c>empty</c> set it is a camera and nothing else.
/// </summary>
public sealed class BenchmarkSampleScene : ISceneBuilder
{
    public const int ObjectCount = 2000;
    public const int CharacterCount = 20;

    private readonly bool empty;

    public BenchmarkSampleScene(bool empty)
    {
        this.empty = empty;
    }

    public string Name => empty ? "Empty" : "Benchmark";

    public IEnumerable<float> Build(Scene scene)
    {
        scene.World.Batch(() =>
        {
            var eye = scene.CreateObject("Main Camera");
            eye.Tag = GraphicsSettings.MainCameraTag;
            eye.Transform.Position = new Vector3(0f, 9f, -12f);
            eye.Transform.EulerAngles = new Vector3(18f, 0f, 0f);
            var camera = eye.AddComponent<Camera>();
            camera.FarClipPlane = 300f;
            // Leaves only the batch; Build still yields afterwards, so both variants hand control
            // back in the same way.
            if (empty)
            {
                camera.ClearMode = CameraClearMode.SolidColor;
                return;
            }
            StreetLayout.BuildSun(scene, TimeOfDayLooks.Day);
            var g = scene.World.Graphics;
            // One material is shared by all the crates.
            var crate = g.CreateLitMaterial(Vector4.One, SampleTextures.Checker(32, 4, (190, 150, 100), (160, 120, 80)));
            var ground = g.CreateLitMaterial(new Vector4(0.5f, 0.52f, 0.48f, 1f));
            SampleGeometry.Box(scene, "Ground", new Vector3(0f, -0.05f, 60f), new Vector3(200f, 0.1f, 200f), ground);
            // Rounded up so the square grid holds them all: the root of 2000 is 44.7, giving 45
            // columns and 45 rows, the last with 20 crates.
            int side = (int)MathF.Ceiling(MathF.Sqrt(ObjectCount));
            for (int i = 0; i < ObjectCount; i++)
            {
                int x = i % side, z = i / side;
                // Cycles through five heights: 0.6, 1.6, 2.6, 1.1 and 2.1. Half the height is used
                // as the centre below, so each crate stands on the ground's top at y = 0.
                float height = 0.6f + (i * 7 % 5) * 0.5f;
                SampleGeometry.Box(scene, "Crate", new Vector3((x - side / 2) * 3f, height / 2, z * 3f + 4f), new Vector3(1.2f, height, 1.2f), crate);
            }
            for (int i = 0; i < CharacterCount; i++)
            {
                // Five to a row, at x from -4.5 to 7.5. The extra 1.5 puts them midway between
                // crate columns, which lie 3 apart, so their paths stay clear of the crates.
                float x = (i % 5 - 2) * 3f + 1.5f;
                // The integer division comes first, giving four rows at z = 6, 12, 18 and 24.
                float z = 6f + i / 5 * 6f;
                SampleGeometry.Character(scene, "Walker", (CharacterRole)(i % 4), new Vector3(x, 0f, z), 0f, i % 4 == 0 ? 3 : 5, i,
                    [new Vector3(x, 0f, z), new Vector3(x, 0f, z + 12f)], 1.2f + i % 3 * 1.5f);
            }
            var grade = CameraEffects.Add<BSC_FX>(eye);
            grade.SaturationAmount = 1.2f;
            grade.ContrastAmount = 1.05f;
        });
        yield return 1f;
    }
}
