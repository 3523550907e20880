/*
 * Fills the shooting range with objects at fixed spots, in world units with the ground's surface
 * at y = 0. Build is the entry point: it creates the NPC registry, then the ground and walls,
 * soldiers, boards, barrels, civilian and table, through one helper for each kind. Block and Part
 * make plain cubes, with and without a collider, while crates and barrels take their models from
 * the shared placement. The player's rig must exist beforehand, since soldiers take their kill
 * notice text from its HUD.
 */
using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Models;
using Peregrine.Content.Models.Characters;
using Peregrine.Content.Textures;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Npc;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Npc;
using Peregrine.Platform.Kit.Pickups;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;

namespace Peregrine.Scenes.Range;

/// <summary>Lays out the range's ground, walls, cover, soldiers, target boards, a civilian, barrels and the pickup table.</summary>
internal sealed class RangeLayout
{
    /// <summary>
    /// A soldier's index here also sets its name, look, pose, facing and death sound, and the last
    /// entry gets the alert tag, so reordering or appending changes more than positions.
    /// </summary>
    public static readonly Vector3[] SoldierSpots =
    [
        new(-6f, 0f, 12f), new(-2f, 0f, 18f), new(3f, 0f, 15f), new(7f, 0f, 25f), new(0f, 0f, 34f), new(-9f, 0f, 29f),
    ];

    public static readonly Vector3[] BoardSpots = [new(6f, 0f, 6f), new(12f, 0f, 20f), new(-12f, 0f, 16f)];
    public static readonly Vector3[] BarrelSpots = [new(-4f, 0f, 20f), new(5f, 0f, 26f), new(-8f, 0f, 31f)];
    public static readonly Vector3 CivilianSpot = new(15f, 0f, 33f);
    public static readonly Vector3 TableSpot = new(-3f, 0f, 2f);
    /// <summary>
    /// Derived from TableSpot, which must stay declared above it because static fields are
    /// initialised in textual order. The result is (-3.1, 1.05, 2): a box 0.25 high then has its
    /// underside at 0.925, just above the table top at 0.9.
    /// </summary>
    public static readonly Vector3 AmmoBoxSpot = TableSpot + new Vector3(-0.1f, 1.05f, 0f);

    private readonly Scene scene;
    private readonly ModelPlacement placement;
    private readonly KitAssets assets;
    private readonly PlayerRig<FPSPlayer> rig;
    private readonly GraphicsSettings graphics;

    public RangeLayout(Scene scene, KitAssets assets, PlayerRig<FPSPlayer> rig)
    {
        this.scene = scene;
        this.assets = assets;
        placement = assets.Placement;
        this.rig = rig;
        graphics = scene.World.Graphics;
    }

    public void Build()
    {
        scene.CreateObject(NpcRegistry.ObjectName).AddComponent<NpcRegistry>();
        BuildGround();
        for (int i = 0; i < SoldierSpots.Length; i++)
        {
            Soldier(i, SoldierSpots[i]);
        }
        foreach (var spot in BoardSpots)
        {
            Board(spot);
        }
        foreach (var spot in BarrelSpots)
        {
            Barrel(spot);
        }
        Civilian(CivilianSpot);
        PickupTable();
    }

    /// <summary>
    /// Makes a new material on each call, so the tiling set here does not reach other users of the
    /// same texture.
    /// </summary>
    private Material Surface(string texture, Vector2 tiling)
    {
        var material = graphics.CreateLitMaterial(Vector4.One, placement.Textures.Get(texture));
        material.MainTextureScale = tiling;
        return material;
    }

    /// <summary>
    /// Cube and collider are both one unit in size and are stretched by the object's scale, so size
    /// means full extents and centre is the middle of the block, not its foot. The renderer is
    /// marked static; a caller that wants otherwise clears the flag afterwards.
    /// </summary>
    private SceneObject Block(string name, Vector3 centre, Vector3 size, Material material)
    {
        var block = scene.CreateObject(name);
        block.Transform.Position = centre;
        block.Transform.LocalScale = size;
        var renderer = block.AddComponent<MeshRenderer>();
        renderer.Primitive = PrimitiveKind.Cube;
        renderer.Material = material;
        renderer.IsStatic = true;
        RangeBodies.AddBoxCollider(block, Vector3.Zero, Vector3.One);
        return block;
    }

