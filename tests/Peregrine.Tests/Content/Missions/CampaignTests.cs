/*
 * Loads the built-in missions by number and checks their data against what each one is meant to
 * stage: who fights whom, where walks end, who rides in helicopters. Later tests compare missions
 * across the whole campaign, check that the starting weapons can finish each one, and build player
 * rigs to see which gets night vision. Most work on the parsed file alone; Mission and Counted
 * feed nearly all of them.
 */
using System.Numerics;
using Peregrine.Content.Missions;
using Peregrine.Content.Missions.Format;
using Peregrine.Content.Missions.Level;
using Peregrine.Engine.Core;
using Peregrine.Fx;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;
using Peregrine.Scenes;

namespace Peregrine.Tests.Content.Missions;

/// <summary>What the campaign's files must hold for each mission to play its briefing, and for the campaign to climb.</summary>
public sealed class CampaignTests
{
    /// <summary>
    /// The ! does not check anything: a mission without a valid file comes back null and fails
    /// where it is first used.
    /// </summary>
    private static MissionFile Mission(int n) => MissionCatalog.BuiltIn.Get(n).ValidMission!;

    /// <summary>
    /// Leaves out soldiers who are placed already dead. The query is lazy and runs again on each
    /// use.
    /// </summary>
    private static IEnumerable<SoldierEntry> Counted(MissionFile m) => m.Soldiers.Where(s => s.Counted && !s.Dead);

