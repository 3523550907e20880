using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>
/// Draws characters as jointed figures of primitives, posed from their animator value with
/// smooth transitions and a walk cycle that follows their measured ground speed.
/// </summary>
internal sealed class CharacterPainter : IDisposable
{
    private const float ReferenceHeight = 1.8f;
    private const float DetailDistance = 35f;
    // Half the height of the usual view (90 degrees across 16:9) at one metre.
    private static readonly float UsualHalfViewTangent = MathF.Tan(29.4f * MathF.PI / 180f);
    private const float DegToRad = MathF.PI / 180f;
    // The skeleton of a 1.8 m figure: where each bone starts on its parent, and the limbs' bones.
    private const float ChestAt = 0.06f, HeadAt = 0.62f, ShoulderSpacing = 0.25f, ShoulderAt = 0.53f, ArmBone = 0.3f;
    private const float HipSpacing = 0.1f, HipDrop = -0.04f, LegBone = 0.44f;
    private static readonly Vector4 RifleMetal = new(0.12f, 0.12f, 0.13f, 1f);
    private static readonly Vector4 RifleWood = new(0.3f, 0.19f, 0.1f, 1f);
    private static readonly Vector4 Belt = new(0.06f, 0.06f, 0.07f, 1f);
    private static readonly Vector4 Blindfold = new(0.92f, 0.9f, 0.84f, 1f);

    private readonly Dictionary<CharacterAppearance, CharacterRig> rigs = new(ReferenceEqualityComparer.Instance);
    private readonly List<CharacterAppearance> stale = new();
    private readonly List<MuzzleFlashShot> flashes = new();
    private readonly MuzzleFlashPass flashPass;
    private readonly LitSurface lit;
    private readonly Raylib_cs.Texture2D white;
    private int frame;
    private FigureMesh? figure;

    public CharacterPainter(LitSurface lit, TextureCache textures, ColourFold fold)
    {
        this.lit = lit;
        white = textures.White;
        flashPass = new MuzzleFlashPass(textures, fold);
    }

    public int RigCount => rigs.Count;

    /// <summary>Distant figures take the coarse layout; off keeps every figure at full detail.</summary>
    public bool UsesCoarseFigures { get; set; } = true;

