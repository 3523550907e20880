using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Content.Missions.Level;

/// <summary>
/// Something built from the file that must rest on a surface: its entry's JSON path, its object
/// and the point it stands on. A thing with a footprint (its half width and half depth, turned
/// with the object) rests when its middle or any corner does, as a table on its legs.
/// </summary>
public sealed record GroundedThing(string JsonPath, SceneObject Object, Vector3 Base, bool IsCharacter, Vector2 Footprint = default);
