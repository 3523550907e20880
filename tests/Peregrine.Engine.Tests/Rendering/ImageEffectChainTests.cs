using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Engine.Tests.Rendering;

public class ImageEffectChainTests
{
    private sealed class Effect : Behaviour, IImageEffect
    {
        public List<string> Log = new();
        public string Label = "";
        public Material? Material;

        public void OnRenderImage(RenderTexture source, RenderTexture destination)
        {
            Log.Add($"{Label}:{source.Name}>{destination.Name}");
            World.Graphics.Blit(source, destination, Material);
        }
    }

    private static (World World, Camera Camera, List<string> Log) Setup(params string[] labels)
    {
        var world = new World();
        var log = new List<string>();
        var camera = world.CreateObject("Eye").AddComponent<Camera>();
        foreach (var label in labels)
        {
            var effect = camera.GameObject.AddComponent<Effect>();
            effect.Label = label;
            effect.Log = log;
        }
        return (world, camera, log);
    }

    [Fact]
    public void Effects_run_in_component_order_each_reading_the_last_ones_output()
    {
        var (world, camera, log) = Setup("a", "b", "c");
        var source = new RenderTexture(64, 32, "image");
        var screen = new RenderTexture(64, 32, "screen");

        Assert.True(world.Graphics.RunImageEffects(camera, source, screen));

        Assert.Equal(3, log.Count);
        Assert.StartsWith("a:image>Temporary", log[0]);
        Assert.StartsWith("b:Temporary>Temporary", log[1]);
        Assert.EndsWith(">screen", log[2]);
        var blits = ((RecordingGraphicsDevice)world.Graphics.Device).Blits;
        Assert.Same(source, blits[0].Source);
        Assert.Same(blits[0].Destination, blits[1].Source);
        Assert.NotSame(blits[0].Destination, blits[1].Destination);
        Assert.Same(screen, blits[2].Destination);
    }

    [Fact]
    public void Temporaries_are_reused_from_frame_to_frame()
    {
        var (world, camera, _) = Setup("a", "b", "c");
        var source = new RenderTexture(64, 32, "image");
        var screen = new RenderTexture(64, 32, "screen");
        var device = (RecordingGraphicsDevice)world.Graphics.Device;
        world.Graphics.RunImageEffects(camera, source, screen);
        var first = new HashSet<RenderTexture>(device.Blits.Select(b => b.Destination));
        device.ClearRecords();

        world.Graphics.RunImageEffects(camera, source, screen);

        Assert.Subset(first, new HashSet<RenderTexture>(device.Blits.Select(b => b.Destination)));
    }

    [Fact]
    public void Disabled_effects_are_left_out_and_none_left_means_nothing_ran()
    {
        var (world, camera, log) = Setup("a", "b");
        var effects = camera.GameObject.GetComponents<Effect>();
        effects[0].Enabled = false;
        var source = new RenderTexture(8, 8, "image");
        var screen = new RenderTexture(8, 8, "screen");

        Assert.True(world.Graphics.RunImageEffects(camera, source, screen));
        Assert.Equal(["b:image>screen"], log);

        effects[1].Enabled = false;
        Assert.False(camera.HasLiveImageEffects);
        Assert.False(world.Graphics.RunImageEffects(camera, source, screen));
    }

    [Fact]
    public void Without_image_effect_support_the_chain_does_not_run()
    {
        var (world, camera, log) = Setup("a");
        ((RecordingGraphicsDevice)world.Graphics.Device).SupportsImageEffects = false;

        Assert.False(world.Graphics.RunImageEffects(camera, new RenderTexture(8, 8), new RenderTexture(8, 8)));
        Assert.Empty(log);
    }

    [Fact]
    public void A_copy_through_a_destroyed_material_copies_unchanged()
    {
        var (world, camera, _) = Setup("a");
        var material = new Material(world.Graphics.DefineShader("Test/Gray", []));
        camera.GetComponent<Effect>()!.Material = material;
        material.Destroy();

        world.Graphics.RunImageEffects(camera, new RenderTexture(8, 8), new RenderTexture(8, 8));

        Assert.Null(((RecordingGraphicsDevice)world.Graphics.Device).Blits.Single().Material);
    }

    [Fact]
    public void A_copy_records_the_keyword_variant_in_force_when_it_ran()
    {
        var (world, camera, _) = Setup("a");
        camera.GetComponent<Effect>()!.Material = new Material(world.Graphics.DefineShader("Test/Blend", ["DARKEN", "SCREEN"]));
        world.Graphics.EnableKeyword("SCREEN");

        world.Graphics.RunImageEffects(camera, new RenderTexture(8, 8), new RenderTexture(8, 8));
        world.Graphics.DisableKeyword("SCREEN");

        Assert.Equal(1 << 1, ((RecordingGraphicsDevice)world.Graphics.Device).Blits.Single().KeywordMask);
    }
}
