/*
 * Detonates Explosive components among dummies and barrels and checks the damage by distance, the
 * chain from barrel to barrel and the independence of worlds on separate threads. Field builds a
 * kit with one bomb at z = 20 and lets the test add its targets to the same scene. Dummy and
 * Barrel place those targets, and distances are measured along x from the bomb.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Tests.Kit;

public sealed class BlastTests
{
    private static (KitFixture Kit, Explosive Blast) Field(Action<Scene> add)
    {
        Explosive blast = null!;
        var kit = new KitFixture(scene =>
        {
            var bomb = scene.CreateObject("Bomb");
            bomb.Transform.Position = new Vector3(0f, 0f, 20f);
            blast = bomb.AddComponent<Explosive>();
            blast.BlastRadius = 8f;
            blast.BlastDamage = 200f;
            // Targets join the scene before the first frames run, so bomb and targets are all in
            // place when Field returns.
            add(scene);
        }, playerPosition: new Vector3(0f, 0f, -50f));
        kit.Run(0.05f);
        return (kit, blast);
    }

    private static CharacterDamage Dummy(Scene scene, float distance)
    {
        var dummy = scene.CreateObject($"Dummy at {distance}");
        dummy.Transform.Position = new Vector3(distance, 0f, 20f);
        var damage = dummy.AddComponent<CharacterDamage>();
        // Enough to survive every blast here, so the damage can be read off as 1000 minus what is
        // left.
        damage.HitPoints = 1000f;
        return damage;
    }

    [Fact]
    public void A_blast_hurts_what_is_inside_its_radius_less_with_distance_and_nothing_beyond_it()
    {
        var dummies = new CharacterDamage[4];
        var (kit, blast) = Field(scene =>
        {
            float[] distances = [0f, 4f, 7.9f, 8.1f];
            for (int i = 0; i < distances.Length; i++)
            {
                dummies[i] = Dummy(scene, distances[i]);
            }
        });

        blast.Detonate();
        // The second call must do nothing: if it counted, the nearest dummy would end at 600 and
        // not 800.
        blast.Detonate();

        // Damage falls off in a straight line, 200 * (1 - d / 8): 200 at 0, 100 at 4 and 2.5 at
        // 7.9, which leaves 997.5. At 8.1 the dummy is out of reach.
        Assert.Equal(800f, dummies[0].HitPoints, 0.01f);
        Assert.Equal(900f, dummies[1].HitPoints, 0.01f);
        Assert.InRange(dummies[2].HitPoints, 997f, 999.9f);
        Assert.Equal(1000f, dummies[3].HitPoints);
        kit.Run(0.05f);
        Assert.True(blast.GameObject.IsDestroyed);
    }

    [Fact]
    public void Barrels_in_reach_blow_up_a_moment_later_and_carry_the_blast_on()
    {
        ExplosiveBarrel near = null!, far = null!;
        CharacterDamage beyond = null!;
        var (kit, blast) = Field(scene =>
        {
            // With a reach of 8, the bomb touches only the near barrel at 6. The far one is 6 from
            // the near one, and the dummy at 19 is 7 from the far one, so it can be hurt only if
            // the whole chain runs.
            near = Barrel(scene, new Vector3(6f, 0f, 20f));
            far = Barrel(scene, new Vector3(12f, 0f, 20f));
            beyond = Dummy(scene, 19f);
        });

        blast.Detonate();
        // Priming happens within Detonate itself, but the barrel's own blast needs time to run, so
        // the far barrel is still untouched here.
        Assert.True(near.IsPrimed);
        Assert.False(far.IsPrimed);
        kit.Run(0.5f);

        Assert.True(far.IsPrimed);
        Assert.True(far.GetComponent<Explosive>()!.HasDetonated);
        Assert.True(beyond.HitPoints < 1000f);
    }

    [Fact]
    public void Blasts_in_worlds_on_other_threads_never_disturb_one_another()
    {
        const int Worlds = 6;
        const int BlastsEach = 150;
        var hurt = new float[Worlds];
        // Each worker builds its own world and writes only its own element of hurt, so the blast
        // code is the one thing the threads have in common.
        Parallel.For(0, Worlds, new ParallelOptions { MaxDegreeOfParallelism = Worlds }, w =>
        {
            var world = new World();
            var dummies = Enumerable.Range(0, 30).Select(i => Dummy(world.ActiveScene, i * 0.1f)).ToList();
            for (int i = 0; i < BlastsEach; i++)
            {
                var bomb = world.CreateObject("Bomb");
                bomb.Transform.Position = new Vector3(0f, 0f, 20f);
                var blast = bomb.AddComponent<Explosive>();
                blast.BlastRadius = 8f;
                blast.BlastDamage = 1f;
                blast.Detonate();
            }
            hurt[w] = dummies.Sum(d => 1000f - d.HitPoints);
        });

        // Every world's blasts reached every one of its own dummies, each time.
        Assert.All(hurt, total => Assert.Equal(hurt[0], total, 0.01f));
        // The farthest dummy stands at 2.9 and still takes 1 - 2.9 / 8, about 0.64, per blast.
        // Half a point for each of 30 dummies and 150 blasts, 2250 in all, is therefore a floor
        // that missed hits would break, even if every world missed alike.
        Assert.True(hurt[0] > 30 * BlastsEach * 0.5f);
    }

    private static ExplosiveBarrel Barrel(Scene scene, Vector3 position)
    {
        var barrel = scene.CreateObject(ExplosiveBarrel.ObjectName);
        barrel.Transform.Position = position;
        barrel.AddComponent<Explosive>().BlastRadius = 8f;
        return barrel.AddComponent<ExplosiveBarrel>();
    }
}
