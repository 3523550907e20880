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
    // The middle of the body and the head, as fractions of a standing figure's height.
    private const float BodyHeight = 0.62f;
    private const float HeadHeight = 0.92f;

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
            var feet = character.Transform.Position;
            var up = character.Transform.Up * character.Height;
            var body = See(world, camera, character, feet + up * BodyHeight);
            if (body is not { IsInSight: true } && See(world, camera, character, feet + up * HeadHeight) is { IsInSight: true } head)
            {
                // Only the head shows over the cover.
                body = head;
            }
            if (body is { } seen)
            {
                results.Add(seen);
            }
        }
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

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
        bool isInSight = !world.Physics.Raycast(eye, line / distance, out var hit, distance, camera.CullingMask & PhysicsWorld.DefaultRaycastLayers, TriggerInteraction.Ignore)
            || hit.Collider.GameObject.Transform.IsChildOf(character.Transform);
        return new CharacterSighting(character, point, new Vector2(screen.X, screen.Y), distance, isInSight);
    }
}
