namespace Peregrine.Desktop.Ui;

/// <summary>The font files found for regular and bold text; either may be missing.</summary>
internal readonly record struct FontFiles(string? Regular, string? Bold);
