using System.Numerics;

namespace Peregrine.Engine.UI;

/// <summary>An estimate for runs without a font: every character half the font size wide (a little more in bold).</summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    private const float CharacterWidth = 0.5f;
    private const float BoldCharacterWidth = 0.55f;
    private const float LineHeight = 1.2f;

    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        if (text.Length == 0)
        {
            return Vector2.Zero;
        }
        int lines = 1;
        int longest = 0;
        int current = 0;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                lines++;
                current = 0;
            }
            else if (++current > longest)
            {
                longest = current;
            }
        }
        float width = longest * fontSize * (bold ? BoldCharacterWidth : CharacterWidth);
        return new Vector2(width, lines * fontSize * LineHeight);
    }
}
