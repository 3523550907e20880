namespace Peregrine.Desktop.Ui;

/// <summary>How far the pen moves after a character, in multiples of the font size.</summary>
internal interface IGlyphAdvances
{
    float AdvanceOf(int codepoint);
}