    private void BuildGround()
    {
        var ground = scene.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(8f, 1f, 8f);
        ground.Transform.Position = new Vector3(0f, 0f, 15f);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Primitive = PrimitiveKind.Plane;
        renderer.Material = Surface(TextureNames.Dirt, new Vector2(16f, 16f));
        renderer.IsStatic = true;
        // The collider is 0.1 thick and centred 0.05 down, so its top lies at y = 0. With the
        // scale of 8 it spans 80 units each way, from z = -25 to z = 55, which reaches past the
        // back wall.
        RangeBodies.AddBoxCollider(ground, new Vector3(0f, -0.05f, 0f), new Vector3(10f, 0.1f, 10f));
        ground.AddComponent<ImpactSurface>().Kind = SurfaceKind.Dirt;
        var concrete = Surface(TextureNames.Concrete, new Vector2(10f, 1f));
        // The walls meet at the corners: the side walls are 48 long around z = 22, so they run
        // from -2 to 46, where the back wall stands, and its width of 40 reaches both of them at x
        // = -20 and x = 20.
        Block("Back Wall", new Vector3(0f, 2.5f, 46f), new Vector3(40f, 5f, 1f), concrete);
        Block("Left Wall", new Vector3(-20f, 1.5f, 22f), new Vector3(1f, 3f, 48f), concrete);
        Block("Right Wall", new Vector3(20f, 1.5f, 22f), new Vector3(1f, 3f, 48f), concrete);
        Block("Firing Line", new Vector3(0f, 0.05f, 5f), new Vector3(30f, 0.1f, 0.3f), graphics.CreateLitMaterial(new Vector4(0.9f, 0.8f, 0.2f, 1f)));
        Cover(new Vector3(-3f, 0f, 9f));
        Cover(new Vector3(4f, 0f, 10.5f));
    }

    private void Cover(Vector3 spot)
    {
        var crate = scene.CreateObject("Cover");
        crate.Transform.Position = spot;
        placement.Place(crate, ModelNames.Crate, KitLayers.Default);
        // The collider follows the model's own bounds, so it still fits if the crate model
        // changes. Bounds from 0 to 1 in height, for example, give a centre of 0.5 and a size of
        // 1.
        var (min, max) = placement.Model(ModelNames.Crate).Bounds();
        RangeBodies.AddBoxCollider(crate, (min + max) * 0.5f, max - min);
        crate.AddComponent<ImpactSurface>().Kind = SurfaceKind.Wood;
    }

    private void Soldier(int index, Vector3 spot)
    {
        var soldier = scene.CreateObject("Gangster " + (index + 1));
        // The last one can be alerted; the others are plain soldiers the aim test recognises.
        soldier.Tag = index == SoldierSpots.Length - 1 ? CharacterDamage.AlertTag : Weapon.FleshTag;
        soldier.Layer = KitLayers.Npc;
        // Turns the soldiers towards the firing line with some spread. The product is taken before
        // the remainder, so the yaw stays from 160 up to but not including 200: indices 0 to 5
        // give 160, 177, 194, 171, 188 and 165.
        soldier.Transform.SetPositionAndRotation(spot, EulerAngles.ToQuaternion(new Vector3(0f, 180f + index * 17f % 40f - 20f, 0f)));
        var look = soldier.AddComponent<CharacterAppearance>();
        CharacterRoles.Dress(look, CharacterRole.Gangster);
        look.Variant = index;
        look.HoldsWeapon = true;
        soldier.AddComponent<Animator>().SetInteger(SoldierPoses.Parameter, index % 2 == 0 ? SoldierPoses.Idle : SoldierPoses.Pointing);
        var voice = soldier.AddComponent<AudioSource>();
        voice.SpatialBlend = 1f;
        var controller = soldier.AddComponent<SoldierController>();
        controller.EnemyName = "Gangster " + (index + 1);
        // Targets on a range do not fight back: the behaviour stays off, the kit's death path still runs it.
        controller.Enabled = false;
        var damage = soldier.AddComponent<CharacterDamage>();
        damage.EnemyNameAndGunNameText = rig.Hud.KillNoticeTemplate;
        // The remainder reuses the death sounds from the start when there are more soldiers than
        // sounds; the list must not be empty.
        damage.DieSound = assets.Sounds.Get(SoundNames.Deaths[index % SoundNames.Deaths.Count]);
        soldier.AddComponent<NpcBehaviour>();
        RangeBodies.AddSoldierColliders(soldier);
    }

    /// <summary>
    /// A board is an empty parent with three cubes, and takes damage as a whole through the one
    /// CharacterDamage on the parent.
    /// </summary>
    private void Board(Vector3 spot)
    {
        var board = scene.CreateObject("Target Board");
        board.Transform.Position = spot;
        board.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        var post = graphics.CreateLitMaterial(new Vector4(0.35f, 0.25f, 0.15f, 1f));
        var face = graphics.CreateLitMaterial(new Vector4(0.92f, 0.9f, 0.84f, 1f));
        var ring = graphics.CreateLitMaterial(new Vector4(0.75f, 0.12f, 0.1f, 1f));
        Part(board, "Post", new Vector3(0f, 0.6f, 0f), new Vector3(0.1f, 1.2f, 0.1f), post);
        Part(board, "Face", new Vector3(0f, 1.45f, 0f), new Vector3(0.8f, 0.8f, 0.05f), face);
        Part(board, "Bull", new Vector3(0f, 1.45f, -0.03f), new Vector3(0.25f, 0.25f, 0.02f), ring);
        var damage = board.AddComponent<CharacterDamage>();
        damage.HitPoints = 40f;
        damage.IsFlesh = false;
        damage.CorpseLifetime = 2f;
        // Only the face can be hit, from 1.05 to 1.85 above the ground. Part adds no colliders, so
        // the post below does not stop a shot.
        RangeBodies.AddBoxCollider(board, new Vector3(0f, 1.45f, 0f), new Vector3(0.8f, 0.8f, 0.1f));
        board.AddComponent<ImpactSurface>().Kind = SurfaceKind.Wood;
    }

