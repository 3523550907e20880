using System.Numerics;
using Peregrine.Content.Models.Geometry;
using Peregrine.Content.Textures.Drawing;

namespace Peregrine.Content.Models.Characters;

/// <summary>
/// The player's gloved hands and sleeved forearms, as the first-person view shows them. A hand is
/// built at its wrist (the origin) with the fingers along +z, the back of the hand up (+y), and
/// for the right hand the index finger towards −x; the left hand is its mirror image. Fingers
/// bend towards the palm by the pose's curl, so a hand can close round a grip of any size. The
/// gloves are light tan with dark knuckle pads, so the fingers read as fingers against a dark
/// street, and their tips are a worn, darker leather, which marks where each finger ends (bare
/// pink tips stood out as blobs where the fingers closed round a grip).
/// </summary>
public static class HandModels
{
    public static readonly Vector4 Glove = Colour.Hex(0xA28C6A);
    public static readonly Vector4 Knuckles = Colour.Hex(0x4A4238);
    public static readonly Vector4 Fingertip = Colour.Hex(0x7C6A50);
    public static readonly Vector4 Sleeve = Colour.Hex(0x5E6652);
    public static readonly Vector4 Cuff = Colour.Hex(0x4A5142);

    /// <summary>A sleeve one metre long along +z, wrist end at z = 1, for scaling between elbow and wrist.</summary>
    public static Model Forearm(string name)
    {
        var b = new MeshBuilder { Colour = Sleeve };
        b.AddCylinderBetween(new Vector3(0, 0, -0.1f), new Vector3(0, 0, 0.9f), 0.037f, 0.031f, 14);
        // A turned-back cuff where the glove begins.
        b.Colour = Cuff;
        b.AddCylinderBetween(new Vector3(0, 0, 0.88f), new Vector3(0, 0, 1.0f), 0.034f, 0.033f, 14);
        return new Model(name, [new ModelPart("Sleeve", b.ToMesh(name)) { Finish = SurfaceFinish.Cloth }]);
    }

    /// <summary>A gloved hand closed to <paramref name="pose"/>; <paramref name="left"/> mirrors it into a left hand.</summary>
    public static Model Hand(string name, HandPose pose, bool left)
    {
        var b = new MeshBuilder { Colour = Glove };
        using (b.Push(left ? Matrix4x4.CreateScale(-1f, 1f, 1f) : Matrix4x4.Identity))
        {
            Palm(b);
            ReadOnlySpan<Finger> fingers =
            [
                new(-0.026f, 0.087f, 0.0095f, 0.042f, 0.026f, 0.021f),
                new(-0.0085f, 0.09f, 0.0098f, 0.046f, 0.029f, 0.022f),
                new(0.0085f, 0.087f, 0.0094f, 0.043f, 0.027f, 0.021f),
                new(0.025f, 0.079f, 0.0086f, 0.034f, 0.021f, 0.019f),
            ];
            for (int i = 0; i < fingers.Length; i++)
            {
                float curl = i == 0 ? pose.IndexCurl : pose.Curl;
                // The little fingers close a little tighter, as a grip tapers towards its bottom.
                AddFinger(b, fingers[i], curl + i * pose.Taper, pose.Spread * (i - 1.5f));
            }
            AddThumb(b, pose.ThumbCurl);
        }
        return new Model(name, [new ModelPart("Glove", b.ToMesh(name)) { Finish = SurfaceFinish.Leather }]);
    }

