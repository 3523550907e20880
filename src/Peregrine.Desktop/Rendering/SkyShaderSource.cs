/*
 * Holds the GLSL that turns one quad into a sky without any sky geometry. SkyPass draws the quad's
 * corners at -1 and 1; Vertex gives each corner a view ray, and Fragment normalises the
 * interpolated ray and works out every colour from its direction. Keywords must keep the order of
 * SkyPass's masks, Clouds = 1 and Stars = 2, since a mask of 2 has to compile the star code and
 * not the cloud code.
 */
namespace Peregrine.Desktop.Rendering;

/// <summary>
/// GLSL of the sky: drawn after the solid world as one quad at the far plane, so only the pixels
/// the world leaves open are shaded. Directions are in engine space (y up, +z north).
/// </summary>
internal static class SkyShaderSource
{
    /// <summary>
    /// The corner positions are already clip coordinates, so no matrix is used. tanHalf holds the
    /// tangents of the half view angles: with a 90 degree vertical view and an aspect of 1.5 it is
    /// (1.5, 1), and the top right corner looks along forward + 1.5 right + 1 up. The ray is left
    /// unnormalised because only then does it interpolate linearly across the quad.
    /// </summary>
    public const string Vertex = """
        in vec3 vertexPosition;
        uniform vec3 camForward;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec2 tanHalf;
        out vec3 viewDirection;
        void main()
        {
            viewDirection = camForward + camRight * (vertexPosition.x * tanHalf.x) + camUp * (vertexPosition.y * tanHalf.y);
            // z = w puts the quad on the far plane: it passes the depth test only where nothing was drawn.
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    /// <summary>Parts of the sky a view may leave out, as <c>#define</c> keywords; bit i of a variant's mask is keyword i.</summary>
    public static readonly string[] Keywords = ["CLOUDS", "STARS"];

    /// <summary>
    /// Layers are added from back to front: gradient, haze, sun glow, clouds, disc, stars. cover is
    /// declared outside the CLOUDS block because disc and stars read it in variants without clouds,
    /// where it stays 0; full cover hides 90% of the disc and all of the stars. sunDisc is the
    /// cosine of the disc's angular radius, so a larger value means a smaller disc. Adding 0.12 to
    /// h keeps the cloud coordinates finite at the horizon.
    /// </summary>
    public const string Fragment = """
        in vec3 viewDirection;
        uniform sampler2D texture0;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 ground;
        uniform vec3 fogColor;
        uniform vec3 sunToward;
        uniform vec3 sunColor;
        uniform float sunHaze;
        uniform float sunDisc;
        // x: cover, yz: drift of the layer.
        uniform vec3 clouds;
        uniform vec3 cloudColor;
        uniform float stars;
        out vec4 finalColor;

        #ifdef STARS
        float hash(vec3 p)
        {
            return fract(sin(dot(p, vec3(12.9898, 78.233, 37.719))) * 43758.5453);
        }
        #endif

        void main()
        {
            vec3 d = normalize(viewDirection);
            float h = d.y;
            vec3 sky = h >= 0.0 ? mix(horizon, zenith, sqrt(h)) : mix(horizon, ground, clamp(-h * 8.0, 0.0, 1.0));
            float towardSun = max(dot(d, sunToward), 0.0);
            // A band of haze along the horizon, the colour distant things fade to, warmer towards the sun.
            float band = exp(-abs(h) * 10.0);
            sky = mix(sky, fogColor, band * 0.55);
            float toward2 = towardSun * towardSun;
            float toward4 = toward2 * toward2;
            sky += sunColor * sunHaze * (toward4 * toward4) * (0.35 + 0.65 * band);

            float cover = 0.0;
        #ifdef CLOUDS
            if (h > 0.0)
            {
                // A flat layer overhead, seen ever more edge-on towards the horizon.
                vec2 uv = d.xz / (h + 0.12) * 0.22 + clouds.yz;
                float n = texture(texture0, uv).r * 0.65 + texture(texture0, uv * 2.3 - clouds.yz * 0.6).r * 0.35;
                float threshold = 1.0 - clouds.x;
                cover = smoothstep(threshold - 0.05, threshold + 0.22, n) * smoothstep(0.0, 0.12, h);
                float thickness = smoothstep(threshold, threshold + 0.5, n);
                vec3 lit = cloudColor * (0.85 + 0.6 * toward4 * toward2);
                vec3 shaded = mix(cloudColor, zenith, 0.55) * 0.72;
                vec3 cloud = mix(lit, shaded, thickness);
                sky = mix(sky, mix(cloud, fogColor, band * 0.6), cover);
            }
        #endif
            float disc = smoothstep(sunDisc - 0.00003, sunDisc + 0.00003, towardSun);
            sky += sunColor * (disc * 3.0 + pow(towardSun, 700.0) * 0.6) * (1.0 - cover * 0.9);
        #ifdef STARS
            if (h > 0.0)
            {
                vec3 cell = floor(d * 420.0);
                float r = hash(cell);
                float star = smoothstep(0.9965, 1.0, r) * (0.4 + 0.6 * hash(cell + 3.0));
                sky += vec3(star * stars * (1.0 - cover) * smoothstep(0.0, 0.15, h));
            }
        #endif
            finalColor = foldColour(vec4(sky, 1.0));
        }
        """;
}
