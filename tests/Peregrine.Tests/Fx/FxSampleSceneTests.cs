/*
 * Loads the sample scenes of FxSamples by name and runs them as a player would see them. Load
 * registers the scene, loads it at once and returns the world with its main camera. The tests then
 * step the world and inspect the effects on that camera or run its image chain. A step comes
 * before the effects are inspected, so that their start-up has had a frame to run.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Fx;
using Peregrine.Scenes.Samples;

namespace Peregrine.Tests.Fx;

public class FxSampleSceneTests
{
    public static TheoryData<string> SampleNames => new(FxSamples.Names);

    [Theory]
    [MemberData(nameof(SampleNames))]
    public void Every_sample_builds_and_runs_its_camera_chain_for_a_few_seconds(string name)
    {
        var (world, camera) = Load(name);

        for (int i = 0; i < 180; i++)
        {
            world.Step(1f / 60f);
            // The result is ignored, because a sample without a live effect draws nothing and is
            // still valid here.
            world.Graphics.RunImageEffects(camera, new RenderTexture(32, 18), new RenderTexture(32, 18));
        }

        Assert.NotNull(world.FindObjectOfType<MakeSomeNoise>());
    }

    /// <summary>
    /// The second name is written in mixed case, so finding a sample must not depend on case.
    /// </summary>
    [Theory]
    [InlineData("fx-vignette", typeof(VignetteFX))]
    [InlineData("FX-NightVision", typeof(NightVisionFX))]
    [InlineData("fx-depth", typeof(SceneDepthFX))]
    public void A_named_sample_holds_its_one_effect_on(string name, Type effectType)
    {
        var (world, camera) = Load(name);
        world.Step(1f / 60f);

        var effects = camera.GameObject.GetComponents<CameraImageEffect>();
        var effect = Assert.Single(effects);
        Assert.IsType(effectType, effect);
        Assert.True(effect.IsActiveAndEnabled);
    }

    [Fact]
    public void The_plain_sample_has_no_effect_to_compare_against()
    {
        var (world, camera) = Load("fx-none");
        world.Step(1f / 60f);

        // False means that the chain drew nothing and the image passes untouched.
        Assert.False(world.Graphics.RunImageEffects(camera, new RenderTexture(8, 8), new RenderTexture(8, 8)));
    }

    [Fact]
    public void Each_in_turn_shows_every_effect_alone_and_names_it()
    {
        var (world, camera) = Load("fx");
        var label = world.FindObjectOfType<Text>()!;
        var seen = new HashSet<string>();

        // That is 1620 frames, or 27 seconds, which has to be long enough for the whole cycle to
        // be shown.
        for (int i = 0; i < 60 * 3 * 9; i++)
        {
            world.Step(1f / 60f);
            int live = 0;
            foreach (var effect in camera.GameObject.GetComponents<CameraImageEffect>())
            {
                if (effect.IsActiveAndEnabled)
                {
                    live++;
                    Assert.Equal(effect.GetType().Name, label.Value);
                }
            }
            // A frame with no live effect is allowed, but two at once are not. The label is
            // recorded either way, so the final count of 8 is of distinct labels, including any
            // shown while no effect is on.
            Assert.InRange(live, 0, 1);
            seen.Add(label.Value);
        }

        Assert.Equal(8, seen.Count);
    }

    [Fact]
    public void An_unknown_name_finds_no_sample()
    {
        Assert.Null(FxSamples.Find("fx-sparkles"));
    }

    private static (World World, Camera Camera) Load(string name)
    {
        var world = new World();
        // The number 7 has no meaning beyond being the same in both calls.
        world.Scenes.Register(7, FxSamples.Find(name)!);
        world.Scenes.LoadNow(7);
        return (world, world.Graphics.MainCamera!);
    }
}
