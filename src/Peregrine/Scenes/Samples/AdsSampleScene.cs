using System.Numerics;
using Peregrine.Ads;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Scenes.Samples;

/// <summary>
/// The advertising over the street: the menu's promotion buttons, card and picture, the top
/// banner after one second and an interstitial after three (once the house ads have loaded).
/// </summary>
public sealed class AdsSampleScene : ISceneBuilder
{
    public string Name => "Advertising";

    public IEnumerable<float> Build(Scene scene)
    {
        scene.World.Batch(() =>
        {
            StreetLayout.BuildSun(scene, new Vector3(50f, 35f, 0f));
            StreetLayout.BuildGround(scene);
            StreetLayout.BuildHouses(scene, seed: 7);
            SampleGeometry.PlayerCameras(scene, new Vector3(2.5f, 1.7f, 1f), 4f, 4f);
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var parts = AdsSceneParts.AddToMenu(scene, canvas);
            scene.CreateObject("Ads Sample").AddComponent<AdsSampleRequests>().Ads = parts.AdsManager;
        });
        yield return 1f;
    }
}
