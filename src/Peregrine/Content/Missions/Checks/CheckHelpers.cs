/*
 * Tests single values of a mission entry and adds a problem under the given JSON path when one
 * fails, returning nothing, so callers can run them one after another. The methods keep no state,
 * and the words they accept come from the caller or from MissionVocabulary.
 */
using System.Numerics;

namespace Peregrine.Content.Missions.Checks;

/// <summary>The small tests every entry of a mission file goes through.</summary>
internal static class CheckHelpers
{
    /// <summary>
    /// Only absence is reported: a position written as all zeros counts as present.
    /// </summary>
    public static void Present<T>(ProblemList problems, string path, T? value) where T : struct
    {
        if (value is null)
        {
            problems.Add(path, "missing");
        }
    }

    public static void Positive(ProblemList problems, string path, float value)
    {
        // The comparison is negated so that NaN, for which any comparison is false, is caught as
        // well; the second test stops positive infinity.
        if (!(value > 0f) || !float.IsFinite(value))
        {
            problems.Add(path, "must be more than 0");
        }
    }

    public static void NotNegative(ProblemList problems, string path, float value)
    {
        // Same form as in Positive, except that 0 passes.
        if (!(value >= 0f) || !float.IsFinite(value))
        {
            problems.Add(path, "must be 0 or more");
        }
    }

    /// <summary>
    /// A side of NaN fails too, thanks to the negated test.
    /// </summary>
    public static void PositiveSize(ProblemList problems, string path, Vector2? size)
    {
        if (size is null)
        {
            problems.Add(path, "missing");
        }
        else if (!(size.Value.X > 0f && size.Value.Y > 0f))
        {
            problems.Add(path, "both sides must be more than 0");
        }
    }

    public static void PositiveSize(ProblemList problems, string path, Vector3? size)
    {
        if (size is null)
        {
            problems.Add(path, "missing");
        }
        else if (!(size.Value.X > 0f && size.Value.Y > 0f && size.Value.Z > 0f))
        {
            problems.Add(path, "every side must be more than 0");
        }
    }

    /// <summary>
    /// Null is reported as missing, so use this for fields that must have a value.
    /// </summary>
    public static void OneOf(ProblemList problems, string path, string? value, IReadOnlyCollection<string> allowed, string what)
    {
        if (value is null)
        {
            problems.Add(path, "missing");
        }
        else if (!allowed.Contains(value))
        {
            problems.Add(path, $"'{value}' is not {what}; use one of {MissionVocabulary.List(allowed)}");
        }
    }

    public static void Text(ProblemList problems, string path, string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            problems.Add(path, "missing or empty");
        }
    }

    public static void Surface(ProblemList problems, string path, string? surface)
    {
        if (surface is null)
        {
            problems.Add(path, "missing");
        }
        else if (!MissionVocabulary.IsSurface(surface))
        {
            problems.Add(path, $"'{surface}' is not a surface; use {MissionVocabulary.PlainSurface} or one of {MissionVocabulary.List(Textures.TextureLibrary.TilingNames)}");
        }
    }

    /// <summary>
    /// A colour is optional, so null passes; text that MissionVocabulary cannot turn into a colour
    /// is reported.
    /// </summary>
    public static void Colour(ProblemList problems, string path, string? colour)
    {
        if (colour is not null && MissionVocabulary.Colour(colour) is null)
        {
            problems.Add(path, $"'{colour}' is not a colour; write it #RRGGBB");
        }
    }

    /// <summary>
    /// The remainder is measured from the nearest multiple and must be exactly zero: 270 and -90
    /// give 0 and pass, 100 gives 10 and 80 gives -10, so both are reported.
    /// </summary>
    public static void RightAngle(ProblemList problems, string path, float yaw)
    {
        if (!float.IsFinite(yaw) || MathF.IEEERemainder(yaw, 90f) != 0f)
        {
            problems.Add(path, "must be a multiple of 90 degrees");
        }
    }
}