    [Fact]
    public void Mission_one_is_a_single_gangster_who_holds_his_hostage_without_shooting_the_player()
    {
        var m = Mission(1);
        var gangster = Assert.Single(Counted(m));
        var hostage = Assert.Single(m.Hostages);

        Assert.Equal("TakingHostage", gangster.Command);
        Assert.Equal(hostage.Name, gangster.Guards);
        Assert.False(gangster.Stationary);
        // The hostage must stand outside his kick range.
        Assert.True(gangster.KickRange < Vector3.Distance(gangster.At!.Value, hostage.At!.Value), "he would beat her instead of holding her");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    public void Gangsters_fight_the_police_in_missions_three_and_seventeen(int mission)
    {
        var m = Mission(mission);
        var police = m.Police.Select(p => p.Name).ToHashSet();

        // The pattern drops soldiers without a target; the others must name a police officer of
        // this mission.
        Assert.True(Counted(m).Count(s => s.Target is { } t && police.Contains(t)) >= 4);
        if (mission == 3)
        {
            // A death there alerts every soldier tagged "Target": all of them turn on the player.
            Assert.All(Counted(m), s => Assert.True(s.Alertable, s.Name));
        }
    }

    [Fact]
    public void Mission_five_is_one_assassin_who_has_the_player_in_range_from_the_start()
    {
        var m = Mission(5);
        var assassin = Assert.Single(Counted(m));

        Assert.True(assassin.Stationary);
        Assert.Null(assassin.Target);
        // He is stationary, so the distance at the start must already be within his range.
        Assert.True(Vector3.Distance(assassin.At!.Value, m.Player!.Start!.Value) < assassin.FarRange);
    }

    [Fact]
    public void Mission_six_ends_the_ladys_walk_at_the_receiving_gangster_within_the_time_limit()
    {
        var m = Mission(6);
        var lady = Assert.Single(m.Civilians, c => c.BriefcaseFor is not null);
        var receiver = Assert.Single(m.Soldiers, s => s.Name == lady.BriefcaseFor);
        var walk = m.Paths.Single(p => p.Name == lady.Walk).Points;

        Assert.True(receiver.ReceivesBriefcase);
        Assert.True(Vector3.Distance(walk[^1], receiver.At!.Value) < 2.5f);
        // Pairs each point with its successor and adds up the legs; n points give n - 1 legs.
        float length = walk.Zip(walk.Skip(1), Vector3.Distance).Sum();
        // Length over speed is the walk's duration. With a limit of 100 s it must take 60 to 100
        // s, so she arrives in time but not early.
        Assert.InRange(length / lady.Speed, m.TimeLimit!.Value * 0.6f, m.TimeLimit!.Value);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(10)]
    public void Gangsters_escape_along_paths_in_missions_eight_and_ten(int mission)
    {
        var runners = Counted(Mission(mission)).Where(s => s.Command == "PetrolingRun" && s.Walk is not null);

        Assert.True(runners.Count() >= 3);
    }

    [Fact]
    public void Mission_nine_walks_the_boss_into_the_waiting_helicopter()
    {
        var m = Mission(9);
        var chopper = Assert.Single(m.Helicopters);
        // The boss is recognised as the one counted soldier who is alertable; marking a second one
        // so would break this lookup.
        var boss = Assert.Single(Counted(m), s => s.Alertable);
        var walk = m.Paths.Single(p => p.Name == boss.Walk).Points;

        Assert.Equal("escape", chopper.Role);
        Assert.Equal(chopper.Helipad, Assert.Single(m.Helipads).Name);
        // Boarding is its trigger volume: 6 m wide, 9 m long round the helicopter.
        var end = walk[^1] - chopper.At!.Value;
        // Half of each side, measured from the helicopter's position. Height is ignored.
        Assert.True(MathF.Abs(end.X) < 3f && MathF.Abs(end.Z) < 4.5f, "the walk ends beside the helicopter");
        Assert.True(Counted(m).Count(s => s != boss) >= 4);
    }

    [Theory]
    [InlineData(11, 1)]
    [InlineData(13, 2)]
    [InlineData(20, 1)]
    public void Gunmen_ride_helicopters_in_the_air_from_the_start(int mission, int helicopters)
    {
        var m = Mission(mission);

        Assert.Equal(helicopters, m.Helicopters.Count(h => h.Role == "gunship" && h.At!.Value.Y > 20f));
        // Applies to all helicopters of the mission, so adding one without at least two counted
        // riders fails.
        Assert.All(m.Helicopters, h => Assert.True(Counted(m).Count(s => s.Helicopter == h.Name) >= 2, h.Name));
    }

    [Fact]
    public void Mission_fourteen_gathers_the_leaders_round_a_table_and_any_death_turns_everyone()
    {
        var m = Mission(14);
        var table = Assert.Single(m.Blocks, b => b.Name == "Table").At!.Value;

        Assert.True(Counted(m).Count(s => Vector3.Distance(s.At!.Value, table) < 3f) >= 4);
        Assert.All(Counted(m), s => Assert.True(s.Alertable, s.Name));
    }

    [Fact]
    public void Mission_fifteen_fills_a_building_with_shooters_on_every_floor()
    {
        var m = Mission(15);
        var frame = Assert.Single(m.Frames);
        var heights = Counted(m).Select(s => s.At!.Value.Y).ToHashSet();

        Assert.True(Counted(m).Count() >= 10);
        // The bound is inclusive, so a frame of 3 floors is checked at 4 levels, the last on top
        // of the uppermost storey. Heights are matched exactly: a soldier placed slightly above a
        // floor does not count for it.
        for (int floor = 0; floor <= frame.Floors; floor++)
        {
            Assert.Contains(frame.At!.Value.Y + floor * frame.Storey, heights);
        }
    }

    [Fact]
    public void The_campaign_has_four_kinds_of_place_and_three_missions_after_dark()
    {
        var all = Enumerable.Range(1, MissionCatalog.Count).Select(Mission).ToArray();

        // The first argument is the superset: the four places must all occur, and others such as
        // "interior" may too.
        Assert.Subset(all.Select(m => m.Place!).ToHashSet(), new HashSet<string> { "streets", "rooftops", "port", "courtyard" });
        Assert.True(all.Count(m => m.Place is "courtyard" or "interior") >= 3);
        Assert.True(all.Count(m => m.TimeOfDay is "dusk" or "night") >= 3);
        Assert.True(all.Count(m => m.TimeOfDay == "night") >= 3);
    }

    [Fact]
    public void Difficulty_climbs_from_one_quarter_of_the_campaign_to_the_next()
    {
        // Quarter q holds missions 5q + 1 to 5q + 5, so the last is 16 to 20.
        var quarters = Enumerable.Range(0, 4).Select(q => Enumerable.Range(q * 5 + 1, 5).Select(Mission).ToArray()).ToArray();
        double Enemies(MissionFile[] q) => q.Average(m => m.EnemyCount!.Value);
        double SecondsPerEnemy(MissionFile[] q) => q.Average(m => m.TimeLimit!.Value / m.EnemyCount!.Value);
        // Takes the longest range in each mission among soldiers with neither a target nor a
        // hostage to guard, 0 if there are none, then averages over the quarter.
        double Reach(MissionFile[] q) => q.Average(m => m.Soldiers.Where(s => s.Target is null && s.Guards is null).Select(s => s.FarRange).DefaultIfEmpty(0f).Max());
        double Hostages(MissionFile[] q) => q.Sum(m => m.Hostages.Length);

        for (int q = 1; q < quarters.Length; q++)
        {
            Assert.True(Enemies(quarters[q]) > Enemies(quarters[q - 1]), $"enemies, quarter {q + 1}");
            Assert.True(SecondsPerEnemy(quarters[q]) < SecondsPerEnemy(quarters[q - 1]), $"time per enemy, quarter {q + 1}");
            // Reach may stay level between quarters, whereas enemies must rise and time per enemy
            // must fall.
            Assert.True(Reach(quarters[q]) >= Reach(quarters[q - 1]), $"soldiers' reach, quarter {q + 1}");
        }
        Assert.True(Hostages(quarters[3]) > Hostages(quarters[0]));
    }

    [Theory]
    [MemberData(nameof(MissionFilesTests.Missions), MemberType = typeof(MissionFilesTests))]
    public void Every_mission_can_be_won_with_the_weapons_a_new_player_owns(int mission)
    {
        var m = Mission(mission);
        var rifle = WeaponCatalog.Slots[WeaponSlots.Sniper1]!;
        // The rifle's clip and spare ammunition plus a single AK47 clip; spare AK47 rounds are not
        // counted.
        var rounds = rifle.ClipSize + rifle.Ammo + WeaponCatalog.Slots[WeaponSlots.AK47]!.ClipSize;

        // Every hit kills; the free rifle reaches every counted soldier (the validator casts the rays).
        Assert.True(m.EnemyCount <= rounds);
        Assert.All(Counted(m), s => Assert.InRange(Vector3.Distance(Place(m, s), m.Player!.Start!.Value), 0f, rifle.Range));
    }

    [Fact]
    public void A_night_mission_gives_the_scope_night_vision_and_a_day_mission_does_not()
    {
        var world = new World();
        var rigs = new List<PlayerRig<FPSPlayer>>();
        world.Batch(() =>
        {
            // Mission 7 is the night case and 1 the day case; the assertions rely on this order.
            foreach (var n in new[] { 7, 1 })
            {
                var rig = PlayerBuilder.Build(world.ActiveScene, Vector3.Zero, 0f);
                NightSight.Fit(rig, Mission(n));
                rigs.Add(rig);
            }
        });

        var scope = Assert.IsType<NightScope>(rigs[0].Sights.ScopeSight);
        Assert.False(scope.Goggles!.Enabled);
        scope.SetScoped(true);
        // Compared with IsSupported rather than true, so the test also holds where the goggles
        // cannot run.
        Assert.Equal(scope.Goggles.IsSupported, scope.Goggles.Enabled);
        Assert.Null(rigs[1].Sights.ScopeSight);
    }

    /// <summary>
    /// A helicopter's rider is measured from the point it flies to, since that is where he shoots
    /// from; others from their own position.
    /// </summary>
    private static Vector3 Place(MissionFile m, SoldierEntry s) =>
        s.Helicopter is { } heli ? m.Helicopters.Single(h => h.Name == heli).FlyTo!.Value : s.At!.Value;
}
