namespace Peregrine.Desktop.Rendering;

/// <summary>GLSL of the lit surface and the sky; the version line is added when compiling.</summary>
internal static class SurfaceShaderSource
{
    public const string LitVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 tiling;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * tiling;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunToward;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 viewPosition;
        uniform float glow;
        uniform vec3 spotPosition;
        uniform vec3 spotDirection;
        uniform vec3 spotColor;
        uniform vec3 spotCone;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, sunToward), 0.0);
            // Sky light from above is a little stronger than light bounced up from the ground.
            vec3 light = ambientColor * (0.85 + 0.15 * n.y) + sunColor * diffuse;
            // The torch, if one is on (its colour is black otherwise): cos outer, cos inner and range in the cone.
            vec3 toSpot = spotPosition - fragPosition;
            float spotDistance = length(toSpot);
            vec3 l = toSpot / max(spotDistance, 1e-4);
            float cone = smoothstep(spotCone.x, spotCone.y, dot(-l, spotDirection));
            float reach = clamp(1.0 - spotDistance / spotCone.z, 0.0, 1.0);
            light += spotColor * max(dot(n, l), 0.0) * cone * reach * reach;
            light = mix(light, vec3(1.0), glow);
            vec3 colour = albedo.rgb * light;
            float d = length(viewPosition - fragPosition) * fogDensity;
            float fog = 1.0 - exp(-d * d);
            finalColor = vec4(mix(colour, fogColor, fog), albedo.a);
        }
        """;

    /// <summary>Drawn as a full-screen rectangle; works out each pixel's view direction from the camera axes.</summary>
    public const string SkyFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec3 camForward;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec2 tanHalf;
        uniform vec4 viewport;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 ground;
        uniform vec3 sunToward;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = (gl_FragCoord.xy - viewport.xy) / viewport.zw * 2.0 - 1.0;
            vec3 dir = normalize(camForward + camRight * ndc.x * tanHalf.x + camUp * ndc.y * tanHalf.y);
            float h = dir.y;
            vec3 sky = h >= 0.0 ? mix(horizon, zenith, pow(h, 0.55)) : mix(horizon, ground, clamp(-h * 8.0, 0.0, 1.0));
            float sun = max(dot(dir, sunToward), 0.0);
            sky += sunColor * (pow(sun, 900.0) * 3.0 + pow(sun, 10.0) * 0.22);
            finalColor = vec4(sky, 1.0);
        }
        """;
}
