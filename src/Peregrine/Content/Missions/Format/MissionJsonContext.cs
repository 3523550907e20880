using System.Text.Json.Serialization;

namespace Peregrine.Content.Missions.Format;

/// <summary>
/// The mission files' reader, made at compile time: no reflection when a file is read. Unknown
/// properties are refused, so a misspelt name is reported rather than silently ignored.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    WriteIndented = true,
    Converters = [typeof(Vector3JsonConverter), typeof(Vector2JsonConverter)])]
[JsonSerializable(typeof(MissionFile))]
internal sealed partial class MissionJsonContext : JsonSerializerContext;
