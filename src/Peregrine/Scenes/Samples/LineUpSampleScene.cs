using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Scenes.Samples;

/// <summary>Every role in a row of poses, close up, for checking the figures and their clothing.</summary>
public sealed class LineUpSampleScene : ISceneBuilder
{
    public string Name => "Line-up";

    public IEnumerable<float> Build(Scene scene)
    {
        scene.World.Batch(() =>
        {
            StreetLayout.BuildSun(scene, new Vector3(40f, 150f, 0f));
            var g = scene.World.Graphics;
            SampleGeometry.Box(scene, "Floor", new Vector3(0f, -0.05f, 6f), new Vector3(30f, 0.1f, 20f),
                g.CreateLitMaterial(Vector4.One, SampleTextures.Paving()), tiling: new Vector2(6f, 4f));
            (CharacterRole Role, int[] Poses)[] rows =
            [
                (CharacterRole.Gangster, [1, 2, 3, 4, 5, 6, 7, 9, 11, 13, 16]),
                (CharacterRole.Civilian, [1, 2, 4, 5, 6]),
                (CharacterRole.Hostage, [3, 1]),
                (CharacterRole.Police, [1, 2, 3, 4]),
            ];
            for (int r = 0; r < rows.Length; r++)
            {
                var (role, poses) = rows[r];
                for (int i = 0; i < poses.Length; i++)
                {
                    float x = (i - poses.Length / 2f) * 1.3f;
                    SampleGeometry.Character(scene, $"{role} {poses[i]}", role, new Vector3(x, 0f, 4f + r * 2.2f), 180f, poses[i], i);
                }
            }
            var eye = scene.CreateObject("Main Camera");
            eye.Tag = GraphicsSettings.MainCameraTag;
            eye.Transform.Position = new Vector3(0f, 2.4f, -3.5f);
            eye.Transform.EulerAngles = new Vector3(14f, 0f, 0f);
            eye.AddComponent<Camera>().FieldOfView = 55f;
        });
        yield return 1f;
    }
}
