using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Lighting;
using Peregrine.Content.Models;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.Rig;

namespace Peregrine.Scenes.Range;

/// <summary>
/// A firing range for the shooter kit: the player with every weapon, soldiers and paper-free
/// dummies at several distances, a civilian, explosive barrels, cover and a table of pickups.
/// With a tour, a scripted run walks, looks, zooms, fires each weapon, reloads, throws a grenade
/// and picks things up by itself.
/// </summary>
public sealed class RangeScene : ISceneBuilder
{
    private readonly bool withTour;

    public RangeScene(bool withTour)
    {
        this.withTour = withTour;
    }

    public string Name => withTour ? "Range tour" : "Range";

    public IEnumerable<float> Build(Scene scene)
    {
        var assets = new KitAssets(new ModelLibrary(), new TextureLibrary(), new SoundBank());
        scene.World.Batch(() =>
        {
            var sun = scene.CreateObject("Sun");
            sun.Transform.EulerAngles = new Vector3(48f, 30f, 0f);
            sun.AddComponent<Light>();
            var lighting = sun.AddComponent<SceneLighting>();
            lighting.Clouds = assets.Textures.Get(TextureNames.Clouds);
            lighting.AimsSun = false;
            var rig = PlayerBuilder.Build(scene, new Vector3(0f, 0f, -2f), 0f, assets);
            // The range lets the player try every weapon, owned or not.
            rig.Inventory.SelectOwnedOnly = false;
            rig.Player.TotalEnemies = RangeLayout.SoldierSpots.Length;
            // The range is no mission: the director below stands in for the mission's player loop,
            // and blasts the player sets off shake the view without ending the practice.
            rig.Player.Enabled = false;
            rig.Player.invulnerable = true;
            var layout = new RangeLayout(scene, assets, rig);
            layout.Build();
            var director = rig.Body.AddComponent<RangeDirector>();
            director.Rig = rig;
            director.EnterBulletTimeSound = assets.Sounds.Get(SoundNames.BulletTimeEnter);
            director.ExitBulletTimeSound = assets.Sounds.Get(SoundNames.BulletTimeExit);
            if (withTour)
            {
                var tour = rig.Body.AddComponent<RangeTour>();
                tour.Rig = rig;
                tour.Caption = RangeCaption.Build(rig.Hud.Canvas);
            }
        });
        yield return 1f;
    }
}
