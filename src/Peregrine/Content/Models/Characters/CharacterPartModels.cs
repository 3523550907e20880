/*
 * Models a character's body parts from simple solids, one mesh per part, each placed around its
 * own joint at the origin. Every public method fills a fresh MeshBuilder and passes it to Single,
 * the arms and legs by way of Limb. Overall lengths come from CharacterParts, so the meshes follow
 * the rig's bones, while widths and small details are fixed in metres. The builder's Colour
 * applies to the solids added after it is set, so the order of calls matters.
 */
using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Characters;

/// <summary>Builds the body-part meshes to the bone lengths of <see cref="CharacterParts"/>.</summary>
public static class CharacterPartModels
{
    private static readonly Vector4 Pale = new(0.95f, 0.95f, 0.95f, 1f);
    private static readonly Vector4 Detail = new(0.2f, 0.2f, 0.22f, 1f);

    public static Model Head(string name)
    {
        float length = CharacterParts.Head.Length;
        var b = new MeshBuilder { Colour = Pale };
        b.AddCylinder(Vector3.Zero, 0.055f, 0.07f, 10);
        var centre = new Vector3(0, length * 0.58f, 0.01f);
        // Scales the unit sphere first and then moves it; the other order would scale the offset
        // too.
        using (b.Push(Matrix4x4.CreateScale(0.095f, 0.12f, 0.11f) * Matrix4x4.CreateTranslation(centre)))
        {
            b.AddSphere(Vector3.Zero, 1f, 14, 10);
        }
        b.AddCone(centre + new Vector3(0, -0.03f, 0.1f), 0.018f, 0.03f, 8);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Ears sit almost at the skull's half-width of 0.095. The eyes' centres lie about 3 mm
            // under the surface, so most of their 12 mm radius shows.
            b.AddSphere(centre + new Vector3(side * 0.094f, 0, -0.005f), 0.022f, 8, 6);
            b.Colour = Detail;
            b.AddSphere(centre + new Vector3(side * 0.035f, 0.015f, 0.098f), 0.012f, 8, 6);
            // Back to pale before the second side's ear is added.
            b.Colour = Pale;
        }
        return Single(name, b);
    }

    public static Model Torso(string name)
    {
        float length = CharacterParts.Torso.Length;
        var b = new MeshBuilder { Colour = Pale };
        // A front outline (x, y): hips, waist, chest and sloping shoulders, made deep along z.
        Vector2[] outline = [new(-0.16f, 0f), new(0.16f, 0f), new(0.15f, 0.22f), new(0.2f, length - 0.08f), new(0.13f, length), new(-0.13f, length), new(-0.2f, length - 0.08f), new(-0.15f, 0.22f)];
        // Swaps x and z. AddExtrusion lays an outline's first coordinate along z and its depth
        // along x, as the boot uses it; the swap turns the torso's width to x and its 0.22 depth
        // to z.
        using (b.Push(new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 1)))
        {
            b.AddExtrusion(outline, 0.22f);
        }
        // A neck stub with the same 0.055 radius as the neck on the head, so the two meet evenly.
        b.AddCylinder(new Vector3(0, length, 0), 0.055f, 0.04f, 10);
        return Single(name, b);
    }

    /// <summary>
    /// Each limb's lower radius equals the upper radius of the next: 0.043 at the elbow here, 0.058
    /// at the knee. Change them in pairs or a step appears at the joint.
    /// </summary>
    public static Model UpperArm(string name) => Limb(name, CharacterParts.UpperArm.Length, 0.055f, 0.043f);

    public static Model LowerArm(string name) => Limb(name, CharacterParts.LowerArm.Length, 0.043f, 0.033f);

    public static Model UpperLeg(string name) => Limb(name, CharacterParts.UpperLeg.Length, 0.08f, 0.058f);

    public static Model LowerLeg(string name) => Limb(name, CharacterParts.LowerLeg.Length, 0.058f, 0.042f);

    public static Model Hand(string name)
    {
        float length = CharacterParts.Hand.Length;
        var b = new MeshBuilder { Colour = Pale };
        // The palm runs from the wrist at 0 down to 0.9 of the length.
        b.AddBox(new Vector3(0, -length * 0.45f, 0), new Vector3(0.035f, length * 0.9f, 0.08f));
        // The thumb starts at z 0.035, just inside the palm's half-depth of 0.04, so no gap shows.
        b.AddBeam(new Vector3(0, -0.02f, 0.035f), new Vector3(0.0f, -0.06f, 0.06f), 0.025f, 0.022f);
        return Single(name, b);
    }

    public static Model Boot(string name)
    {
        float ankle = CharacterParts.Boot.Length;
        var b = new MeshBuilder { Colour = Detail };
        // The outline's first coordinate is forward (+z). Its top rises 0.06 above the ankle to
        // overlap the lower leg.
        b.AddExtrusion([new(-0.06f, -ankle), new(0.2f, -ankle), new(0.21f, -ankle + 0.05f), new(0.06f, -ankle + 0.08f), new(0.04f, 0.06f), new(-0.06f, 0.06f)], 0.1f);
        b.Colour = ModelColours.Rubber;
        // The sole reaches 1 mm into the boot to avoid a gap, and goes 2 cm below the part's
        // stated length.
        b.AddBoxBetween(new Vector3(-0.052f, -ankle - 0.02f, -0.065f), new Vector3(0.052f, -ankle + 0.001f, 0.215f));
        return Single(name, b);
    }

    /// <summary>A combat helmet over the head's crown, with a rim all round.</summary>
    public static Model Helmet(string name)
    {
        var b = new MeshBuilder { Colour = Pale };
        var crown = new Vector3(0, CharacterParts.Head.Length * 0.64f, 0.0f);
        using (b.Push(Matrix4x4.CreateScale(0.118f, 0.1f, 0.135f) * Matrix4x4.CreateTranslation(crown)))
        {
            b.AddSphere(Vector3.Zero, 1f, 16, 10);
        }
        // Scaling the 0.1 radius gives 0.118 across, the same as the shell, and 0.14 front to
        // back, 5 mm beyond the shell's 0.135.
        using (b.Push(Matrix4x4.CreateScale(1.18f, 1f, 1.4f) * Matrix4x4.CreateTranslation(crown - new Vector3(0, 0.01f, 0))))
        {
            b.AddCylinder(Vector3.Zero, 0.1f, 0.012f, 16);
        }
        return Single(name, b);
    }

    /// <summary>A peaked cap, for police officers and civilians.</summary>
    public static Model Cap(string name)
    {
        var b = new MeshBuilder { Colour = Pale };
        var band = new Vector3(0, CharacterParts.Head.Length * 0.66f, 0.005f);
        using (b.Push(Matrix4x4.CreateScale(1f, 1f, 1.12f) * Matrix4x4.CreateTranslation(band)))
        {
            b.AddFrustum(Vector3.Zero, 0.1f, 0.105f, 0.07f, 16);
        }
        b.Colour = Detail;
        // Added outside the band's scaling. The peak spans z 0.11 to 0.19 from the band's centre,
        // starting just inside the band's front at about 0.112.
        b.AddBox(band + new Vector3(0, 0.005f, 0.15f), new Vector3(0.17f, 0.012f, 0.08f));
        return Single(name, b);
    }

    private static Model Limb(string name, float length, float topRadius, float bottomRadius)
    {
        var b = new MeshBuilder { Colour = Pale };
        // The ball rounds off the upper joint and fills the notch that would open when the limb
        // bends.
        b.AddSphere(Vector3.Zero, topRadius, 10, 6);
        // Built upwards from the far end, so the narrow radius is at -length and the wide one at
        // the joint.
        b.AddFrustum(new Vector3(0, -length, 0), bottomRadius, topRadius, length, 10);
        return Single(name, b);
    }

    private static Model Single(string name, MeshBuilder b) => new(name, [new ModelPart("Body", b.ToMesh(name))]);
}
