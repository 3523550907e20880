/*
 * Checks three small components: Arrow, which turns towards a tagged soldier, MuzzleFlashRotation,
 * which varies a flash, and playerHit, which removes a projectile on contact. The arrow tests need
 * soldiers and a player, so they use NpcFixture; the other two build a bare World and step it
 * directly. Vectors are compared through the tolerance classes at the end, because rotations bring
 * rounding errors.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Tests.Npc;

public sealed class FacingHelperTests : NpcTestBase
{
    [Fact]
    public void The_marker_points_at_the_first_target_and_freezes_when_it_dies_without_turning_to_another()
    {
        Arrow arrow = null!;
        SoldierController first = null!, second = null!;
        var f = new NpcFixture(f =>
        {
            // Both soldiers carry the alert tag and stand at mirrored positions, so picking the
            // wrong one would turn the marker to the opposite side.
            first = f.Soldier(new Vector3(10f, 0f, 10f), name: "Boss");
            first.GameObject.Tag = SoldierController.AlertTag;
            second = f.Soldier(new Vector3(-10f, 0f, 10f), name: "Second boss");
            second.GameObject.Tag = SoldierController.AlertTag;
            arrow = f.Scene.CreateObject("Marker").AddComponent<Arrow>();
        });
        f.Run(0.1f);
        Assert.Same(first.GameObject, arrow.target);

        // The marker sits at the origin, so a target straight ahead on z gives exactly (0, 0, 1)
        // as the expected direction.
        first.Transform.Position = new Vector3(0f, 0f, 20f);
        f.Step();
        Assert.Equal(Vector3.UnitZ, arrow.Transform.Forward, new Vector3Tolerance());

        first.GetComponent<CharacterDamage>()!.ApplyDamage(1f, f.Player.Transform);
        // Moving the dead target to +x tells the outcomes apart: a marker still tracking would
        // face +x, and one that switched would turn towards the second soldier at -x. Only a
        // frozen one still faces +z.
        first.Transform.Position = new Vector3(20f, 0f, 0f);
        f.Run(1f);

        Assert.Equal(Vector3.UnitZ, arrow.Transform.Forward, new Vector3Tolerance());
        Assert.Same(first.GameObject, arrow.target);
    }

    [Fact]
    public void A_marker_built_with_a_level_finds_its_soldier_when_the_level_goes_live_and_stays_with_the_camera()
    {
        Arrow arrow = null!;
        SceneObject level = null!;
        var f = new NpcFixture(f =>
        {
            level = f.Scene.CreateObject("Level");
            var boss = f.Soldier(new Vector3(0f, 0f, 30f), name: "Boss");
            boss.GameObject.Tag = SoldierController.AlertTag;
            boss.Transform.SetParent(level.Transform);
            // The search for a marked soldier and the building of the marker happen while the
            // level is active. It is hidden only afterwards, still within the same build, so the
            // marker starts running without a live target.
            Assert.True(Scenes.Characters.MarkerArrowBuilder.HasMarkedSoldier(level));
            arrow = Scenes.Characters.MarkerArrowBuilder.Build(f.Scene.Find("Main Camera")!, level);
            level.SetActive(false);
        });
        f.Run(0.5f);
        Assert.Null(arrow.target);

        level.SetActive(true);
        f.Run(0.1f);

        Assert.Equal("Boss", arrow.target!.Name);
        // ViewPoint is in camera space, so it is transformed to world space before being compared
        // with the marker's position.
        var point = f.Rig.Camera.Transform.TransformPoint(Scenes.Characters.MarkerArrowBuilder.ViewPoint);
        Assert.True(Vector3.Distance(point, arrow.Transform.Position) < 1e-3f);
        // A dot product above 0.999 allows an error of about 2.6 degrees between the marker's
        // forward and the line to its target.
        Assert.True(Vector3.Dot(arrow.Transform.Forward, Vector3.Normalize(arrow.target.Transform.Position - arrow.Transform.Position)) > 0.999f);
    }

    [Fact]
    public void A_muzzle_flash_keeps_the_roll_it_drew_when_first_live_and_flickers_in_size()
    {
        // The fixed seed makes the random roll and sizes repeatable from run to run.
        var world = new World(seed: 9);
        SceneObject flash = null!;
        world.Batch(() =>
        {
            flash = world.CreateObject("Muzzle Flash");
            // X and Y start at non-zero angles so that the last assertion can show the roll leaves
            // them alone.
            flash.Transform.LocalEulerAngles = new Vector3(10f, 20f, 0f);
            flash.AddComponent<MuzzleFlashRotation>();
        });
        void Step() => world.Step(1f / 60f);
        Step();
        float roll = flash.Transform.LocalEulerAngles.Z;
        Assert.InRange(roll, 200f, 359f);
        Assert.Equal(MathF.Round(roll), roll, 0.01f);

        // The set keeps distinct scales only. More than 5 out of 10 frames must differ, which
        // proves the flicker while tolerating a few repeats.
        var sizes = new HashSet<Vector3>();
        for (int i = 0; i < 10; i++)
        {
            Step();
            var scale = flash.Transform.LocalScale;
            Assert.InRange(scale.X, 0.27f, 0.4f);
            Assert.InRange(scale.Y, 0.27f, 0.5f);
            sizes.Add(scale);
        }
        // Switching the flash off and on again must not draw a new roll.
        flash.SetActive(false);
        Step();
        flash.SetActive(true);
        Step();

        Assert.True(sizes.Count > 5);
        Assert.Equal(roll, flash.Transform.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(new Vector2(10f, 20f), new Vector2(flash.Transform.LocalEulerAngles.X, flash.Transform.LocalEulerAngles.Y), new Vector2Tolerance());
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Untagged", false)]
    [InlineData("Flesh", false)]
    public void A_projectile_vanishes_on_touching_the_player_only(string tag, bool vanishes)
    {
        SceneObject projectile = null!;
        var world = new World();
        world.Batch(() =>
        {
            var wall = world.CreateObject("Struck");
            wall.Tag = tag;
            wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.5f);
            projectile = world.CreateObject("Rocket");
            // The sphere's front starts at z = -2.8 and the box's near face is at -0.25, so at 10
            // units per second they touch after about 0.26 s, well within the 1 s run. Only the
            // tag differs between the cases.
            projectile.Transform.Position = new Vector3(0f, 0f, -3f);
            projectile.AddComponent<SphereCollider>().Radius = 0.2f;
            var body = projectile.AddComponent<RigidBody>();
            body.UseGravity = false;
            body.Velocity = new Vector3(0f, 0f, 10f);
            projectile.AddComponent<playerHit>();
        });

        world.RunFor(1f);

        Assert.Equal(vanishes, projectile.IsDestroyed);
    }

    private sealed class Vector2Tolerance : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-2f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    /// <summary>
    /// Ten times stricter than the Vector2 comparer, as it compares unit directions and not angles
    /// in degrees.
    /// </summary>
    private sealed class Vector3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        public int GetHashCode(Vector3 v) => 0;
    }
}
