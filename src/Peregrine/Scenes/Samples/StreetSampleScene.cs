using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Lighting;
using Peregrine.Content.Models;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Scenes.Characters;
using Peregrine.Scenes.Range;

namespace Peregrine.Scenes.Samples;

/// <summary>
/// The street by day (or at night, lamps and windows lit), played: the player on the pavement with the kit's weapons, gangsters on
/// patrol, a guard holding a hostage and another beating one, civilians walking and police
/// posing. Shooting a guard frees its hostage; shooting a civilian makes everyone run and fails
/// the street, as in a mission.
/// </summary>
public sealed class StreetSampleScene : ISceneBuilder
{
    public const string FailureText = "MISSION FAILED";

    public static readonly Vector3 PlayerStart = new(2.5f, 0f, 1f);

    private readonly TimeOfDay time;

    public StreetSampleScene(TimeOfDay time = TimeOfDay.Day)
    {
        this.time = time;
    }

    public string Name => time switch
    {
        TimeOfDay.Dusk => "Street at dusk",
        TimeOfDay.Night => "Street at night",
        _ => "Street",
    };

    public IEnumerable<float> Build(Scene scene)
    {
        var assets = new KitAssets(new ModelLibrary(), new TextureLibrary(), new SoundBank());
        scene.World.Batch(() =>
        {
            var look = TimeOfDayLooks.For(time);
            StreetLayout.BuildSun(scene, look);
            StreetLayout.BuildGround(scene);
            var ground = scene.CreateObject("Street Ground").AddComponent<BoxCollider>();
            ground.Center = new Vector3(0f, -0.5f, StreetLayout.Length / 2);
            ground.Size = new Vector3(400f, 1f, StreetLayout.Length + 400f);
            StreetLayout.BuildHouses(scene, seed: 7);
            StreetLayout.BuildStreetFurniture(scene, lampsOn: look.IsDark);
            StreetLayout.BuildEffects(scene);

            var rig = PlayerBuilder.Build(scene, PlayerStart, 0f, assets);
            // No mission runs here: the range's stand-in for the player's loop zooms, uses and eases time back after a head shot.
            rig.Player.Enabled = false;
            var director = rig.Body.AddComponent<RangeDirector>();
            director.Rig = rig;
            director.WeaponOnTable = -1;
            rig.Player.GameOverPanelInstace = FailureBanner(rig.Hud.Canvas);
            var aimPoint = PlayerMarks.AddTo(rig.Body);
            var cast = new StreetCast(scene, rig, aimPoint, assets.Sounds);
            cast.Build();
            rig.Player.TotalEnemies = cast.SoldierCount;
            MarkerArrowBuilder.Build(rig.Camera.GameObject);
        });
        yield return 1f;
    }

    private static SceneObject FailureBanner(SceneObject canvas)
    {
        var layout = canvas.CreateChild("Failure Banner").AddComponent<RectLayout>().Place(new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(900f, 90f));
        var text = layout.GameObject.AddComponent<Text>();
        text.Value = FailureText;
        text.FontSize = 64f;
        text.Bold = true;
        text.Alignment = TextAlignment.MiddleCenter;
        text.Color = new Vector4(1f, 0.25f, 0.2f, 1f);
        layout.GameObject.SetActive(false);
        return layout.GameObject;
    }
}
