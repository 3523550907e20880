using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Content.Missions.Level;

/// <summary>
/// Something built from the file that must rest on a surface: its entry's JSON path, its object
/// and the point it stands on. A block gives its size (its box stands on the base, turned with
/// the object): it rests when any part of its bottom does, as a table on its legs, or when it
/// touches something beside or above it, as a sign on a wall or a lamp under a roof.
/// </summary>
public sealed record GroundedThing(string JsonPath, SceneObject Object, Vector3 Base, bool IsCharacter, Vector3 Box = default);