    private static void Palm(MeshBuilder b)
    {
        // The palm, rounded like a hand rather than a plate, a touch wider at the knuckles.
        using (b.Push(Matrix4x4.CreateScale(0.041f, 0.017f, 0.05f) * Matrix4x4.CreateTranslation(0f, 0f, 0.044f)))
        {
            b.AddSphere(Vector3.Zero, 1f, 14, 8);
        }
        using (b.Push(Matrix4x4.CreateScale(0.044f, 0.015f, 0.022f) * Matrix4x4.CreateTranslation(0f, -0.001f, 0.074f)))
        {
            b.AddSphere(Vector3.Zero, 1f, 14, 6);
        }
        // A ball fills the wrist however it bends against the sleeve's cuff; a cuff of the glove's own
        // would stand off the sleeve as an open tube wherever the wrist turns.
        b.AddSphere(new Vector3(0, 0, 0.002f), 0.029f, 14, 8);
        b.Colour = Knuckles;
        // A padded guard over each knuckle, so the back of the hand shows its four fingers.
        for (int i = 0; i < 4; i++)
        {
            b.AddBevelledBox(new Vector3(-0.026f + i * 0.017f, 0.0135f, 0.074f - MathF.Abs(i - 1f) * 0.003f), new Vector3(0.014f, 0.007f, 0.018f), 0.0025f);
        }
        b.AddBevelledBox(new Vector3(0f, 0.0128f, 0.035f), new Vector3(0.05f, 0.004f, 0.03f), 0.002f);
        b.Colour = Glove;
    }

    private static void AddFinger(MeshBuilder b, Finger finger, float curl, float spread)
    {
        var joint = new Vector3(finger.X, -0.002f, finger.Z - 0.01f);
        var direction = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, spread * MathF.PI / 180f));
        var bendAxis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        ReadOnlySpan<float> lengths = [finger.First + 0.01f, finger.Second, finger.Third];
        // The joints bend in the ratio hands close in: the knuckle least, the middle joint most.
        ReadOnlySpan<float> shares = [0.85f, 1.15f, 0.8f];
        float bent = 0f;
        for (int i = 0; i < lengths.Length; i++)
        {
            bent += curl * shares[i];
            var along = Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(bendAxis, bent * MathF.PI / 180f));
            var next = joint + along * lengths[i];
            float radius = finger.Radius * (1f - i * 0.08f);
            b.Colour = i == lengths.Length - 1 ? Fingertip : Glove;
            b.AddCylinderBetween(joint, next, radius, radius * 0.94f, 10, caps: false);
            b.AddSphere(joint, radius, 10, 6);
            joint = next;
        }
        b.AddSphere(joint, finger.Radius * 0.78f, 10, 6);
        b.Colour = Glove;
    }

    private static void AddThumb(MeshBuilder b, float curl)
    {
        // The thumb leaves the palm low on the index side and closes across the palm.
        var joint = new Vector3(-0.03f, -0.006f, 0.022f);
        var direction = Vector3.Normalize(new Vector3(-0.45f, -0.45f, 0.75f));
        // Bending turns the thumb towards the middle of the palm, under the hand.
        var bendAxis = Vector3.Normalize(Vector3.Cross(direction, new Vector3(0.85f, -0.5f, 0.15f)));
        ReadOnlySpan<float> lengths = [0.045f, 0.033f, 0.028f];
        float bent = 0f;
        for (int i = 0; i < lengths.Length; i++)
        {
            bent += curl * (i == 0 ? 0.4f : 0.8f);
            var along = Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(bendAxis, bent * MathF.PI / 180f));
            var next = joint + along * lengths[i];
            // The first bone is the ball of the thumb, thick where it leaves the palm, so the thumb
            // reads as part of the hand rather than a thin limb of its own.
            float radius = i == 0 ? 0.0165f : 0.0115f - i * 0.001f;
            float end = i == 0 ? 0.0118f : radius * 0.95f;
            b.Colour = i == lengths.Length - 1 ? Fingertip : Glove;
            b.AddCylinderBetween(joint, next, radius, end, 10, caps: false);
            b.AddSphere(joint, radius, 10, 6);
            joint = next;
        }
        b.AddSphere(joint, 0.0088f, 10, 6);
        b.Colour = Glove;
    }

    /// <summary>A finger's knuckle across the palm and along it, its thickness and the lengths of its three bones.</summary>
    private readonly record struct Finger(float X, float Z, float Radius, float First, float Second, float Third);
}