    private void Barrel(Vector3 spot)
    {
        var barrel = scene.CreateObject(ExplosiveBarrel.ObjectName);
        barrel.Transform.Position = spot;
        placement.Place(barrel, ModelNames.ExplosiveBarrel, KitLayers.Default);
        var blast = barrel.AddComponent<Explosive>();
        blast.BlastRadius = 6f;
        blast.BlastDamage = 200f;
        // Looked up by name, inactive objects included, so the effect must already be in the scene
        // when the barrels are laid out.
        blast.ExplosionEffect = scene.FindIncludingInactive("Explosion");
        blast.ExplosionSound = assets.Sounds.Get(SoundNames.GrenadeExplosion);
        barrel.AddComponent<ExplosiveBarrel>();
        // Centred at half its height so that the collider stands on the ground, from 0 to 0.9.
        RangeBodies.AddBoxCollider(barrel, new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.9f, 0.6f));
        barrel.AddComponent<ImpactSurface>().Kind = SurfaceKind.Metal;
    }

    private void Civilian(Vector3 spot)
    {
        var civilian = scene.CreateObject("Civilian");
        civilian.Tag = Weapon.CivilianTag;
        civilian.Transform.SetPositionAndRotation(spot, EulerAngles.ToQuaternion(new Vector3(0f, 200f, 0f)));
        var look = civilian.AddComponent<CharacterAppearance>();
        CharacterRoles.Dress(look, CharacterRole.Civilian);
        look.Variant = 2;
        civilian.AddComponent<Animator>().SetInteger(CivilianPoses.Parameter, CivilianPoses.Idle);
        RangeBodies.AddCapsuleCollider(civilian);
    }

    private void PickupTable()
    {
        // Half the height of 0.9 is added to the spot, so the table stands on the ground with its
        // top at 0.9. The pickups below sit at 0.95.
        var table = Block("Pickup Table", TableSpot + new Vector3(0f, 0.45f, 0f), new Vector3(2.4f, 0.9f, 0.8f),
            graphics.CreateLitMaterial(new Vector4(0.45f, 0.32f, 0.2f, 1f)));
        table.GetComponent<MeshRenderer>()!.IsStatic = false;
        // The table spans x from -4.2 to -1.8; the MP5 lands at -2.3 and the bow at -3.85, with
        // the ammo box between them. RangeDirector.WeaponOnTable also defaults to the MP5 and
        // takes it from the player at the start, so change the two together.
        foreach (var (slot, x) in (ReadOnlySpan<(int, float)>)[(WeaponSlots.MP5, 0.7f), (WeaponSlots.Bow, -0.85f)])
        {
            var pickup = PlayerRigBuilder.WeaponPickupObject(scene, WeaponCatalog.Slots[slot]!, slot, placement);
            pickup.Transform.SetPositionAndRotation(TableSpot + new Vector3(x, 0.95f, 0f), EulerAngles.ToQuaternion(new Vector3(0f, 90f, 0f)));
        }
        var ammo = Block("Ammo Box", AmmoBoxSpot, new Vector3(0.4f, 0.25f, 0.3f),
            graphics.CreateLitMaterial(new Vector4(0.25f, 0.35f, 0.18f, 1f)));
        ammo.GetComponent<MeshRenderer>()!.IsStatic = false;
        ammo.Tag = Pickup.UsableTag;
        // Block has already given the box the collider that RangeDirector's reach ray needs to
        // find it. The box stays after use, so it can be used for rounds again.
        var rounds = ammo.AddComponent<AmmoPickup>();
        rounds.WeaponNumber = WeaponSlots.AK47;
        rounds.AmmoToAdd = 60;
        rounds.RemoveOnUse = false;
    }

    /// <summary>
    /// Position and size are relative to the parent, so the part moves and turns with it. It is
    /// only visible: a parent that should be hit needs its own collider.
    /// </summary>
    private static void Part(SceneObject parent, string name, Vector3 position, Vector3 size, Material material)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Primitive = PrimitiveKind.Cube;
        renderer.Material = material;
    }
}
