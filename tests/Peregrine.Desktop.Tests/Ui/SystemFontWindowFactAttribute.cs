using Peregrine.Desktop.Hosting;
using Peregrine.Desktop.Ui;

namespace Peregrine.Desktop.Tests.Ui;

/// <summary>A test of the system's text face in a graphics context; skipped, with the reason, without a display or a face.</summary>
public sealed class SystemFontWindowFactAttribute : FactAttribute
{
    public SystemFontWindowFactAttribute()
    {
        Skip = DisplayCheck.Problem() ?? (FontLocator.Find().Regular is null ? "No system TrueType font found (fontconfig's sans-serif, or the fonts folder)." : null);
    }
}
