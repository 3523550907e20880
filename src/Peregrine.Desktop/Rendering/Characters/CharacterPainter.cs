using System.Numerics;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>
/// Draws characters as jointed figures of primitives, posed from their animator value with
/// smooth transitions and a walk cycle that follows their measured ground speed.
/// </summary>
internal sealed class CharacterPainter
{
    private const float ReferenceHeight = 1.8f;
    private const float DetailDistance = 35f;
    private const float DegToRad = MathF.PI / 180f;

    private readonly Dictionary<CharacterAppearance, CharacterRig> rigs = new(ReferenceEqualityComparer.Instance);
    private readonly List<CharacterAppearance> stale = new();
    private readonly LitSurface lit;
    private readonly GpuMesh cube;
    private readonly GpuMesh sphere;
    private readonly GpuMesh capsule;
    private readonly GpuMesh cylinder;
    private readonly Raylib_cs.Texture2D white;
    private int frame;

    public CharacterPainter(LitSurface lit, MeshCache meshes, TextureCache textures)
    {
        this.lit = lit;
        cube = meshes.Primitive(PrimitiveKind.Cube);
        sphere = meshes.Primitive(PrimitiveKind.Sphere);
        capsule = meshes.Primitive(PrimitiveKind.Capsule);
        cylinder = meshes.Primitive(PrimitiveKind.Cylinder);
        white = textures.White;
    }

    public int RigCount => rigs.Count;

    /// <summary>Moves every live figure's pose on by one frame of scaled time.</summary>
    public void Advance(GraphicsSettings graphics, float deltaTime)
    {
        frame++;
        var characters = graphics.Characters;
        for (int i = 0; i < characters.Count; i++)
        {
            var c = characters[i];
            if (!c.IsLive)
            {
                continue;
            }
            if (!rigs.TryGetValue(c, out var rig))
            {
                rig = new CharacterRig();
                rigs.Add(c, rig);
            }
            rig.LastSeenFrame = frame;
            rig.Advance(c, PoseTable.For(c.Role, CharacterAnimationSource.PoseValue(c)), deltaTime);
        }
        if (rigs.Count > characters.Count || frame % 300 == 0)
        {
            ForgetUnseen();
        }
    }

    public int Draw(GraphicsSettings graphics, Camera camera, in Frustum frustum)
    {
        int drawn = 0;
        var eye = camera.Transform.Position;
        var characters = graphics.Characters;
        for (int i = 0; i < characters.Count; i++)
        {
            var c = characters[i];
            if (!c.IsLive || !camera.DrawsLayer(c.GameObject.Layer) || !rigs.TryGetValue(c, out var rig))
            {
                continue;
            }
            var feet = c.Transform.Position;
            float scale = c.Height / ReferenceHeight;
            var reach = new BoundingBox(feet + new Vector3(0f, c.Height * 0.5f, 0f), new Vector3(1.3f * scale, c.Height * 0.5f + 0.3f, 1.3f * scale));
            if (!frustum.Intersects(reach))
            {
                continue;
            }
            var root = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(c.Transform.Rotation) * Matrix4x4.CreateTranslation(feet);
            Paint(rig, CharacterOutfit.For(c.Role, c.Variant), c.HoldsWeapon, root, Vector3.Distance(eye, feet) < DetailDistance);
            drawn++;
        }
        return drawn;
    }

