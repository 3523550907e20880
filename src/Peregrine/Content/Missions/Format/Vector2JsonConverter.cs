using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Peregrine.Content.Missions.Format;

/// <summary>A point on the ground or a footprint written [x, z] (read into X and Y).</summary>
public sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> n = stackalloc float[2];
        PointNumbers.Read(ref reader, n, "two numbers [x, z]");
        return new Vector2(n[0], n[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        PointNumbers.Write(writer, [value.X, value.Y]);
}
