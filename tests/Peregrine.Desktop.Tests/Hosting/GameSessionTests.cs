/*
 * Builds a session from command-line arguments, as the program does, and checks which scene it
 * opens on. Start parses the arguments, opens progress in the test's folder, loads the start scene
 * and steps one frame, after which the tests look at the active scene. The mission number lives in
 * the static MainMenue.LevelNo, so the class joins the collection that is kept from running in
 * parallel.
 */
using Peregrine.Desktop.CommandLine;
using Peregrine.Desktop.Hosting;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.State;

namespace Peregrine.Desktop.Tests.Hosting;

[Collection(GameSessionCollection.Name)]
public sealed class GameSessionTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("peregrine-session-").FullName;

    public void Dispose()
    {
        // Static state outlives the test, so the mission number goes back to 1 for the next one.
        MainMenue.LevelNo = 1;
        Directory.Delete(folder, recursive: true);
    }

    private GameSession Start(params string[] args)
    {
        var parsed = CommandLineParser.Parse([.. args, "--headless", "--data-dir", folder], GameSession.SceneNames);
        // Closed when Start returns, so a test can call Start twice on the same folder; the
        // session is only inspected after that.
        using var progress = SavedProgress.Open(folder, new DebugLog(), out _)!;
        var session = GameSession.Create(parsed.Options!, progress);
        session.World.Scenes.LoadNow(session.StartScene);
        // One frame lets the loaded scene's behaviours run before the test reads its texts.
        session.World.Step(1f / 60f);
        return session;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(20)]
    public void A_mission_from_the_command_line_takes_the_player_s_road_level_no_then_scene_1(int mission)
    {
        var world = Start("--mission", mission.ToString()).World;

        Assert.Equal(SceneNumbers.Mission, world.ActiveScene.BuildIndex);
        Assert.Equal(mission, MainMenue.LevelNo);
        // Shows that the number reached the mission's task card and not just the static field.
        Assert.Equal($"MISSION {mission}", UiPaths.FindObject(world.ActiveScene, "MissionTask/Frame/Card/Mission")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Without_options_the_game_starts_in_the_menu_and_a_named_sample_after_its_own_number()
    {
        Assert.Equal(SceneNumbers.Menu, Start().World.ActiveScene.BuildIndex);
        var range = Start("--scene", "range").World.ActiveScene;
        Assert.Equal("Range", range.Name);
        Assert.True(range.BuildIndex >= SceneNumbers.FirstSample);
    }
}
