using Peregrine.Engine.Core;

namespace Peregrine.Content.Missions.Level;

/// <summary>A soldier whose kill counts, with its entry's JSON path.</summary>
public sealed record CountedSoldier(string JsonPath, SceneObject Soldier);
