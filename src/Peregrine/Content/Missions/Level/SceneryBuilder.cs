/*
 * Builds the loose things of a mission from five lists in its file. Blocks, props and helipads go
 * under the setting, while barrels and pickups go under a mission group, so they go live with the
 * mission's characters. Each entry becomes an object at its given point and is recorded as a
 * GroundedThing with its JSON path, so a check can name the entry at fault. Colliders are added
 * with or without assets; only drawing and sound depend on them.
 */
using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Missions.Checks;
using Peregrine.Content.Models;
using Peregrine.Content.Models.Geometry;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Pickups;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Content.Missions.Level;

/// <summary>Blocks, props (a street lamp lights up after dark) and helipads of the setting; explosive barrels and pickups of the mission.</summary>
internal static class SceneryBuilder
{
    private const float TrunkWidth = 0.4f;
    /// <summary>
    /// Height in metres at which each tree's crown begins. A model missing from this table gets a
    /// single box round its whole bounds.
    /// </summary>
    private static readonly Dictionary<string, float> TreeCrownBase = new(StringComparer.Ordinal) { [ModelNames.Tree] = 2.1f, [ModelNames.Pine] = 1.9f };
    private static readonly Vector3 PickupSize = new(0.5f, 0.3f, 0.36f);
    private static readonly Vector4 HealthColour = new(0.85f, 0.86f, 0.84f, 1f);
    private static readonly Vector4 AmmoColour = new(0.25f, 0.33f, 0.18f, 1f);
    private static readonly Vector4 PadColour = new(0.2f, 0.22f, 0.24f, 1f);
    private static readonly Vector4 PadMarking = new(0.95f, 0.95f, 0.9f, 1f);

    public static void Build(LevelContext level)
    {
        var m = level.Mission;
        var parent = level.SettingGroup("Scenery");
        for (int i = 0; i < m.Blocks.Length; i++)
        {
            var block = m.Blocks[i];
            var tint = block.Colour is { } c ? MissionVocabulary.Colour(c)!.Value : Vector4.One;
            var o = level.SolidBox(parent, block.Name ?? "Block", block.At!.Value, block.Size!.Value, LevelContext.Yaw(block.Yaw), block.Surface, tint, block.Glow);
            // Only blocks pass their size here, which lets them count as resting by any part of
            // the bottom or by touching a neighbour; the other entries here are judged by their
            // base point.
            level.Built.AddGrounded(new GroundedThing(ProblemList.Item("$.blocks", i), o, block.At!.Value, IsCharacter: false, block.Size!.Value));
        }
        for (int i = 0; i < m.Props.Length; i++)
        {
            var prop = m.Props[i];
            var model = level.Models.Get(prop.Model!);
            SceneObject o;
            // The lamp builder adds its own post collider and light, so a lamp must skip PropBody,
            // whose box would wrap the whole model, arm and all.
            if (prop.Model == ModelNames.StreetLamp)
            {
                o = LampBuilder.Lamp(level, parent, prop.At!.Value, prop.Yaw);
            }
            else
            {
                o = level.StaticModel(parent, prop.Model!, model, prop.At!.Value, LevelContext.Yaw(prop.Yaw));
                PropBody(o, prop.Model!, model);
            }
            level.Built.AddGrounded(new GroundedThing(ProblemList.Item("$.props", i), o, prop.At!.Value, IsCharacter: false));
        }
        for (int i = 0; i < m.Helipads.Length; i++)
        {
            Helipad(level, parent, m.Helipads[i].Name!, m.Helipads[i].At!.Value, m.Helipads[i].Size, ProblemList.Item("$.helipads", i));
        }
        var objects = level.MissionGroup("Objects");
        for (int i = 0; i < m.Barrels.Length; i++)
        {
            Barrel(level, objects, m.Barrels[i].At!.Value, m.Barrels[i].BlastRadius, m.Barrels[i].BlastDamage, ProblemList.Item("$.barrels", i));
        }
        for (int i = 0; i < m.Pickups.Length; i++)
        {
            Pickup(level, objects, m.Pickups[i].Kind!, m.Pickups[i].At!.Value, m.Pickups[i].Amount, m.Pickups[i].Weapon, ProblemList.Item("$.pickups", i));
        }
    }

    /// <summary>A box round the model; a tree gets its trunk and, above head height, its crown, so people walk under it.</summary>
    private static void PropBody(SceneObject prop, string name, Model model)
    {
        // The bounds are in the model's space, as is the collider, so the object's position and
        // yaw carry both.
        var (min, max) = model.Bounds();
        if (TreeCrownBase.TryGetValue(name, out float crown))
        {
            LevelContext.AddBox(prop, new Vector3(0f, crown / 2, 0f), new Vector3(TrunkWidth, crown, TrunkWidth));
            // Raising the lower bound leaves the last box covering the crown alone. A tree 6 m
            // high gets a thin trunk box from 0 to 2.1 and a wide one from 2.1 to 6.
            min.Y = crown;
        }
        LevelContext.AddBox(prop, (min + max) / 2, max - min);
    }