    public void Dispose()
    {
        foreach (var rig in rigs.Values)
        {
            rig.Dispose();
        }
        rigs.Clear();
    }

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
            rig.Advance(c, CharacterRoles.PoseOf(c), deltaTime);
        }
        if (rigs.Count > characters.Count || frame % 300 == 0)
        {
            ForgetUnseen();
        }
    }

    /// <summary>Draws the figures <paramref name="camera"/> sees and notes their muzzle flashes for <see cref="DrawMuzzleFlashes"/>.</summary>
    public int Draw(GraphicsSettings graphics, Camera camera, in Frustum frustum)
    {
        int drawn = 0;
        flashes.Clear();
        var eye = camera.Transform.Position;
        float zoom = ZoomOf(camera);
        var characters = graphics.Characters;
        for (int i = 0; i < characters.Count; i++)
        {
            var c = characters[i];
            if (!c.IsLive || !camera.DrawsLayer(c.GameObject.Layer) || !rigs.TryGetValue(c, out var rig) || !frustum.Intersects(ReachOf(c)))
            {
                continue;
            }
            EnsureBuilt(rig, c, eye, zoom);
            lit.DrawRaylib(rig.Figure.Gpu, SurfaceLook.Plain(white), Matrix4x4.Identity, ReachOf(c));
            drawn++;
            if (rig.Flash.IsShown)
            {
                flashes.Add(rig.Flash);
            }
        }
        return drawn;
    }

    /// <summary>Draws the figures that may shade the sun's mapped area into it.</summary>
    public void DrawShadowCasters(GraphicsSettings graphics, ShadowMap map, Camera viewer)
    {
        var eye = viewer.Transform.Position;
        float zoom = ZoomOf(viewer);
        var characters = graphics.Characters;
        for (int i = 0; i < characters.Count; i++)
        {
            var c = characters[i];
            if (c.IsLive && viewer.DrawsLayer(c.GameObject.Layer) && rigs.TryGetValue(c, out var rig) && map.Reaches(ReachOf(c)))
            {
                EnsureBuilt(rig, c, eye, zoom);
                map.DrawCaster(rig.Figure.ShadowProxy, Matrix4x4.Identity);
            }
        }
    }

    /// <summary>How much larger than through the usual view a figure looks through <paramref name="camera"/> (a scope's narrow view enlarges it).</summary>
    private static float ZoomOf(Camera camera) =>
        UsualHalfViewTangent / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 170f) * 0.5f * DegToRad);

    /// <summary>A box the figure stays inside whatever its pose.</summary>
    private static BoundingBox ReachOf(CharacterAppearance c)
    {
        float scale = c.Height / ReferenceHeight;
        var feet = c.Transform.Position;
        return new BoundingBox(feet + new Vector3(0f, c.Height * 0.5f, 0f), new Vector3(1.3f * scale, c.Height * 0.5f + 0.3f, 1.3f * scale));
    }

    /// <summary>Writes the figure's mesh, at the detail its distance calls for, once per frame; the shadow map and every camera draw the same one.</summary>
    private void EnsureBuilt(CharacterRig rig, CharacterAppearance c, Vector3 eye, float zoom)
    {
        var feet = c.Transform.Position;
        rig.ChooseDetail(UsesCoarseFigures ? Vector3.Distance(eye, feet) / zoom : 0f);
        if (rig.Figure.BuiltFrame == frame)
        {
            return;
        }
        float scale = c.Height / ReferenceHeight;
        // The figure stands upright on its yaw; the pitch of its facing goes into the aim of the upper body.
        var forward = c.Transform.Forward;
        float yaw = MathF.Atan2(forward.X, forward.Z);
        float aimUp = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) / DegToRad;
        var root = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromAxisAngle(Vector3.UnitY, yaw) * Matrix4x4.CreateTranslation(feet);
        figure = rig.Figure;
        figure.Begin();
        rig.Flash = default;
        var flash = c.HoldsWeapon && c.MuzzleFlash is { ActiveInHierarchy: true } shown ? shown.Transform : null;
        Paint(rig, CharacterOutfit.For(CharacterRoles.RoleOf(c), c.Variant), c.HoldsWeapon, root, aimUp, Vector3.Distance(eye, feet) < DetailDistance);
        if (flash is not null)
        {
            var size = flash.LocalScale;
            rig.Flash.IsShown = true;
            rig.Flash.Size = new Vector2(size.X, size.Y) * scale;
            rig.Flash.RollDegrees = flash.LocalEulerAngles.Z;
        }
        figure.End();
        figure.BuiltFrame = frame;
    }

    /// <summary>The flashes of the figures the last <see cref="Draw"/> drew, over everything solid.</summary>
    public void DrawMuzzleFlashes(GraphicsSettings graphics, Camera camera, in Frustum frustum) => flashPass.Draw(flashes, graphics, camera, frustum);

    private void Paint(CharacterRig rig, in CharacterOutfit outfit, bool armed, in Matrix4x4 root, float aimUp, bool detailed)
    {
        var p = rig.Shown;
        float clock = rig.Clock;
        float cycle = p.Stride * Math.Clamp(rig.Gait / 1.2f, 0f, 1.5f);
        float swing = MathF.Sin(rig.Phase) * 28f * cycle;
        float bob = MathF.Abs(MathF.Cos(rig.Phase)) * 0.035f * cycle;
        float recoil = p.Recoil * (0.5f + 0.5f * MathF.Sin(clock * 38f));
        // Breathing shows on a figure that stands or kneels, not on one that lies.
        float breath = 0.8f * MathF.Sin(clock * 1.8f) * (1f - Math.Clamp(MathF.Abs(p.BodyPitch) / 60f, 0f, 1f));
        float strike = p.Strike * MathF.Pow(MathF.Max(0f, MathF.Sin(clock * 5f)), 3f);
        float fidget = p.Fidget * MathF.Sin(clock * 8f);
        float aim = Math.Clamp(aimUp, -60f, 60f) * p.Aim;

        var pelvis = Bone(root, new Vector3(0f, p.PelvisHeight + bob + p.FloorContact * FloorLift(p), -p.PelvisBack), Pitch(p.BodyPitch));
        // Torso pieces are capsules (two units tall), so they round off at the shoulders and hips.
        Write(FigurePart.Hips, outfit.Trousers, Part(pelvis, new Vector3(0f, 0f, 0f), new Vector3(0.36f, 0.12f, 0.22f)));
        if (outfit.HasBelt)
        {
            Write(FigurePart.Belt, Belt, Part(pelvis, new Vector3(0f, 0.06f, 0f), new Vector3(0.38f, 0.025f, 0.24f)));
        }
        if (outfit.Coat is { } coat)
        {
            // A coat hangs from the hips to the knees and flares a little.
            Write(FigurePart.CoatSkirt, coat, Part(pelvis, new Vector3(0f, -0.2f, 0f), new Vector3(0.42f, 0.23f, 0.27f)));
        }

        var chest = Bone(pelvis, new Vector3(0f, ChestAt, 0f), Pitch(p.TorsoPitch - recoil + cycle * 4f + breath + strike * 0.3f - aim * 0.35f));
        Write(FigurePart.Chest, outfit.Coat ?? outfit.Shirt, Part(chest, new Vector3(0f, 0.3f, 0f), new Vector3(0.42f, 0.3f, 0.23f)));
        if (outfit.Vest is { } vest)
        {
            // A bulky vest over the chest: the widest thing about an officer.
            Write(FigurePart.Vest, vest, Part(chest, new Vector3(0f, 0.33f, 0f), new Vector3(0.47f, 0.23f, 0.28f)));
        }

        var head = Bone(chest, new Vector3(0f, HeadAt, 0f), Pitch(p.HeadPitch - aim * 0.3f) * Yaw(p.LookAround * MathF.Sin(clock * 0.8f)));
        Write(FigurePart.Neck, outfit.Skin, Part(head, new Vector3(0f, 0.02f, 0f), new Vector3(0.1f, 0.08f, 0.1f)));
        // A mask covers the whole head and leaves a slit of skin at the eyes; others wear hair on top.
        bool masked = outfit.Head.X < 0.07f && !outfit.HasCap;
        Write(FigurePart.Head, masked ? outfit.Head : outfit.Skin, Part(head, new Vector3(0f, 0.15f, 0f), new Vector3(0.22f, 0.25f, 0.23f)));
        if (masked)
        {
            Write(FigurePart.Eyes, outfit.Skin, Part(head, new Vector3(0f, 0.18f, 0.1f), new Vector3(0.14f, 0.045f, 0.04f)));
        }
        else
        {
            Write(FigurePart.HairOrMask, outfit.Head, Part(head, new Vector3(0f, 0.2f, -0.02f), new Vector3(0.235f, 0.17f, 0.235f)));
        }
        if (outfit.HasHood)
        {
            // The hood stands up behind the head and drapes to the shoulders: a hunched outline.
            Write(FigurePart.Hood, outfit.Shirt, Part(head, new Vector3(0f, 0.14f, -0.05f), new Vector3(0.3f, 0.33f, 0.3f)));
            Write(FigurePart.Collar, outfit.Shirt, Part(head, new Vector3(0f, -0.02f, -0.01f), new Vector3(0.3f, 0.04f, 0.26f)));
        }
        if (outfit.HasLongHair)
        {
            Write(FigurePart.LongHair, outfit.Head, Part(head, new Vector3(0f, 0.08f, -0.07f), new Vector3(0.24f, 0.3f, 0.16f)));
        }
        if (outfit.HasBlindfold)
        {
            Write(FigurePart.Blindfold, Blindfold, Part(head, new Vector3(0f, 0.18f, 0f), new Vector3(0.24f, 0.025f, 0.25f)));
        }
        if (outfit.HasCap)
        {
            Write(FigurePart.CapCrown, outfit.Head, Part(head, new Vector3(0f, 0.27f, 0f), new Vector3(0.26f, 0.03f, 0.26f)));
            Write(FigurePart.CapPeak, outfit.Head, Part(head, new Vector3(0f, 0.255f, 0.14f), new Vector3(0.18f, 0.015f, 0.1f)));
        }

        float armSwing = swing * 0.8f;
        float reach = aim * 0.65f + strike * 0.6f;
        Arm(rig, chest, outfit, -1f, p.LeftArmRaise - armSwing * Freedom(p.LeftArmRaise) + reach + fidget * 0.3f, -p.LeftArmSpread, p.LeftElbow - strike * 0.8f + fidget, detailed, weapon: false);
        Arm(rig, chest, outfit, 1f, p.RightArmRaise + armSwing * Freedom(p.RightArmRaise) + reach, p.RightArmSpread, p.RightElbow - strike * 0.8f, detailed, weapon: armed);

        float backLeft = MathF.Max(0f, -MathF.Sin(rig.Phase)) * 38f * cycle;
        float backRight = MathF.Max(0f, MathF.Sin(rig.Phase)) * 38f * cycle;
        Leg(pelvis, outfit, -1f, p.LeftThigh + swing, p.LeftKnee + backLeft, detailed);
        Leg(pelvis, outfit, 1f, p.RightThigh - swing, p.RightKnee + backRight, detailed);
    }

    private void Arm(CharacterRig rig, in Matrix4x4 chest, in CharacterOutfit outfit, float side, float raise, float spread, float elbow, bool detailed, bool weapon)
    {
        bool left = side < 0f;
        var shoulder = Bone(chest, new Vector3(side * ShoulderSpacing, ShoulderAt, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -raise * DegToRad) * Roll(spread));
        Write(left ? FigurePart.LeftUpperArm : FigurePart.RightUpperArm, outfit.Shirt, Part(shoulder, new Vector3(0f, -0.15f, 0f), new Vector3(0.1f, 0.17f, 0.1f)));
        var forearm = Bone(shoulder, new Vector3(0f, -ArmBone, 0f), Pitch(-elbow));
        Write(left ? FigurePart.LeftForearm : FigurePart.RightForearm, outfit.Shirt, Part(forearm, new Vector3(0f, -0.14f, 0f), new Vector3(0.085f, 0.155f, 0.085f)));
        if (detailed)
        {
            Write(left ? FigurePart.LeftHand : FigurePart.RightHand, outfit.Skin, Part(forearm, new Vector3(0f, -0.3f, 0f), new Vector3(0.085f)));
        }
        if (weapon)
        {
            Rifle(rig, forearm, detailed);
        }
    }

    /// <summary>A rifle along the forearm, its grip in the hand and its stock back towards the shoulder; its top faces the forearm's +z.</summary>
    private void Rifle(CharacterRig rig, in Matrix4x4 forearm, bool detailed)
    {
        Write(FigurePart.WeaponBody, RifleMetal, Part(forearm, new Vector3(0f, -0.34f, 0.02f), new Vector3(0.06f, 0.34f, 0.1f)));
        Write(FigurePart.WeaponBarrel, RifleMetal, Part(forearm, new Vector3(0f, -0.66f, 0.045f), new Vector3(0.03f, 0.34f, 0.03f)));
        Write(FigurePart.WeaponStock, RifleWood, Part(forearm, new Vector3(0f, -0.06f, 0f), new Vector3(0.05f, 0.24f, 0.09f)));
        if (detailed)
        {
            Write(FigurePart.WeaponMagazine, RifleMetal, Part(forearm, new Vector3(0f, -0.42f, -0.1f), new Vector3(0.045f, 0.07f, 0.15f)));
            Write(FigurePart.WeaponGrip, RifleMetal, Part(forearm, new Vector3(0f, -0.27f, -0.07f), new Vector3(0.04f, 0.06f, 0.1f)));
        }
        rig.Flash.Muzzle = Vector3.Transform(new Vector3(0f, -0.84f, 0.045f), forearm);
        rig.Flash.Barrel = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitY, forearm));
    }

    private void Leg(in Matrix4x4 pelvis, in CharacterOutfit outfit, float side, float thigh, float knee, bool detailed)
    {
        bool left = side < 0f;
        var hip = Bone(pelvis, new Vector3(side * HipSpacing, HipDrop, 0f), Pitch(-thigh));
        Write(left ? FigurePart.LeftThigh : FigurePart.RightThigh, outfit.Trousers, Part(hip, new Vector3(0f, -0.22f, 0f), new Vector3(0.14f, 0.24f, 0.14f)));
        var shin = Bone(hip, new Vector3(0f, -LegBone, 0f), Pitch(knee));
        Write(left ? FigurePart.LeftShin : FigurePart.RightShin, outfit.Trousers, Part(shin, new Vector3(0f, -0.21f, 0f), new Vector3(0.12f, 0.23f, 0.12f)));
        if (detailed)
        {
            Write(left ? FigurePart.LeftFoot : FigurePart.RightFoot, outfit.Shoes, Part(shin, new Vector3(0f, -0.44f, 0.05f), new Vector3(0.11f, 0.08f, 0.25f)));
        }
    }

    /// <summary>
    /// How far the figure must rise so that no ankle, knee, hand or head of its pose sinks under
    /// the floor (a standing figure's ankles are at floor level): a figure toppling over pivots on
    /// whatever touches the ground first.
    /// </summary>
    internal static float FloorLift(in RigPose p)
    {
        var pelvis = Bone(Matrix4x4.Identity, new Vector3(0f, p.PelvisHeight, 0f), Pitch(p.BodyPitch));
        float lowest = MathF.Min(LegLowest(pelvis, -1f, p.LeftThigh, p.LeftKnee), LegLowest(pelvis, 1f, p.RightThigh, p.RightKnee));
        var chest = Bone(pelvis, new Vector3(0f, ChestAt, 0f), Pitch(p.TorsoPitch));
        lowest = MathF.Min(lowest, Vector3.Transform(new Vector3(0f, HeadAt + 0.15f, 0f), chest).Y - 0.12f);
        lowest = MathF.Min(lowest, HandHeight(chest, -1f, p.LeftArmRaise, -p.LeftArmSpread, p.LeftElbow));
        lowest = MathF.Min(lowest, HandHeight(chest, 1f, p.RightArmRaise, p.RightArmSpread, p.RightElbow));
        return MathF.Max(0f, -lowest);
    }

    private static float LegLowest(in Matrix4x4 pelvis, float side, float thigh, float knee)
    {
        var hip = Bone(pelvis, new Vector3(side * HipSpacing, HipDrop, 0f), Pitch(-thigh));
        var shin = Bone(hip, new Vector3(0f, -LegBone, 0f), Pitch(knee));
        float ankle = Vector3.Transform(new Vector3(0f, -LegBone, 0f), shin).Y;
        return MathF.Min(shin.Translation.Y - 0.06f, ankle);
    }

    private static float HandHeight(in Matrix4x4 chest, float side, float raise, float spread, float elbow)
    {
        var shoulder = Bone(chest, new Vector3(side * ShoulderSpacing, ShoulderAt, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -raise * DegToRad) * Roll(spread));
        var forearm = Bone(shoulder, new Vector3(0f, -ArmBone, 0f), Pitch(-elbow));
        return Vector3.Transform(new Vector3(0f, -ArmBone, 0f), forearm).Y - 0.04f;
    }

    /// <summary>Arms held up to aim do not swing with the stride.</summary>
    private static float Freedom(float raise) => 1f - Math.Clamp(raise / 60f, 0f, 1f);

    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * DegToRad);

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * DegToRad);

    private static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * DegToRad);

    private static Matrix4x4 Bone(in Matrix4x4 parent, Vector3 offset, Quaternion rotation) =>
        Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(offset) * parent;

    private static Matrix4x4 Part(in Matrix4x4 bone, Vector3 center, Vector3 size) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center) * bone;

    private void Write(FigurePart part, Vector4 color, in Matrix4x4 world) => figure!.Write(part, world, color);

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
            rigs[character].Dispose();
            rigs.Remove(character);
        }
    }
}
