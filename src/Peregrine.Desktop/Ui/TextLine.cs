namespace Peregrine.Desktop.Ui;

/// <summary>One laid-out line: the characters from <paramref name="Start"/> up to <paramref name="End"/> and their width in pixels.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
