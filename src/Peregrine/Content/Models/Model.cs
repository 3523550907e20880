using System.Numerics;

namespace Peregrine.Content.Models;

/// <summary>
/// A generated model: its parts and named points (a muzzle, a missile rail) in model space.
/// Vehicles and props stand on y = 0 facing +z; weapons point their muzzle along +z.
/// </summary>
public sealed class Model
{
    public Model(string name, IReadOnlyList<ModelPart> parts, IReadOnlyDictionary<string, Vector3>? anchors = null)
    {
        if (parts.Count == 0)
        {
            throw new ArgumentException($"Model '{name}' has no parts.", nameof(parts));
        }
        Name = name;
        Parts = parts;
        Anchors = anchors ?? new Dictionary<string, Vector3>();
    }

    public string Name { get; }

    public IReadOnlyList<ModelPart> Parts { get; }

    public IReadOnlyDictionary<string, Vector3> Anchors { get; }

    /// <exception cref="KeyNotFoundException">The model has no part of that name.</exception>
    public ModelPart Part(string name)
    {
        foreach (var part in Parts)
        {
            if (part.Name == name)
            {
                return part;
            }
        }
        throw new KeyNotFoundException($"Model '{Name}' has no part '{name}'.");
    }

    /// <summary>Bounds of all parts at rest, in model space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in Parts)
        {
            var (partMin, partMax) = part.Mesh.Bounds();
            min = Vector3.Min(min, partMin + part.Offset);
            max = Vector3.Max(max, partMax + part.Offset);
        }
        return (min, max);
    }

    public Vector3 Size
    {
        get
        {
            var (min, max) = Bounds();
            return max - min;
        }
    }
}
