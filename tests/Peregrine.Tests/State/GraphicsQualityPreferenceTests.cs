/*
 * Covers how the graphics quality is chosen, saved and restored. Choose changes the world and
 * writes to its store, and Restore reads that store into another world, so two worlds on one store
 * stand for two runs of the game.
 */
using System.Reflection;
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.Engine.Rendering;
using Peregrine.State;

namespace Peregrine.Tests.State;

public class GraphicsQualityPreferenceTests
{
    [Fact]
    public void A_choice_applies_at_once_and_is_restored_from_the_saved_settings()
    {
        var store = PreferenceStore.InMemory();
        var world = new World(store, 1);

        GraphicsQualityPreference.Choose(world, GraphicsQuality.Low);
        Assert.Equal(GraphicsQuality.Low, world.Graphics.Quality);

        // This world never saw the choice; Low can only reach it through the store.
        var next = new World(store, 2);
        GraphicsQualityPreference.Restore(next);
        Assert.Equal(GraphicsQuality.Low, next.Graphics.Quality);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Ultra")]
    [InlineData("7")]
    public void A_missing_or_unknown_value_is_medium(string? saved)
    {
        var store = PreferenceStore.InMemory();
        // The null case writes nothing, which leaves the key absent instead of present with a
        // useless value.
        if (saved is not null)
        {
            store.SetString(GraphicsQualityPreference.Key, saved);
        }
        var world = new World(store, 1);
        // Starting from High proves that Restore itself sets Medium and does not merely leave the
        // quality as it found it.
        world.Graphics.Quality = GraphicsQuality.High;

        GraphicsQualityPreference.Restore(world);

        Assert.Equal(GraphicsQuality.Medium, world.Graphics.Quality);
    }

    [Fact]
    public void The_key_is_none_of_the_saved_progress_keys()
    {
        // Fields that are not strings, such as arrays, become null through the cast and so match
        // no key.
        var progressKeys = typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.GetValue(null) as string);

        Assert.DoesNotContain(GraphicsQualityPreference.Key, progressKeys);
    }
}
