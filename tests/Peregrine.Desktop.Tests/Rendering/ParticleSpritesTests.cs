/*
 * Builds the sprite of each particle shape and counts its pixels by alpha, to show that the shape
 * is neither nearly empty nor a full square and that its four corner pixels are almost clear.
 */
using Peregrine.Desktop.Rendering;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Tests.Rendering;

public class ParticleSpritesTests
{
    public static TheoryData<ParticleShape> Shapes => new(Enum.GetValues<ParticleShape>());

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_has_a_body_and_clear_corners(ParticleShape shape)
    {
        var sprite = ParticleSprites.Create(shape);
        int covered = 0, edge = 0;
        for (int y = 0; y < sprite.Height; y++)
        {
            for (int x = 0; x < sprite.Width; x++)
            {
                // Four bytes a pixel, row by row, with alpha as the fourth.
                byte alpha = sprite.Rgba[(y * sprite.Width + x) * 4 + 3];
                covered += alpha > 64 ? 1 : 0;
                bool corner = (x == 0 || x == sprite.Width - 1) && (y == 0 || y == sprite.Height - 1);
                edge += corner && alpha > 32 ? 1 : 0;
            }
        }

        // Whole-number bounds: a 32 by 32 sprite would need 34 to 921 covered pixels.
        Assert.InRange(covered, sprite.Width * sprite.Height / 30, sprite.Width * sprite.Height * 9 / 10);
        Assert.Equal(0, edge);
    }
}
