/*
 * Loads the sample range into a seeded world and watches one flag, IsCursorCaptureWanted, as the
 * state of the game changes. xUnit makes a new instance for each test, so the constructor hands
 * every test a fresh world already two frames into the range. Each test then makes its change and
 * steps at least one frame before it reads the flag.
 */
using Peregrine.Content;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Scenes;
using Peregrine.State;

namespace Peregrine.Tests.Kit;

/// <summary>The game states when the mouse is its own: the look code asks while it runs, panels and a frozen game give it back.</summary>
[Collection(SessionCollection.Name)]
public sealed class CursorCaptureTests : IDisposable
{
    private readonly World world = new(seed: 3);

    public CursorCaptureTests()
    {
        SceneTable.Register(world, new ContentLibraries());
        world.Scenes.LoadNow(SceneTable.SampleNumber("range"));
        Step(2);
    }

    /// <summary>
    /// The flag is static and would outlive this world, so it is cleared for the other tests of the
    /// collection.
    /// </summary>
    public void Dispose() => Weapon.isCivillionDead = false;

    private bool IsWanted => world.Input.IsCursorCaptureWanted;

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(1f / 60f);
        }
    }

    [Fact]
    public void The_range_wants_the_mouse_while_it_runs_and_not_while_its_pause_menu_is_up()
    {
        Assert.True(IsWanted);

        var pauseMenu = world.FindObjectOfType<KitPauseMenu>()!;
        pauseMenu.Enabled = true;
        Step(1);
        Assert.False(IsWanted);

        pauseMenu.Enabled = false;
        Step(1);
        Assert.True(IsWanted);
    }

    [Fact]
    public void A_frozen_game_gives_the_mouse_back_until_time_runs_again()
    {
        world.Time.TimeScale = 0f;
        Step(1);
        Assert.False(IsWanted);

        world.Time.TimeScale = 1f;
        Step(1);
        Assert.True(IsWanted);
    }

    [Theory]
    [InlineData(SceneNumbers.Menu)]
    [InlineData(SceneNumbers.Mission)]
    public void Leaving_the_range_for_a_scene_of_panels_frees_the_pointer_from_the_first_frame(int scene)
    {
        world.Scenes.LoadScene(scene);
        // The scene asked for is active after this one step, and the pointer must be free in that
        // same frame. The five frames after it show that nothing in the new scene asks for the
        // mouse later.
        Step(1);
        Assert.Equal(scene, world.ActiveScene.BuildIndex);
        Assert.False(IsWanted);
        Step(5);
        Assert.False(IsWanted);
    }
}
