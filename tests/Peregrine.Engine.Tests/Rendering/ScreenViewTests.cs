/*
 * Checks which characters ScreenView.FindCharacters reports, in what order, at which screen point,
 * and whether they are in sight or hidden by something solid. The constructor puts a tagged main
 * camera at eye height, and the tests add figures and walls along positive Z before calling it.
 * Results land in the shared list, which Sighting then searches by character.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;

namespace Peregrine.Engine.Tests.Rendering;

/// <summary>What the screen shows of the characters: who is in the picture, where, and who stands in plain sight.</summary>
public sealed class ScreenViewTests
{
    /// <summary>
    /// xUnit creates a new instance of the class per test case, so the world and the list start
    /// fresh each time.
    /// </summary>
    private readonly World world = new();
    private readonly List<CharacterSighting> seen = new();

    public ScreenViewTests()
    {
        var eye = world.CreateObject("Eye");
        eye.Tag = GraphicsSettings.MainCameraTag;
        eye.Transform.Position = new Vector3(0f, 1.6f, 0f);
        eye.AddComponent<Camera>();
    }

    private CharacterAppearance Figure(string name, float x, float z)
    {
        var o = world.CreateObject(name);
        o.Transform.Position = new Vector3(x, 0f, z);
        var body = o.AddComponent<CapsuleCollider>();
        body.Height = 1.8f;
        body.Radius = 0.3f;
        // Half the height, so the body stands on the ground and reaches from y = 0 to y = 1.8.
        body.Center = new Vector3(0f, 0.9f, 0f);
        return o.AddComponent<CharacterAppearance>();
    }

    private void Wall(float z, float height)
    {
        var wall = world.CreateObject("Wall").AddComponent<BoxCollider>();
        // Centred at half its height so that it rises from the ground without a gap to see
        // through.
        wall.Center = new Vector3(0f, height / 2f, z);
        wall.Size = new Vector3(10f, height, 0.3f);
    }

    /// <summary>
    /// Fails when the figure is missing from the list or is in it twice, so it also checks
    /// presence.
    /// </summary>
    private CharacterSighting Sighting(CharacterAppearance figure) => Assert.Single(seen, s => s.Character == figure);

    [Fact]
    public void Characters_in_the_picture_are_listed_nearest_first_with_their_place_on_screen_and_those_behind_or_aside_are_not()
    {
        var far = Figure("Far", 0f, 30f);
        var near = Figure("Near", 3f, 10f);
        Figure("Behind", 0f, -10f);
        Figure("Aside", 40f, 2f);
        Figure("Gone", -5f, 20f).Enabled = false;

        ScreenView.FindCharacters(world, seen);

        Assert.Equal([near, far], seen.Select(s => s.Character));
        Assert.True(seen.All(s => s.IsInSight));
        // Straight ahead of the camera, so it lands in the middle of the picture horizontally.
        Assert.Equal(640f, Sighting(far).ScreenPoint.X, 0.5f);
        Assert.True(Sighting(near).ScreenPoint.X > 700f);
        // Distance runs from the eye to the aim point, not to the feet.
        Assert.Equal(Vector3.Distance(new Vector3(0f, 1.6f, 0f), Sighting(far).Aim), Sighting(far).Distance, 0.001f);
    }

    [Theory]
    [InlineData(3f, false, false)]
    [InlineData(1.5f, true, true)]
    [InlineData(0.8f, true, false)]
    public void A_wall_hides_a_character_unless_the_head_shows_over_it(float wallHeight, bool isInSight, bool isBodyHidden)
    {
        var figure = Figure("Gangster", 0f, 20f);
        // The wall is halfway, so a line from the eye at 1.6 over a top at h meets the figure at
        // about 2h - 1.6. A height of 3 gives 4.4, above the head; 1.5 gives 1.4, leaving the
        // head; 0.8 gives 0, leaving the whole body.
        Wall(10f, wallHeight);

        ScreenView.FindCharacters(world, seen);

        var sighting = Sighting(figure);
        Assert.Equal(isInSight, sighting.IsInSight);
        // An aim point above 1.5 means the head was chosen because the body is covered.
        Assert.Equal(isBodyHidden, sighting.Aim.Y > 1.5f);
    }

    [Fact]
    public void A_character_in_front_of_another_hides_him()
    {
        var gangster = Figure("Gangster", 0f, 20f);
        var hostage = Figure("Hostage", 0f, 19f);

        ScreenView.FindCharacters(world, seen);

        Assert.True(Sighting(hostage).IsInSight);
        // The hidden man is still listed, merely marked as out of sight.
        Assert.False(Sighting(gangster).IsInSight);
    }
}
