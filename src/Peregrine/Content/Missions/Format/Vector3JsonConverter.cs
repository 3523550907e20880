/*
 * Maps a Vector3 to a three-number JSON array through PointNumbers, whose three-float stack buffer
 * fixes the length, so [1, 2] and [1, 2, 3, 4] both end in a JsonException.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Peregrine.Content.Missions.Format;

/// <summary>A point or size written [x, y, z].</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> n = stackalloc float[3];
        PointNumbers.Read(ref reader, n, "three numbers [x, y, z]");
        return new Vector3(n[0], n[1], n[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        PointNumbers.Write(writer, [value.X, value.Y, value.Z]);
}
