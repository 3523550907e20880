/*
 * Lays out five rows of posed figures on a paved floor under a fixed daytime sun, with one camera
 * looking down on them. Build walks a table of roles and pose numbers, and a figure's place in
 * that table decides where it stands. SampleGeometry.Character makes and dresses the figure;
 * ShowMuzzleFlash then adds a flash to gangsters whose pose lies in the firing range.
 */
using System.Numerics;
using Peregrine.Content.Lighting;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Npc;

namespace Peregrine.Scenes.Samples;

/// <summary>Every role in a row of poses, close up, for checking the figures and their clothing.</summary>
public sealed class LineUpSampleScene : ISceneBuilder
{
    public string Name => "Line-up";

    public IEnumerable<float> Build(Scene scene)
    {
        scene.World.Batch(() =>
        {
            StreetLayout.BuildSun(scene, TimeOfDayLooks.Day, new Vector3(40f, 150f, 0f));
            var g = scene.World.Graphics;
            SampleGeometry.Box(scene, "Floor", new Vector3(0f, -0.05f, 6f), new Vector3(30f, 0.1f, 20f),
                g.CreateLitMaterial(Vector4.One, SampleTextures.Paving()), tiling: new Vector2(6f, 4f));
            (CharacterRole Role, int[] Poses)[] rows =
            [
                (CharacterRole.Gangster, [1, 2, 3, 4, 5, 6, 7]),
                (CharacterRole.Gangster, [8, 9, 10, 11, 13, 15, 16]),
                (CharacterRole.Civilian, [1, 2, 3, 4, 5, 6]),
                (CharacterRole.Hostage, [3, 1]),
                (CharacterRole.Police, [1, 2, 3, 4]),
            ];
            for (int r = 0; r < rows.Length; r++)
            {
                var (role, poses) = rows[r];
                for (int i = 0; i < poses.Length; i++)
                {
                    // Centres a row on x = 0 with 1.5 between neighbours: seven poses run from
                    // −4.5 to 4.5, two stand at −0.75 and 0.75. Rows begin at z = 4 and lie 2.6
                    // apart, so the fifth is at 14.4.
                    float x = (i - (poses.Length - 1) / 2f) * 1.5f;
                    var character = SampleGeometry.Character(scene, $"{role} {poses[i]}", role, new Vector3(x, 0f, 4f + r * 2.6f), 125f, poses[i], i);
                    // Pose numbers repeat between roles, so the role has to be tested along with
                    // the range.
                    if (role == CharacterRole.Gangster && poses[i] is >= SoldierPoses.FireLying and <= SoldierPoses.FireSitting)
                    {
                        ShowMuzzleFlash(character);
                    }
                }
            }
            var eye = scene.CreateObject("Main Camera");
            eye.Tag = GraphicsSettings.MainCameraTag;
            eye.Transform.Position = new Vector3(0f, 3.2f, -1.2f);
            eye.Transform.EulerAngles = new Vector3(24f, 0f, 0f);
            eye.AddComponent<Camera>().FieldOfView = 62f;
        });
        yield return 1f;
    }

    /// <summary>A flash that stays lit, so the firing poses show theirs.</summary>
    private static void ShowMuzzleFlash(SceneObject character)
    {
        var flash = character.CreateChild("Muzzle Flash");
        flash.AddComponent<MuzzleFlashRotation>();
        // Relies on the appearance component that SampleGeometry.Character has already added.
        character.GetComponent<CharacterAppearance>()!.MuzzleFlash = flash;
    }
}
