namespace Peregrine.Desktop.CommandLine;

/// <summary>Either checked options or the one line that says what was wrong.</summary>
internal readonly record struct ParseResult(Options? Options, string? Error)
{
    public static ParseResult Success(Options options) => new(options, null);

    public static ParseResult Failure(string error) => new(null, error);
}
