/*
 * Checks a mission's people and machines against the vocabulary and against each other, adding a
 * problem with its JSON path for whatever does not fit and then carrying on, so one pass gathers
 * many mistakes. Run walks the lists in turn, hands soldiers, civilians and helicopters to their
 * own methods, and tallies the soldiers that count. Simple value tests come from CheckHelpers,
 * while references by name are looked up in the NameBook. Soldiers are checked before the hostages
 * and helicopters they may point to, so those names must be in the book before Run starts.
 */
using Peregrine.Content.Missions.Format;
using static Peregrine.Content.Missions.Checks.CheckHelpers;

namespace Peregrine.Content.Missions.Checks;

/// <summary>The people and machines: soldiers, hostages, civilians, police, helicopters and the arrival.</summary>
internal static class CastChecks
{
    public static void Run(MissionFile m, NameBook names, ProblemList problems)
    {
        // A file without a mission number is treated as not airborne, so its gunships and
        // helicopter riders are reported.
        bool airborne = m.Mission is { } number && MissionVocabulary.AirborneMissions.Contains(number);
        int counted = 0;
        for (int i = 0; i < m.Soldiers.Length; i++)
        {
            var soldier = m.Soldiers[i];
            // The call does two jobs: it reports the soldier's problems and says whether to tally
            // him.
            if (Soldier(soldier, ProblemList.Item("$.soldiers", i), names, airborne, problems))
            {
                counted++;
            }
        }
        // An absent count, or one below 1, is not compared here. With enemyCount 5 and three
        // soldiers, one of them not counted, the tally is 2 and the message reads "is 5, but 2
        // soldiers count".
        if (m.EnemyCount is { } enemies && enemies >= 1 && enemies != counted)
        {
            problems.Add("$.enemyCount", $"is {enemies}, but {counted} soldier{(counted == 1 ? " counts" : "s count")}; the two must be equal");
        }
        for (int i = 0; i < m.Hostages.Length; i++)
        {
            string path = ProblemList.Item("$.hostages", i);
            var hostage = m.Hostages[i];
            Present(problems, path + ".at", hostage.At);
            Positive(problems, path + ".health", hostage.Health);
            names.PathReference(problems, path + ".run", hostage.Run);
            Positive(problems, path + ".runSpeed", hostage.RunSpeed);
        }
        for (int i = 0; i < m.Civilians.Length; i++)
        {
            Civilian(m, m.Civilians[i], ProblemList.Item("$.civilians", i), names, problems);
        }
        for (int i = 0; i < m.Police.Length; i++)
        {
            string path = ProblemList.Item("$.police", i);
            Present(problems, path + ".at", m.Police[i].At);
            OneOf(problems, path + ".pose", m.Police[i].Pose, MissionVocabulary.PolicePoses, "a police pose");
        }
        for (int i = 0; i < m.Helicopters.Length; i++)
        {
            Helicopter(m.Helicopters[i], ProblemList.Item("$.helicopters", i), names, airborne, problems);
        }
        // The arrival is optional, but once present it needs its flight and helipad, since
        // Reference reports a null name as missing.
        if (m.Arrival is { } arrival)
        {
            Present(problems, "$.arrival.at", arrival.At);
            Present(problems, "$.arrival.attackAt", arrival.AttackAt);
            Present(problems, "$.arrival.rocketFrom", arrival.RocketFrom);
            Positive(problems, "$.arrival.speed", arrival.Speed);
            Reference(problems, "$.arrival.flight", arrival.Flight, names.HasPath, "path");
            Reference(problems, "$.arrival.helipad", arrival.Helipad, names.HasHelipad, "helipad");
        }
    }

    /// <summary>Checks one soldier; true when it counts towards the enemy count.</summary>
    private static bool Soldier(SoldierEntry s, string path, NameBook names, bool airborne, ProblemList problems)
    {
        Present(problems, path + ".at", s.At);
        OneOf(problems, path + ".command", s.Command, MissionVocabulary.SoldierCommands, "a soldier command");
        if (s.Dead && s.Counted)
        {
            problems.Add(path + ".counted", "a soldier placed dead cannot be killed, so it cannot count; set \"counted\": false");
        }
        // The kind must be exactly "hostage", so the name of another kind of character is refused
        // just like an unknown one.
        if (s.Guards is { } hostage && names.CharacterKind(hostage) != "hostage")
        {
            problems.Add(path + ".guards", $"there is no hostage called '{hostage}'");
        }
        // The player's reserved word is let through before the name lookup, because it need not be
        // a character in the book. Having no target is fine too.
        if (s.Target is { } target && target != MissionVocabulary.PlayerTarget)
        {
            if (names.CharacterKind(target) is null)
            {
                problems.Add(path + ".target", $"'{target}' is neither \"{MissionVocabulary.PlayerTarget}\" nor a character of this mission");
            }
            else if (target == s.Name)
            {
                problems.Add(path + ".target", "a soldier cannot aim at itself");
            }
        }
        NotNegative(problems, path + ".damage", s.Damage);
        Positive(problems, path + ".fireDelay", s.FireDelay);
        Positive(problems, path + ".nearRange", s.NearRange);
        Positive(problems, path + ".farRange", s.FarRange);
        NotNegative(problems, path + ".kickRange", s.KickRange);
        // Equal ranges pass. A NaN makes this comparison false and is left to the Positive tests
        // above.
        if (s.NearRange > s.FarRange)
        {
            problems.Add(path + ".nearRange", $"is beyond the far range ({s.FarRange})");
        }
        Positive(problems, path + ".walkSpeed", s.WalkSpeed);
        Positive(problems, path + ".runSpeed", s.RunSpeed);
        for (int p = 0; p < s.Paths.Length; p++)
        {
            names.PathReference(problems, ProblemList.Item(path + ".paths", p), s.Paths[p]);
        }
        // The index matters only when there are paths to pick from: with three paths 0 to 2 pass
        // and 3 is reported, while with none any index is accepted.
        if (s.Paths.Length > 0 && (s.PathIndex < 0 || s.PathIndex >= s.Paths.Length))
        {
            problems.Add(path + ".pathIndex", $"must pick one of its {s.Paths.Length} paths (0 to {s.Paths.Length - 1})");
        }
        names.PathReference(problems, path + ".walk", s.Walk);
        OneOf(problems, path + ".loop", s.Loop, MissionVocabulary.LoopModes.Keys.ToArray(), "a loop mode");
        // The tests run from existence to role to mission, and the first that fails is the one
        // reported. The airborne rule is therefore reached only for a real gunship.
        if (s.Helicopter is { } helicopter)
        {
            if (names.HelicopterRole(helicopter) is not { } role)
            {
                problems.Add(path + ".helicopter", $"there is no helicopter called '{helicopter}'");
            }
            else if (role != "gunship")
            {
                problems.Add(path + ".helicopter", $"'{helicopter}' is an escape helicopter; soldiers ride in gunships");
            }
            else if (!airborne)
            {
                problems.Add(path + ".helicopter", "soldiers ride helicopters only in missions " + string.Join(", ", MissionVocabulary.AirborneMissions));
            }
        }
        // A dead soldier stays out of the tally even when marked as counted, so enemyCount is
        // compared with those who can still be killed.
        return s.Counted && !s.Dead;
    }

