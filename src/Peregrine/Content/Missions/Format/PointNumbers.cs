/*
 * Reads and writes fixed-length float arrays for the vector converters; the length of the caller's
 * span sets how many numbers a value must have.
 */
using System.Text.Json;

namespace Peregrine.Content.Missions.Format;

/// <summary>Points and sizes are short arrays of finite numbers; anything else is refused with the shape expected.</summary>
internal static class PointNumbers
{
    public static void Read(ref Utf8JsonReader reader, scoped Span<float> into, string shape)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"expected {shape}");
        }
        int count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Fullness is tested before the store, so a fourth number for a span of three throws
            // here instead of indexing past the end; too few numbers are caught by the count check
            // after the loop.
            if (reader.TokenType != JsonTokenType.Number || count == into.Length || !reader.TryGetSingle(out float value) || !float.IsFinite(value))
            {
                throw new JsonException($"expected {shape}");
            }
            into[count++] = value;
        }
        if (count != into.Length)
        {
            throw new JsonException($"expected {shape}");
        }
    }

    public static void Write(Utf8JsonWriter writer, ReadOnlySpan<float> numbers)
    {
        writer.WriteStartArray();
        foreach (float n in numbers)
        {
            writer.WriteNumberValue(n);
        }
        writer.WriteEndArray();
    }
}
