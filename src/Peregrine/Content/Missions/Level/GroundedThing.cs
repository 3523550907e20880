using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Content.Missions.Level;

/// <summary>Something built from the file that must rest on a surface: its entry's JSON path, its object and the point it stands on.</summary>
public sealed record GroundedThing(string JsonPath, SceneObject Object, Vector3 Base, bool IsCharacter);
