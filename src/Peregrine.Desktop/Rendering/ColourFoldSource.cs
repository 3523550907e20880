/*
 * Repeats in GLSL the arithmetic of ColourStep.Apply, which ColourFold.Background uses for the
 * clear colour, so a change to one needs the same change in the other. ColourFold.Send fills the
 * uniforms by name, and a renamed one must be renamed there too. The quad shader calls foldColour
 * without declaring it, so it compiles only with Tail ahead of it.
 */
namespace Peregrine.Desktop.Rendering;

/// <summary>
/// GLSL of the folded colour effects (<see cref="ColourFold"/>): put ahead of a fragment shader,
/// whose last line hands its colour to <c>foldColour</c>. With no steps the colour passes as it is.
/// </summary>
internal static class ColourFoldSource
{
    /// <summary>
    /// The array sizes follow ColourChain.MaxSteps: 4 steps, three rows each, makes 12. A grey of
    /// exactly one half takes the upper response, as on the CPU. Additive draws leave offsets out
    /// because the colour beneath already carries them: with contrast 0.5 (scale 0.5, offset 0.25),
    /// 0.2 beneath becomes 0.35 and an added 0.8 gives 0.4, together 0.75, the same as folding
    /// their sum of 1. They are also not capped at 1 here, only kept from going negative.
    /// </summary>
    public const string Tail = """
        uniform int foldSteps;
        // Three rows per step: the affine map of the colour, offset in w.
        uniform vec4 foldRows[12];
        // The vignette's response per step, where its grey is below one half and from there up:
        // the colour is scaled by x + y·s and gets z + w·s.
        uniform vec4 foldBelow[4];
        uniform vec4 foldAbove[4];
        // 1 for drawn and alpha-blended colours; 0 for additive ones, which take only the linear part.
        uniform float foldOffsets;
        // The camera's area of the target: x, y, 1 / width, 1 / height.
        uniform vec4 foldViewport;
        uniform int foldReadsVignette;
        uniform sampler2D foldVignette;

        vec4 foldColour(vec4 colour)
        {
            if (foldSteps == 0)
            {
                return colour;
            }
            vec3 s = vec3(1.0);
            if (foldReadsVignette != 0)
            {
                s = texture(foldVignette, (gl_FragCoord.xy - foldViewport.xy) * foldViewport.zw).rgb;
            }
            vec3 below = vec3(lessThan(s, vec3(0.5)));
            // The passes read an eight-bit image: the colour as it would have been stored.
            vec3 c = foldOffsets > 0.0 ? clamp(colour.rgb, 0.0, 1.0) : max(colour.rgb, 0.0);
            for (int i = 0; i < foldSteps; i++)
            {
                vec4 lo = foldBelow[i];
                vec4 hi = foldAbove[i];
                vec3 scale = mix(hi.x + hi.y * s, lo.x + lo.y * s, below);
                vec3 lift = mix(hi.z + hi.w * s, lo.z + lo.w * s, below);
                vec3 v = c * scale + lift * foldOffsets;
                vec4 r = foldRows[i * 3];
                vec4 g = foldRows[i * 3 + 1];
                vec4 b = foldRows[i * 3 + 2];
                c = vec3(dot(r.xyz, v), dot(g.xyz, v), dot(b.xyz, v)) + vec3(r.w, g.w, b.w) * foldOffsets;
                c = foldOffsets > 0.0 ? clamp(c, 0.0, 1.0) : max(c, 0.0);
            }
            return vec4(c, colour.a);
        }

        """;

    /// <summary>The see-through quads (particles, halos, contact shadows, muzzle flashes) as raylib draws them, folded.</summary>
    public const string QuadFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = foldColour(texture(texture0, fragTexCoord) * colDiffuse * fragColor);
        }
        """;
}