    /// <summary>A dark square with a white H, a hair above what it lies on; an arrival lays its own landing volume over it.</summary>
    private static void Helipad(LevelContext level, SceneObject parent, string name, Vector3 at, float size, string jsonPath)
    {
        var builder = new MeshBuilder { Colour = PadColour };
        builder.AddBox(new Vector3(0f, 0.01f, 0f), new Vector3(size, 0.02f, size));
        builder.Colour = PadMarking;
        // On a 10 m pad the strokes are 0.9 wide and the uprights 5 long, at 1.8 either side of
        // the middle; the crossbar is 3.6 long and so ends on their centre lines.
        float bar = size * 0.09f, leg = size * 0.5f;
        // Centred at 0.021 and 0.004 thick, the marking tops out at 0.023, clear of the pad's top
        // at 0.02.
        builder.AddBox(new Vector3(-size * 0.18f, 0.021f, 0f), new Vector3(bar, 0.004f, leg));
        builder.AddBox(new Vector3(size * 0.18f, 0.021f, 0f), new Vector3(bar, 0.004f, leg));
        builder.AddBox(new Vector3(0f, 0.021f, 0f), new Vector3(size * 0.36f, 0.004f, bar));
        // The colours are in the mesh, so the material stays white. StaticMesh adds no collider,
        // so walkers stand on whatever lies beneath the pad.
        var pad = level.StaticMesh(parent, name, builder.ToMesh("Helipad"), level.Materials.Plain(Vector4.One), at, Quaternion.Identity);
        level.Built.AddGrounded(new GroundedThing(jsonPath, pad, at, IsCharacter: false));
    }

    /// <summary>
    /// Sets up a barrel with the entry's blast radius and damage, and the scene's explosion effect.
    /// A level built for checking has no effect or sound to give, and both stay null.
    /// </summary>
    private static void Barrel(LevelContext level, SceneObject parent, Vector3 at, float radius, float damage, string jsonPath)
    {
        var barrel = parent.CreateChild(ExplosiveBarrel.ObjectName);
        barrel.Transform.Position = at;
        // Fetched even when nothing is drawn, since the collider below is sized from the model's
        // bounds.
        var model = level.Models.Get(ModelNames.ExplosiveBarrel);
        level.Place(barrel, model);
        var blast = barrel.AddComponent<Explosive>();
        blast.BlastRadius = radius;
        blast.BlastDamage = damage;
        blast.ExplosionEffect = level.Wiring.ExplosionTemplate;
        blast.ExplosionSound = level.Sounds?.Get(SoundNames.GrenadeExplosion);
        barrel.AddComponent<ExplosiveBarrel>();
        var (min, max) = model.Bounds();
        LevelContext.AddBox(barrel, (min + max) / 2, max - min);
        level.Built.AddGrounded(new GroundedThing(jsonPath, barrel, at, IsCharacter: false));
    }

    /// <summary>
    /// Makes a medical kit for the kind "health" and an ammo box for any other kind, which must
    /// then name a weapon from the catalogue.
    /// </summary>
    private static void Pickup(LevelContext level, SceneObject parent, string kind, Vector3 at, float amount, string? weapon, string jsonPath)
    {
        var box = parent.CreateChild(kind == "health" ? "Medical Kit" : "Ammo Box");
        box.Transform.Position = at;
        box.Tag = Platform.Kit.Pickups.Pickup.UsableTag;
        var builder = new MeshBuilder { Colour = kind == "health" ? HealthColour : AmmoColour };
        builder.AddBox(new Vector3(0f, PickupSize.Y / 2, 0f), PickupSize);
        builder.Colour = kind == "health" ? new Vector4(0.8f, 0.1f, 0.1f, 1f) : new Vector4(0.8f, 0.7f, 0.3f, 1f);
        // This stripe spans 0.3 to 0.304 in height, resting on the lid. The second bar of the
        // medical cross sits 0.001 higher, so the two tops do not share a depth where they cross.
        builder.AddBox(new Vector3(0f, PickupSize.Y + 0.002f, 0f), new Vector3(PickupSize.X * 0.5f, 0.004f, PickupSize.Z * 0.22f));
        if (kind == "health")
        {
            builder.AddBox(new Vector3(0f, PickupSize.Y + 0.003f, 0f), new Vector3(PickupSize.Z * 0.22f, 0.004f, PickupSize.Z * 0.6f));
        }
        // The mesh is only turned into something drawable with assets; the collider and pickup
        // component below are added regardless.
        if (level.HasLooks)
        {
            var renderer = box.AddComponent<Engine.Rendering.MeshRenderer>();
            renderer.Mesh = builder.ToMesh(box.Name);
            renderer.Material = level.Materials.Plain(Vector4.One);
        }
        LevelContext.AddBox(box, new Vector3(0f, PickupSize.Y / 2, 0f), PickupSize);
        if (kind == "health")
        {
            box.AddComponent<HealthPickup>().HealthToAdd = amount;
        }
        else
        {
            var rounds = box.AddComponent<AmmoPickup>();
            rounds.WeaponNumber = SlotOf(weapon!);
            // Rounds to the nearest whole number, with halves going to the even one: 2.5 gives 2
            // and 3.5 gives 4.
            rounds.AmmoToAdd = (int)MathF.Round(amount);
        }
        level.Built.AddGrounded(new GroundedThing(jsonPath, box, at, IsCharacter: false));
    }

    /// <summary>
    /// Turns a weapon's identifier into its index in the catalogue's slots, the number AmmoPickup
    /// works with. The match is exact, including case, and an unknown name throws, which stops the
    /// level's build.
    /// </summary>
    private static int SlotOf(string identifier)
    {
        for (int slot = 0; slot < WeaponCatalog.Slots.Count; slot++)
        {
            // A slot may be empty, hence the null check; it still counts towards the index.
            if (WeaponCatalog.Slots[slot]?.Identifier == identifier)
            {
                return slot;
            }
        }
        throw new ArgumentException($"No weapon is called '{identifier}'.", nameof(identifier));
    }
}
