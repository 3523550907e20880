/*
 * Checks the volume and pan a voice gets from where its source stands relative to the active
 * listener. The fixture's listener is at the origin looking down +z, and tests place the source,
 * start a one-shot and read the settings of the only live voice. The mix is set as the voice
 * starts; after a later move or a change of listener, the world is stepped before it is read
 * again.
 */
using System.Numerics;
using Peregrine.Engine.Audio;

namespace Peregrine.Engine.Tests.Audio;

public class SpatialMixTests
{
    private readonly AudioFixture f = new();

    /// <summary>
    /// At full blend the volume is 1 divided by the distance, with the distance held between 1 and
    /// 50: 10 gives 0.1, and 400 counts as 50 and gives 0.02. A partial blend mixes that with full
    /// volume, so 0.5 at distance 10 gives 0.5 + 0.5 × 0.1 = 0.55.
    /// </summary>
    public static TheoryData<float, float, float> Distances => new()
    {
        // spatial blend, distance from the listener, expected volume (min 1, max 50)
        { 0f, 0f, 1f },
        { 0f, 10f, 1f },
        { 0f, 400f, 1f },
        { 1f, 0.5f, 1f },
        { 1f, 1f, 1f },
        { 1f, 10f, 0.1f },
        { 1f, 40f, 0.025f },
        { 1f, 400f, 0.02f },
        { 0.5f, 10f, 0.55f },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void Volume_fades_with_distance_in_proportion_to_the_spatial_blend(float blend, float distance, float expected)
    {
        f.Source.SpatialBlend = blend;
        f.Source.MaxDistance = 50f;
        f.Source.Transform.Position = new Vector3(0f, 0f, distance);

        f.Source.PlayOneShot(AudioFixture.Clip("shot", 1f));

        Assert.Equal(expected, f.OnlyVoice().Volume, 0.0001f);
    }

    /// <summary>
    /// The source is at +x, to the right of a listener facing +z. A yaw of 180 puts it on the left
    /// and a yaw of 90 straight ahead; the blend scales the result.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(1f, 180f, -1f)]
    [InlineData(1f, 90f, 0f)]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(0f, 0f, 0f)]
    public void Pan_follows_the_side_of_the_listener_the_source_is_on(float blend, float listenerYaw, float expectedPan)
    {
        f.Source.SpatialBlend = blend;
        f.Source.Transform.Position = new Vector3(5f, 0f, 0f);
        f.Listener.Transform.EulerAngles = new Vector3(0f, listenerYaw, 0f);

        f.Source.PlayOneShot(AudioFixture.Clip("shot", 1f));

        Assert.Equal(expectedPan, f.OnlyVoice().Pan, 0.0001f);
    }

    [Fact]
    public void The_mix_follows_a_moving_source_every_frame()
    {
        f.Source.SpatialBlend = 1f;
        f.Source.Transform.Position = new Vector3(0f, 0f, 2f);
        f.Source.PlayOneShot(AudioFixture.Clip("shot", 1f));
        Assert.Equal(0.5f, f.OnlyVoice().Volume, 0.0001f);

        f.Source.Transform.Position = new Vector3(0f, 0f, 4f);
        f.World.Step(AudioFixture.Frame);

        Assert.Equal(0.25f, f.OnlyVoice().Volume, 0.0001f);
    }

    [Fact]
    public void The_listener_enabled_last_hears_and_without_one_spatial_sources_sound_flat()
    {
        f.Source.SpatialBlend = 1f;
        f.Source.Transform.Position = new Vector3(10f, 0f, 0f);
        var near = f.World.CreateObject("helicopter camera").AddComponent<AudioListener>();
        near.Transform.Position = new Vector3(8f, 0f, 0f);
        f.Source.PlayOneShot(AudioFixture.Clip("shot", 10f));
        // The newer listener is 2 units away, giving 1/2. Once it is inactive, the first one hears
        // from 10 units, giving 1/10.
        Assert.Equal(0.5f, f.OnlyVoice().Volume, 0.0001f);

        near.GameObject.SetActive(false);
        f.World.Step(AudioFixture.Frame);
        Assert.Equal(0.1f, f.OnlyVoice().Volume, 0.0001f);

        f.Listener.Enabled = false;
        f.World.Step(AudioFixture.Frame);
        // With no listener there is no distance or side to measure, so even a fully spatial source
        // plays at full volume in the centre.
        Assert.Equal(1f, f.OnlyVoice().Volume);
        Assert.Equal(0f, f.OnlyVoice().Pan);
    }
}
