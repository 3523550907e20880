using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Missions;
using Peregrine.Content.Missions.Level;
using Peregrine.Content.Models;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.Platform.Kit.Rig;

namespace Peregrine.Scenes.Samples;

/// <summary>
/// The selected mission's level as its file builds it, with the kit's player at the start and
/// nothing running the mission: for looking at a level while writing it. Scoped, the player
/// raises the first rifle at the first counted soldier from the nearest spot the player can stand on.
/// </summary>
public sealed class LevelPreviewScene : ISceneBuilder
{
    private readonly bool scoped;

    public LevelPreviewScene(bool scoped)
    {
        this.scoped = scoped;
    }

    public string Name => scoped ? "Level through the scope" : "Level";

    public IEnumerable<float> Build(Scene scene)
    {
        int mission = Math.Clamp(MainMenue.LevelNo, 1, MissionCatalog.Count);
        var assets = new KitAssets(new ModelLibrary(), new TextureLibrary(), new SoundBank());
        var loaded = MissionCatalog.BuiltIn.Get(mission);
        scene.World.Batch(() =>
        {
            if (loaded.ValidMission is not { } file)
            {
                var rig = PlayerBuilder.Build(scene, Vector3.Zero, 0f, assets);
                var label = rig.Hud.Canvas.CreateChild("Problems");
                label.AddComponent<RectLayout>().Stretch(40f);
                var text = label.AddComponent<Text>();
                text.Value = loaded.Report();
                text.Alignment = TextAlignment.UpperLeft;
                return;
            }
            var player = PlayerBuilder.Build(scene, file.Player!.Start!.Value, file.Player.Yaw, assets);
            // No mission runs here: the kit alone moves, looks and aims.
            player.Player.Enabled = false;
            var aimPoint = player.Body.CreateChild("PlayerTarget");
            aimPoint.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
            var wiring = new LevelWiring
            {
                Player = player.Body,
                PlayerTarget = aimPoint,
                KillNoticeTemplate = player.Hud.KillNoticeTemplate,
                ExplosionTemplate = scene.FindIncludingInactive("Explosion"),
            };
            var level = new MissionLevelBuilder(assets).Build(scene, file, wiring);
            NightSight.Fit(player, file);
            var director = player.Body.AddComponent<LevelPreviewDirector>();
            director.Rig = player;
            director.Level = level;
            director.Scoped = scoped;
        });
        yield return 1f;
    }
}
