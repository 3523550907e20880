/*
 * Finds what a crowd of characters adds to a frame by timing two worlds built by the same code
 * from the same seed, one with the crowd and one without. The ground, the player and the player's
 * aim mark are made first, because the crowd's soldiers and civilians are wired to them as
 * targets. The crowd is laid out in rings around the origin, where the player stands, and the
 * distance and the flags set on each character decide which behaviour it exercises.
 */
using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Core;
using Peregrine.Engine.Navigation;
using Peregrine.Engine.Physics;
using Peregrine.Npc;
using Peregrine.Scenes;
using Peregrine.Scenes.Characters;

namespace Peregrine.Benchmarks;

/// <summary>
/// A crowded mission around the player: 60 soldiers (stationary ones firing from the near and far
/// ranges, patrols choosing their attacks, guards at their hostages, strollers out of range) and
/// 20 civilians (the guarded hostages and walkers on loops), each casting its ray and running its
/// machine every frame. Measured after the first 10 s, once every soldier may shoot; the player
/// cannot die, so the frames stay alike. The same world without them gives the rest of the frame.
/// </summary>
internal sealed class CharactersFrameBenchmark : IBenchmark
{
    private const float Frame = 1f / 60f;

    public string Name => "Characters: 60 soldiers and 20 civilians";

    public void Run(Report report)
    {
        var crowded = Build(withCharacters: true);
        var empty = Build(withCharacters: false);
        // At 60 frames a second, 900 warm-up frames are 15 s of game time, which carries the crowd
        // past its opening seconds before sampling starts.
        var withThem = Report.Time(() => crowded.Step(Frame), samples: 3000, warmup: 900);
        var without = Report.Time(() => empty.Step(Frame), samples: 3000, warmup: 900);
        report.Timings("frame with 60 soldiers and 20 civilians", withThem, "under 1 ms");
        report.Timings("the same frame without them", without, "for reference");
        report.Figure("frame with 60 soldiers and 20 civilians, allocation", Report.AllocatedPerRun(() => crowded.Step(Frame), repetitions: 3000), "bytes/frame", "0");
    }

    private static World Build(bool withCharacters)
    {
        var world = new World(seed: 7);
        world.Batch(() =>
        {
            var scene = world.ActiveScene;
            var ground = scene.CreateObject("Ground").AddComponent<BoxCollider>();
            ground.Center = new Vector3(0f, -0.5f, 0f);
            ground.Size = new Vector3(400f, 1f, 400f);
            var rig = PlayerBuilder.Build(scene, Vector3.Zero, 0f);
            // With the player's script off in both worlds, its cost stays out of both timings.
            rig.Player.Enabled = false;
            rig.Player.invulnerable = true;
            var aim = PlayerMarks.AddTo(rig.Body);
            if (withCharacters)
            {
                new Crowd(scene, rig.Body, aim).Build();
            }
        });
        return world;
    }

    private sealed class Crowd(Scene scene, SceneObject player, SceneObject aim)
    {
        public void Build()
        {
            for (int i = 0; i < 20; i++)
            {
                // The first ten stand 9 to 13.5 units from the player and the other ten 16 to
                // 18.7, which gives the near and the far firing range.
                var soldier = Soldier("Sentry " + i, Around(i < 10 ? 9f + i * 0.5f : 16f + (i - 10) * 0.3f, i, 20));
                soldier.SoldierNotMove = true;
            }
            for (int i = 0; i < 20; i++)
            {
                var at = Around(12f + i, i, 20) + new Vector3(0f, 0f, 3f);
                var soldier = Soldier("Patrol " + i, at);
                soldier.Idle = false;
                soldier.PetrolingWalk = true;
                var beat = Path(at, at + new Vector3(6f, 0f, 0f));
                // The middle entry is the very path the mover walks below; the first leads from
                // the soldier's post to the player's position at the origin, and the last runs
                // back to the post from 6 units further along Z.
                soldier.WaypointsContainer = [Path(at, Vector3.Zero), beat, Path(at + new Vector3(0f, 0f, 6f), at)];
                Walk(soldier.GetComponent<WaypointMover>()!, beat, WaypointLoopMode.PingPong);
            }
            for (int i = 0; i < 10; i++)
            {
                var at = Around(45f, i, 10);
                var hostage = CivilianBuilder.Build(scene, "Hostage " + i, at, 0f, CharacterRole.Hostage, i, player);
                hostage.isHostage = true;
                // The hostage has to exist before its guard, which takes both its target and its
                // health slider from it. These assignments replace the player as enemy and target,
                // set in Soldier.
                var guard = Soldier("Guard " + i, at + new Vector3(0f, 0f, 1.2f));
                guard.playerAsEnemy = false;
                guard.civillian = hostage.GameObject;
                guard.Target = hostage.GameObject;
                guard.HealthSlider = hostage.GetComponent<CivillianDeath>()!.healthSlider;
                // The guards go through their blows without emptying the bars, which would end the mission.
                guard.DamageToPlayer = 0f;
            }
            for (int i = 0; i < 10; i++)
            {
                var at = Around(60f, i, 10);
                var stroller = Soldier("Stroller " + i, at);
                stroller.Idle = false;
                stroller.walkIdle = true;
                Walk(stroller.GetComponent<WaypointMover>()!, Path(at, at + new Vector3(0f, 0f, 8f)), WaypointLoopMode.Loop);
            }
            for (int i = 0; i < 10; i++)
            {
                var at = Around(30f, i, 10) + new Vector3(2f, 0f, 0f);
                var walker = CivilianBuilder.Build(scene, "Walker " + i, at, 0f, CharacterRole.Civilian, i, player);
                walker.isWalk = true;
                Walk(walker.GetComponent<WaypointMover>()!, Path(at, at + new Vector3(0f, 0f, 10f)), WaypointLoopMode.Loop);
            }
        }

        /// <summary>
        /// Gives the settings common to all soldiers, aimed at the player by default; callers
        /// override what their group needs afterwards.
        /// </summary>
        private SoldierController Soldier(string name, Vector3 at)
        {
            var soldier = SoldierBuilder.Build(scene, name, at, 180f);
            soldier.Target = aim;
            soldier.FpsPlayerObj = player;
            soldier.playerAsEnemy = true;
            soldier.DelayInFire = 1f;
            return soldier;
        }

        /// <summary>
        /// Spreads count points evenly on a circle, with angle zero along +Z. The half step keeps
        /// the first point off the axis: index 0 of 20 lies at 9 degrees, index 1 at 27, and index
        /// 0 of 10 at 18.
        /// </summary>
        private static Vector3 Around(float distance, int index, int count)
        {
            float angle = (index + 0.5f) / count * MathF.Tau;
            return new Vector3(distance * MathF.Sin(angle), 0f, distance * MathF.Cos(angle));
        }

        /// <summary>
        /// Creates a new scene object for each call, so characters share a path only where the
        /// caller passes the same one on.
        /// </summary>
        private WaypointPath Path(params Vector3[] points)
        {
            var path = scene.CreateObject("Path").AddComponent<WaypointPath>();
            path.Points = points;
            return path;
        }

        private static void Walk(WaypointMover mover, WaypointPath path, WaypointLoopMode mode)
        {
            mover.LoopMode = mode;
            mover.Speed = 1.5f;
            mover.SetPath(path);
        }
    }
}
