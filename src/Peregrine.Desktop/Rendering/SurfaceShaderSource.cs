/*
 * Holds two shader pairs that work in sequence: DepthVertex and DepthFragment fill the sun's depth
 * map, then LitVertex and LitFragment shade surfaces and compare against that map. LitKeywords
 * selects the blocks compiled into a lit variant, and its order fixes the mask bits, so inserting
 * a keyword in the middle changes what existing masks mean. Some keywords work only together:
 * SHADOWS_FILTERED sits inside the SHADOWS block, and the window colouring of LIT_WINDOWS sits
 * inside PANES. MaxPointLights must equal MAX_LIGHTS in LitFragment, which sizes the light arrays,
 * and lightCount must not exceed it.
 */
namespace Peregrine.Desktop.Rendering;

/// <summary>GLSL of the lit surface; the version line is added when compiling. Positions and normals are in raylib's world space.</summary>
internal static class SurfaceShaderSource
{
    /// <summary>Point lights one view is lit by at most; the quality level picks how many of them are used.</summary>
    public const int MaxPointLights = 8;

    /// <summary>
    /// Lighting happens in world space, so fragPosition and fragNormal go through the model
    /// matrices while only gl_Position uses mvp. The normal has w = 0, which keeps translation out
    /// of it. shadowNormalOffset is added to a world position and is therefore a world length.
    /// shadowMatrix has to deliver map coordinates and depth in the 0 to 1 range directly, because
    /// the fragment stage reads them without dividing by w or rescaling. Tiling multiplies the
    /// texture coordinates here, so meshes with tiling baked into their vertices, such as static
    /// batches, need a tiling of one.
    /// </summary>
    public const string LitVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 tiling;
        uniform mat4 shadowMatrix;
        uniform float shadowNormalOffset;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragShadow;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * tiling;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            // The sun's view is orthographic, so its coordinates interpolate exactly across a triangle.
            // Pushed out along the normal by about a texel, so a surface does not shadow itself.
            fragShadow = vec3(shadowMatrix * vec4(fragPosition + fragNormal * shadowNormalOffset, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The parts of the lit shader a draw may leave out, as <c>#define</c> keywords: the software
    /// rasteriser runs both sides of every branch, so a part a draw does not need is compiled out
    /// rather than skipped. Bit i of a variant's mask is keyword i.
    /// </summary>
    public static readonly string[] LitKeywords = ["RELIEF", "HIGHLIGHT", "PANES", "LIT_WINDOWS", "POINT_LIGHTS", "TORCH", "SHADOWS", "SHADOWS_FILTERED", "TEXTURED"];

    /// <summary>
    /// Light is summed first, then come highlight, lit panes, fog and foldColour; fog follows the
    /// panes so that distant windows fade too. The sun term already includes the shadow when the
    /// highlight uses it, so shaded surfaces lose their glint. With PANES, texture alpha below 0.5
    /// marks glass, so opacity comes from the material and vertex colours instead. A point light of
    /// range 10 has w = 0.01; at distance 5 fall is 0.75 and its square 0.56. Fog of density 0.01
    /// at distance 100 gives 1 - 1/e, about 0.63; the stronger of fog and melt wins.
    /// </summary>
    public const string LitFragment = """
        #define MAX_LIGHTS 8
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragShadow;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 colDiffuse;
        uniform vec3 sunToward;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 skyColor;
        uniform vec3 fogColor;
        uniform vec3 hazeColor;
        // -(density squared) * log2(e): the fog is 1 - exp2(distance squared * this).
        uniform float fogFalloff;
        // Surfaces melt into the fog short of the draw distance: smoothstep of distance * x + y.
        uniform vec2 fade;
        uniform vec3 viewPosition;
        // x: highlight strength, y: highlight exponent, z: relief depth in metres, w: 1 when alpha marks window panes.
        uniform vec4 surface;
        uniform float glow;
        uniform vec3 spotPosition;
        uniform vec3 spotDirection;
        uniform vec3 spotColor;
        uniform vec3 spotCone;
        // rgb: colour of lit windows, a: share of panes lit.
        uniform vec4 windowLight;
        // x: texels across the map, y: how much sunlight a shadow takes away.
        uniform vec2 shadowParams;
        uniform int lightCount;
        // xyz: where the light is, w: one over its range squared.
        uniform vec4 lightPosition[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        out vec4 finalColor;

        #ifdef SHADOWS
        // The map is read texel by texel (it has one level and nearest filtering): no level of detail to work out.
        float shadowTap(ivec2 texel, float depth)
        {
            return step(depth, texelFetch(texture1, texel, 0).r);
        }

        float sunVisibility()
        {
            vec3 c = fragShadow;
            vec2 edge = abs(c.xy - 0.5) * 2.0;
            float reach = max(edge.x, edge.y);
            if (reach >= 1.0 || c.z >= 1.0)
            {
                return 1.0;
            }
            float depth = c.z - 0.0015;
        #ifdef SHADOWS_FILTERED
            // Four nearest texels weighted as bilinear filtering would: soft edges a texel wide.
            vec2 t = c.xy * shadowParams.x - 0.5;
            vec2 f = fract(t);
            ivec2 last = ivec2(shadowParams.x) - 1;
            ivec2 low = clamp(ivec2(floor(t)), ivec2(0), last);
            ivec2 high = min(ivec2(floor(t)) + 1, last);
            float a = shadowTap(low, depth);
            float b = shadowTap(ivec2(high.x, low.y), depth);
            float d = shadowTap(ivec2(low.x, high.y), depth);
            float e = shadowTap(high, depth);
            float lit = mix(mix(a, b, f.x), mix(d, e, f.x), f.y);
        #else
            float lit = shadowTap(ivec2(c.xy * shadowParams.x), depth);
        #endif
            // Shadows fade out towards the edge of the mapped area instead of stopping at a line.
            float fade = smoothstep(0.75, 1.0, reach);
            return 1.0 - shadowParams.y * (1.0 - lit) * (1.0 - fade);
        }
        #endif

        #ifdef LIT_WINDOWS
        float hash(vec3 p)
        {
            return fract(sin(dot(p, vec3(12.9898, 78.233, 37.719))) * 43758.5453);
        }
        #endif

        void main()
        {
        #ifdef TEXTURED
            vec4 tex = texture(texture0, fragTexCoord);
        #else
            // The plain white texture: no lookup.
            const vec4 tex = vec4(1.0);
        #endif
            vec4 albedo = tex * colDiffuse * fragColor;
            vec3 geometric = normalize(fragNormal);
            vec3 n = geometric;
        #ifdef RELIEF
            if (surface.z > 0.0)
            {
                // Relief from the texture's shading, by the surface's screen-space derivatives: no tangents needed.
                float h = dot(tex.rgb, vec3(0.299, 0.587, 0.114)) * surface.z;
                vec3 dpdx = dFdx(fragPosition);
                vec3 dpdy = dFdy(fragPosition);
                vec3 r1 = cross(dpdy, n);
                vec3 r2 = cross(n, dpdx);
                float det = dot(dpdx, r1);
                vec3 gradient = sign(det) * (dFdx(h) * r1 + dFdy(h) * r2);
                n = normalize(abs(det) * n - gradient);
            }
        #endif
            vec3 toEye = viewPosition - fragPosition;
            float distance2 = dot(toEye, toEye);
            float inverseDistance = inversesqrt(max(distance2, 1e-8));
            vec3 v = toEye * inverseDistance;

            float sun = max(dot(n, sunToward), 0.0);
        #ifdef SHADOWS
            if (sun > 0.0)
            {
                sun *= sunVisibility();
            }
        #endif
            // Sky light from above is a little stronger than light bounced up from the ground.
            vec3 light = ambientColor * (0.85 + 0.15 * n.y) + sunColor * sun;
        #ifdef POINT_LIGHTS
            for (int i = 0; i < lightCount; i++)
            {
                vec3 d = lightPosition[i].xyz - fragPosition;
                float d2 = dot(d, d);
                // Both sides of a branch run anyway: out of reach, the falloff is simply zero.
                float fall = max(1.0 - d2 * lightPosition[i].w, 0.0);
                // Wrapped a little, so a pool of light reads on the ground right under the lamp.
                float facing = max(dot(n, d * inversesqrt(max(d2, 1e-4))), 0.0) * 0.8 + 0.2;
                light += lightColor[i] * (fall * fall * facing);
            }
        #endif
        #ifdef TORCH
            // The torch: cos outer, cos inner and range in the cone.
            vec3 toSpot = spotPosition - fragPosition;
            float spotDistance = length(toSpot);
            vec3 l = toSpot / max(spotDistance, 1e-4);
            float cone = smoothstep(spotCone.x, spotCone.y, dot(-l, spotDirection));
            float spotReach = clamp(1.0 - spotDistance / spotCone.z, 0.0, 1.0);
            light += spotColor * max(dot(n, l), 0.0) * cone * spotReach * spotReach;
        #endif
            vec3 colour = albedo.rgb * mix(light, vec3(1.0), glow);
        #ifdef HIGHLIGHT
            if (surface.x > 0.0)
            {
                vec3 halfway = normalize(sunToward + v);
                float highlight = pow(max(dot(n, halfway), 0.0), surface.y) * sun;
                float rim = 1.0 - max(dot(n, v), 0.0);
                float rim2 = rim * rim;
                float fresnel = rim2 * rim2;
                colour += (sunColor * highlight + skyColor * (0.06 + 0.5 * fresnel)) * surface.x;
            }
        #endif
            float alpha = albedo.a;
        #ifdef PANES
            if (surface.w > 0.0)
            {
                alpha = colDiffuse.a * fragColor.a;
        #ifdef LIT_WINDOWS
                if (tex.a < 0.5)
                {
                    // Each pane is one tile of its wall; the wall's plane tells buildings apart.
                    vec3 pane = vec3(floor(fragTexCoord), floor(dot(fragPosition, geometric) + 0.5));
                    float pick = hash(pane);
                    if (pick < windowLight.a)
                    {
                        float warmth = hash(pane + 17.0);
                        vec3 lamp = windowLight.rgb * (0.55 + 0.6 * warmth) * mix(vec3(1.0), vec3(0.85, 0.95, 1.15), step(0.8, warmth));
                        colour = mix(colour, lamp, 0.9);
                    }
                }
        #endif
            }
        #endif
            float melt = clamp(distance2 * inverseDistance * fade.x + fade.y, 0.0, 1.0);
            float fog = max(1.0 - exp2(distance2 * fogFalloff), melt * melt * (3.0 - 2.0 * melt));
            float toward = max(dot(-v, sunToward), 0.0);
            float toward2 = toward * toward;
            vec3 haze = fogColor + hazeColor * (toward2 * toward2 * toward2);
            finalColor = foldColour(vec4(mix(colour, haze, fog), alpha));
        }
        """;

    /// <summary>Writes depth alone, into the sun's shadow map.</summary>
    public const string DepthVertex = """
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The useful result is the depth the rasteriser stores from gl_Position; the constant white is
    /// not what the lit shader looks up, since shadowTap compares against the map's depth. No
    /// texture or alpha is sampled here, so a caster shades with its full triangles, even where its
    /// texture is transparent. sunVisibility subtracts 0.0015 from the receiver's depth before
    /// comparing, so changing how depth is written here means checking that margin as well.
    /// </summary>
    public const string DepthFragment = """
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