    private static void Civilian(MissionFile m, CivilianEntry c, string path, NameBook names, ProblemList problems)
    {
        Present(problems, path + ".at", c.At);
        OneOf(problems, path + ".state", c.State, MissionVocabulary.CivilianStates, "a civilian state");
        OneOf(problems, path + ".loop", c.Loop, MissionVocabulary.LoopModes.Keys.ToArray(), "a loop mode");
        names.PathReference(problems, path + ".walk", c.Walk);
        // Other states may go without a path; these two start out moving and have nowhere to go
        // without one.
        if (c.State is "walk" or "run" && c.Walk is null)
        {
            problems.Add(path + ".walk", $"a civilian who starts to {c.State} needs a path");
        }
        Positive(problems, path + ".speed", c.Speed);
        Positive(problems, path + ".health", c.Health);
        // Mission, receiver's name and receiver's flag are tested in that order, and one problem
        // at most comes out of the chain. A file with no mission number fails the first test.
        if (c.BriefcaseFor is { } receiver)
        {
            if (m.Mission != MissionVocabulary.BriefcaseMission)
            {
                problems.Add(path + ".briefcaseFor", $"a briefcase is handed over only in mission {MissionVocabulary.BriefcaseMission}");
            }
            else if (names.CharacterKind(receiver) != "soldier")
            {
                problems.Add(path + ".briefcaseFor", $"there is no soldier called '{receiver}'");
            }
            else if (!m.Soldiers.Any(s => s.Name == receiver && s.ReceivesBriefcase))
            {
                problems.Add(path + ".briefcaseFor", $"'{receiver}' does not receive a briefcase; set its \"receivesBriefcase\": true");
            }
            // This stands apart from the chain above, so it is reported alongside a bad receiver.
            // A civilian in state "walk" with a briefcase and no path gets two problems on the
            // same entry.
            if (c.Walk is null)
            {
                problems.Add(path + ".walk", "the briefcase changes hands at the end of her walk, so she needs a path");
            }
        }
    }

    /// <summary>
    /// The role decides which further rules apply. A missing or unknown role is reported by OneOf
    /// and then matches neither branch, so it causes no follow-up problems.
    /// </summary>
    private static void Helicopter(HelicopterEntry h, string path, NameBook names, bool airborne, ProblemList problems)
    {
        OneOf(problems, path + ".role", h.Role, MissionVocabulary.HelicopterRoles, "a helicopter role");
        Present(problems, path + ".at", h.At);
        Present(problems, path + ".flyTo", h.FlyTo);
        Positive(problems, path + ".speed", h.Speed);
        // An escape helicopter must name an existing helipad, whereas a gunship's helipad is not
        // looked at.
        if (h.Role == "escape")
        {
            if (airborne)
            {
                problems.Add(path + ".role", "in this mission every helicopter takes off at once, so none can wait for an escape; make it a gunship");
            }
            Reference(problems, path + ".helipad", h.Helipad, names.HasHelipad, "helipad");
        }
        else if (h.Role == "gunship" && !airborne)
        {
            problems.Add(path + ".role", "gunships fly only in missions " + string.Join(", ", MissionVocabulary.AirborneMissions) + "; elsewhere a helicopter waits to take a soldier away");
        }
    }

    /// <summary>
    /// For names that are required: null is a problem in itself. The caller passes the lookup as a
    /// delegate, so paths and helipads share this code, and the kind serves only the wording.
    /// </summary>
    private static void Reference(ProblemList problems, string path, string? name, Func<string, bool> exists, string kind)
    {
        if (name is null)
        {
            problems.Add(path, "missing");
        }
        else if (!exists(name))
        {
            problems.Add(path, $"there is no {kind} called '{name}'");
        }
    }
}
