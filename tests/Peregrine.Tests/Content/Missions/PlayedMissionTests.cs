using Peregrine.Content.Missions;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Scenes.Mission;
using Peregrine.Tests.Mission;

namespace Peregrine.Tests.Content.Missions;

/// <summary>The campaign's files played in the real mission scene, headless.</summary>
[Collection(SessionCollection.Name)]
public sealed class PlayedMissionTests
{
    private static readonly MissionFileLevels Campaign = new(MissionCatalog.BuiltIn);

    public static TheoryData<int> Missions => new(Enumerable.Range(1, MissionCatalog.Count));

    [Theory]
    [MemberData(nameof(Missions))]
    public void Killing_every_counted_soldier_through_the_kits_damage_leaves_no_enemy(int mission)
    {
        var file = MissionCatalog.BuiltIn.Get(mission).ValidMission!;
        var game = new MissionFixture(mission, levels: Campaign).Playing();
        Assert.Equal(file.EnemyCount, game.Player.TotalEnemies);

        foreach (var soldier in file.Soldiers.Where(s => s.Counted && !s.Dead))
        {
            var body = game.World.ActiveScene.FindIncludingInactive(soldier.Name!)!.GetComponent<CharacterDamage>()!;
            body.ApplyDamage(100f, game.Player.Transform);
            game.Run(0.5f);
        }

        Assert.Equal(0, game.Player.TotalEnemies);
        Assert.False(game.Player.GameOverPanelInstace!.ActiveSelf);
    }

    [Fact]
    public void A_bad_mission_file_shows_its_fault_on_the_task_panel_and_offers_only_home()
    {
        string folder = Directory.CreateTempSubdirectory("peregrine-missions-").FullName;
        try
        {
            for (int n = 1; n <= MissionCatalog.Count; n++)
            {
                File.Copy(MissionCatalog.BuiltIn.PathOf(n), Path.Combine(folder, MissionCatalog.FileName(n)));
            }
            string damaged = Path.Combine(folder, MissionCatalog.FileName(2));
            File.WriteAllText(damaged, File.ReadAllText(damaged).Replace("\"timeLimit\": 150", "\"timeLimit\": -150", StringComparison.Ordinal));

            var game = new MissionFixture(2, levels: new MissionFileLevels(new MissionCatalog(folder)));
            game.Run(1f);

            var task = game.Pointer.Find("MissionTask/Frame/Card/Objective").GetComponent<Text>()!.Value;
            Assert.StartsWith("mission-02.json: $.timeLimit: must be more than 0", task, StringComparison.Ordinal);
            Assert.False(game.Pointer.Find("MissionTask/Frame/Card/Continue").ActiveSelf);
            Assert.True(game.Pointer.Find("MissionTask/Frame/Card/Home").ActiveSelf);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
