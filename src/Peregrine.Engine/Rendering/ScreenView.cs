using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;

namespace Peregrine.Engine.Rendering;

/// <summary>
/// What the screen shows, asked the way a player looks at it: which characters the main camera
/// has in view, where they are on screen and whether they are in plain sight or behind something.
/// A read-only query for tools that play the game (the autoplay bot); it changes nothing.
/// </summary>
public static class ScreenView
{
    // Points of a standing figure, as (across, up) fractions of its height, in the order they are
    // tried: the middle of the body, the head, the hips, the shoulders, the knees. The first one
    // in plain sight is where the figure shows; a figure with none shows nowhere.
    private static readonly Vector2[] Parts =
    [
        new(0f, 0.62f), new(0f, 0.92f), new(0f, 0.5f), new(-0.11f, 0.72f), new(0.11f, 0.72f), new(0f, 0.28f),
    ];

    /// <summary>Fills <paramref name="results"/> with every live character in front of the main camera and inside its picture, nearest first.</summary>
    public static void FindCharacters(World world, List<CharacterSighting> results)
    {
        results.Clear();
        if (world.Graphics.MainCamera is not { } camera)
        {
            return;
        }
        var characters = world.Graphics.Characters;
        for (int i = 0; i < characters.Count; i++)
        {
            var character = characters[i];
            if (!character.IsLive)
            {
                continue;
            }
            var figure = character.Transform;
            var feet = figure.Position;
            var up = figure.Up * character.Height;
            var across = figure.Right * character.Height;
            CharacterSighting? first = null;
            foreach (var part in Parts)
            {
                var seen = See(world, camera, character, feet + up * part.Y + across * part.X);
                first ??= seen;
                if (seen is { IsInSight: true } shown)
                {
                    first = shown;
                    break;
                }
            }
            if (first is { } sighting)
            {
                results.Add(sighting);
            }
        }
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>
    /// How far the view reaches from the main camera along <paramref name="direction"/>: the
    /// distance to the first thing the camera draws that way, or infinity when nothing is there
    /// (up to <paramref name="limit"/> metres); what a player sees of the walls and ground around.
    /// </summary>
    public static float Reach(World world, Vector3 direction, float limit = 200f)
    {
        if (world.Graphics.MainCamera is not { } camera || direction.LengthSquared() < 1e-12f)
        {
            return float.PositiveInfinity;
        }
        return world.Physics.Raycast(camera.Transform.Position, Vector3.Normalize(direction), out var hit, limit, Sees(camera), TriggerInteraction.Ignore)
            ? hit.Distance : float.PositiveInfinity;
    }

    private static int Sees(Camera camera) => camera.CullingMask & PhysicsWorld.DefaultRaycastLayers;

    private static CharacterSighting? See(World world, Camera camera, CharacterAppearance character, Vector3 point)
    {
        var screen = camera.WorldToScreenPoint(point);
        var (x, y, width, height) = camera.PixelRect;
        if (screen.Z <= camera.NearClipPlane || screen.Z > camera.FarClipPlane || screen.X < x || screen.X > x + width || screen.Y < y || screen.Y > y + height)
        {
            return null;
        }
        var eye = camera.Transform.Position;
        var line = point - eye;
        float distance = line.Length();
        bool isInSight = !world.Physics.Raycast(eye, line / distance, out var hit, distance, Sees(camera), TriggerInteraction.Ignore)
            || hit.Collider.GameObject.Transform.IsChildOf(character.Transform);
        return new CharacterSighting(character, point, new Vector2(screen.X, screen.Y), distance, isInSight);
    }
}
