using Peregrine.Desktop.Ui;

namespace Peregrine.Desktop.Tests.Ui;

/// <summary>A test of the system's own text face; skipped, with the reason, where none is installed.</summary>
public sealed class SystemFontFactAttribute : FactAttribute
{
    public SystemFontFactAttribute()
    {
        if (FontLocator.Find().Regular is null)
        {
            Skip = "No system TrueType font found (fontconfig's sans-serif, or the fonts folder).";
        }
    }
}