    private void Paint(CharacterRig rig, in CharacterOutfit outfit, bool armed, in Matrix4x4 root, bool detailed)
    {
        var p = rig.Shown;
        float cycle = p.Stride * Math.Clamp(rig.Speed / 1.2f, 0f, 1.5f);
        float swing = MathF.Sin(rig.Phase) * 28f * cycle;
        float bob = MathF.Abs(MathF.Cos(rig.Phase)) * 0.035f * cycle;
        float recoil = p.Recoil * (0.5f + 0.5f * MathF.Sin(rig.Clock * 38f));

        var pelvis = Bone(root, new Vector3(0f, p.PelvisHeight + bob, 0f), Pitch(p.BodyPitch));
        Draw(cube, outfit.Trousers, Part(pelvis, new Vector3(0f, 0f, 0f), new Vector3(0.36f, 0.18f, 0.21f)));

        var chest = Bone(pelvis, new Vector3(0f, 0.06f, 0f), Pitch(p.TorsoPitch - recoil + cycle * 4f));
        Draw(cube, outfit.Shirt, Part(chest, new Vector3(0f, 0.3f, 0f), new Vector3(0.4f, 0.56f, 0.22f)));
        if (outfit.Vest is { } vest)
        {
            Draw(cube, vest, Part(chest, new Vector3(0f, 0.34f, 0f), new Vector3(0.43f, 0.36f, 0.25f)));
        }

        var head = Bone(chest, new Vector3(0f, 0.62f, 0f), Pitch(p.HeadPitch));
        Draw(cube, outfit.Skin, Part(head, new Vector3(0f, 0.02f, 0f), new Vector3(0.1f, 0.08f, 0.1f)));
        Draw(sphere, outfit.Skin, Part(head, new Vector3(0f, 0.15f, 0f), new Vector3(0.22f, 0.25f, 0.23f)));
        bool masked = outfit.Head.X < 0.07f && !outfit.HasCap;
        Draw(sphere, outfit.Head, masked
            ? Part(head, new Vector3(0f, 0.16f, -0.005f), new Vector3(0.235f, 0.265f, 0.235f))
            : Part(head, new Vector3(0f, 0.2f, -0.02f), new Vector3(0.235f, 0.17f, 0.235f)));
        if (masked && detailed)
        {
            Draw(cube, outfit.Skin, Part(head, new Vector3(0f, 0.19f, 0.11f), new Vector3(0.13f, 0.045f, 0.03f)));
        }
        if (outfit.HasCap)
        {
            Draw(cylinder, outfit.Head, Part(head, new Vector3(0f, 0.27f, 0f), new Vector3(0.26f, 0.03f, 0.26f)));
            Draw(cube, outfit.Head, Part(head, new Vector3(0f, 0.255f, 0.14f), new Vector3(0.18f, 0.015f, 0.1f)));
        }

        float armSwing = swing * 0.8f;
        Arm(chest, outfit, -1f, p.LeftArmRaise - armSwing * Freedom(p.LeftArmRaise), -p.LeftArmSpread, p.LeftElbow, detailed, weapon: false);
        Arm(chest, outfit, 1f, p.RightArmRaise + armSwing * Freedom(p.RightArmRaise), p.RightArmSpread, p.RightElbow, detailed, weapon: armed);

        float backLeft = MathF.Max(0f, -MathF.Sin(rig.Phase)) * 38f * cycle;
        float backRight = MathF.Max(0f, MathF.Sin(rig.Phase)) * 38f * cycle;
        Leg(pelvis, outfit, -1f, p.LeftThigh + swing, p.LeftKnee + backLeft, detailed);
        Leg(pelvis, outfit, 1f, p.RightThigh - swing, p.RightKnee + backRight, detailed);
    }

    private void Arm(in Matrix4x4 chest, in CharacterOutfit outfit, float side, float raise, float spread, float elbow, bool detailed, bool weapon)
    {
        var shoulder = Bone(chest, new Vector3(side * 0.25f, 0.53f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -raise * DegToRad) * Roll(spread));
        Draw(capsule, outfit.Shirt, Part(shoulder, new Vector3(0f, -0.15f, 0f), new Vector3(0.1f, 0.17f, 0.1f)));
        var forearm = Bone(shoulder, new Vector3(0f, -0.3f, 0f), Pitch(-elbow));
        Draw(capsule, outfit.Shirt, Part(forearm, new Vector3(0f, -0.14f, 0f), new Vector3(0.085f, 0.155f, 0.085f)));
        if (detailed)
        {
            Draw(sphere, outfit.Skin, Part(forearm, new Vector3(0f, -0.3f, 0f), new Vector3(0.085f)));
        }
        if (weapon)
        {
            // The rifle lies along the forearm, butt behind the hand.
            var metal = new Vector4(0.12f, 0.12f, 0.13f, 1f);
            Draw(cube, metal, Part(forearm, new Vector3(0f, -0.4f, 0.02f), new Vector3(0.055f, 0.72f, 0.09f)));
            Draw(cube, metal, Part(forearm, new Vector3(0f, -0.33f, -0.08f), new Vector3(0.04f, 0.08f, 0.12f)));
        }
    }

    private void Leg(in Matrix4x4 pelvis, in CharacterOutfit outfit, float side, float thigh, float knee, bool detailed)
    {
        var hip = Bone(pelvis, new Vector3(side * 0.1f, -0.04f, 0f), Pitch(-thigh));
        Draw(capsule, outfit.Trousers, Part(hip, new Vector3(0f, -0.22f, 0f), new Vector3(0.14f, 0.24f, 0.14f)));
        var shin = Bone(hip, new Vector3(0f, -0.44f, 0f), Pitch(knee));
        Draw(capsule, outfit.Trousers, Part(shin, new Vector3(0f, -0.21f, 0f), new Vector3(0.12f, 0.23f, 0.12f)));
        if (detailed)
        {
            Draw(cube, outfit.Shoes, Part(shin, new Vector3(0f, -0.44f, 0.05f), new Vector3(0.11f, 0.08f, 0.25f)));
        }
    }

    /// <summary>Arms held up to aim do not swing with the stride.</summary>
    private static float Freedom(float raise) => 1f - Math.Clamp(raise / 60f, 0f, 1f);

    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * DegToRad);

    private static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * DegToRad);

    private static Matrix4x4 Bone(in Matrix4x4 parent, Vector3 offset, Quaternion rotation) =>
        Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(offset) * parent;

    private static Matrix4x4 Part(in Matrix4x4 bone, Vector3 center, Vector3 size) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center) * bone;

    private void Draw(GpuMesh mesh, Vector4 color, in Matrix4x4 world) => lit.Draw(mesh, color, white, Vector2.One, world);

    private void ForgetUnseen()
    {
        stale.Clear();
        foreach (var (character, rig) in rigs)
        {
            if (rig.LastSeenFrame != frame)
            {
                stale.Add(character);
            }
        }
        foreach (var character in stale)
        {
            rigs.Remove(character);
        }
    }
}
