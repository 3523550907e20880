using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Desktop.Autoplay;

/// <summary>
/// A fingerprint of the world as it stands: the clock, the scene, and every object's name,
/// activity and world pose, with the text of every label, in creation order. Two runs of the same
/// seed and input agree on it frame for frame; a difference anywhere shows in it.
/// </summary>
internal static class WorldDigest
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Of(World world)
    {
        ulong hash = Offset;
        var time = world.Time;
        Add(ref hash, time.FrameCount);
        Add(ref hash, BitConverter.DoubleToInt64Bits(time.Time));
        Add(ref hash, BitConverter.SingleToInt32Bits(time.TimeScale));
        var scene = world.ActiveScene;
        Add(ref hash, scene.BuildIndex);
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed)
            {
                continue;
            }
            Add(ref hash, o.Name);
            Add(ref hash, o.ActiveSelf ? 1 : 0);
            var transform = o.Transform;
            Add(ref hash, transform.Position);
            var rotation = transform.Rotation;
            Add(ref hash, new Vector3(rotation.X, rotation.Y, rotation.Z));
            Add(ref hash, BitConverter.SingleToInt32Bits(rotation.W));
            if (o.GetComponent<Text>() is { } text)
            {
                Add(ref hash, text.Value);
                Add(ref hash, text.VisibleCharacters);
            }
        }
        return hash;
    }

    private static void Add(ref ulong hash, Vector3 v)
    {
        Add(ref hash, BitConverter.SingleToInt32Bits(v.X));
        Add(ref hash, BitConverter.SingleToInt32Bits(v.Y));
        Add(ref hash, BitConverter.SingleToInt32Bits(v.Z));
    }

    private static void Add(ref ulong hash, string text)
    {
        foreach (char c in text)
        {
            Add(ref hash, c);
        }
        Add(ref hash, -1);
    }

    private static void Add(ref ulong hash, long value)
    {
        for (int i = 0; i < 8; i++)
        {
            hash = (hash ^ (byte)(value >> (8 * i))) * Prime;
        }
    }
}
