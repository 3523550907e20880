using Peregrine.Desktop.Ui;

namespace Peregrine.Desktop.Tests.Ui;

/// <summary>Advances that are easy to count: every character half the size wide, 'W' a whole size.</summary>
internal sealed class FixedAdvances : IGlyphAdvances
{
    public float AdvanceOf(int codepoint) => codepoint == 'W' ? 1f : 0.5f;
}
