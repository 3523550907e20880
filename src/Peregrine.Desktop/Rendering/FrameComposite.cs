using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Raylib_cs;
using Shader = Raylib_cs.Shader;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// The world drawn with fewer pixels than the window (the render scale), with the player's
/// brightness or with smoothed edges: every camera draws into one image of the scaled size (or
/// into a multisampled framebuffer, resolved at the end), which is then stretched over the window
/// through a gamma and, for edge smoothing, one pass that blends along the edges it finds. With
/// none of these it stands aside and the cameras draw straight into the window. The screen
/// widgets are drawn afterwards, sharp.
/// </summary>
internal sealed class FrameComposite : IDisposable
{
    private const float FullScale = 0.999f;

    // The gamma the player's brightness asks for, applied to the finished picture; with edge
    // smoothing, first a blend along the luminance edge through each pixel, its direction taken
    // from the four diagonal neighbours and its reach limited where the blend would overshoot.
    private const string PictureSource = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float _Gamma;
        uniform vec2 _Texel;
        out vec4 finalColor;
        const vec3 LUMA = vec3(0.299, 0.587, 0.114);
        vec3 smoothed(vec2 uv)
        {
        #ifdef EDGE_SMOOTHING
            vec3 middle = texture(texture0, uv).rgb;
            float nw = dot(texture(texture0, uv + vec2(-1.0, -1.0) * _Texel).rgb, LUMA);
            float ne = dot(texture(texture0, uv + vec2(1.0, -1.0) * _Texel).rgb, LUMA);
            float sw = dot(texture(texture0, uv + vec2(-1.0, 1.0) * _Texel).rgb, LUMA);
            float se = dot(texture(texture0, uv + vec2(1.0, 1.0) * _Texel).rgb, LUMA);
            float m = dot(middle, LUMA);
            float lo = min(m, min(min(nw, ne), min(sw, se)));
            float hi = max(m, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(0.0312, hi * 0.125))
            {
                return middle;
            }
            vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + reduce), vec2(-8.0), vec2(8.0)) * _Texel;
            vec3 inner = 0.5 * (texture(texture0, uv - along / 6.0).rgb + texture(texture0, uv + along / 6.0).rgb);
            vec3 outer = 0.5 * inner + 0.25 * (texture(texture0, uv - along * 0.5).rgb + texture(texture0, uv + along * 0.5).rgb);
            float o = dot(outer, LUMA);
            return o < lo || o > hi ? inner : outer;
        #else
            return texture(texture0, uv).rgb;
        #endif
        }
        void main()
        {
            finalColor = vec4(pow(max(smoothed(fragTexCoord), vec3(0.0)), vec3(1.0 / _Gamma)), 1.0);
        }
        """;

    private readonly bool isSoftwareRenderer;
    private readonly MultisampleTarget multisample = new();
    private readonly Picture plain = new(edgeSmoothing: false);
    private readonly Picture edged = new(edgeSmoothing: true);
    private RenderTexture2D target;
    private int windowWidth;
    private int windowHeight;
    private bool drawsPicture;
    private bool multisampled;
    private bool multisampleRefused;
    private Antialiasing smoothing;

    public FrameComposite(bool isSoftwareRenderer)
    {
        this.isSoftwareRenderer = isSoftwareRenderer;
    }

    /// <summary>The world is being drawn into the composite's image this frame.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Edge smoothing asked for on the command line, in place of the setting; null keeps the setting.</summary>
    public Antialiasing? SmoothingForRun { get; set; }

    /// <summary>The edge smoothing in use: the run's or the setting's, with automatic settled by the renderer.</summary>
    public Antialiasing Smoothing(DisplaySettings display) => SmoothingForRun ?? display.Antialiasing switch
    {
        Antialiasing.Automatic => isSoftwareRenderer ? Antialiasing.Off : Antialiasing.Multisample4x,
        var chosen => chosen,
    };

    /// <summary>Starts the frame: with a scale below 1, a brightness other than 1 or smoothed edges, the world's screen is the composite's until <see cref="End"/>.</summary>
    public void Begin(GraphicsSettings graphics, DisplaySettings display, DebugLog log)
    {
        float scale = display.RenderScale;
        smoothing = Smoothing(display);
        int samples = smoothing switch
        {
            Antialiasing.Multisample2x => 2,
            Antialiasing.Multisample4x => 4,
            _ => 0,
        };
        drawsPicture = scale < FullScale || MathF.Abs(display.Brightness - 1f) > 0.001f || smoothing == Antialiasing.EdgeSmoothing;
        windowWidth = graphics.ScreenWidth;
        windowHeight = graphics.ScreenHeight;
        int width = drawsPicture ? Math.Max(1, (int)MathF.Round(windowWidth * scale)) : windowWidth;
        int height = drawsPicture ? Math.Max(1, (int)MathF.Round(windowHeight * scale)) : windowHeight;
        multisampled = samples > 0 && !multisampleRefused && EnsureMultisample(width, height, samples, log);
        IsActive = drawsPicture || multisampled;
        if (!IsActive)
        {
            return;
        }
        if (drawsPicture)
        {
            EnsureImage(width, height);
        }
        graphics.SetScreenSize(width, height);
        Resume();
    }

    /// <summary>
    /// Binds the composite's framebuffer again after a pass drew into an image of its own (raylib's
    /// end of a texture pass always goes back to the window), with its viewport and flat projection.
    /// </summary>
    public void Resume()
    {
        if (!IsActive)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        if (multisampled)
        {
            Bind(multisample.Id, multisample.Width, multisample.Height);
        }
        else
        {
            Bind(target.Id, target.Texture.Width, target.Texture.Height);
        }
    }

    /// <summary>Ends the frame: the samples are resolved, the image goes over the whole window through the picture pass, and the world's screen is the window again.</summary>
    public void End(GraphicsSettings graphics, DisplaySettings display)
    {
        if (!IsActive)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        if (multisampled)
        {
            NativeFramebuffers.ResolveColour(multisample.Id, drawsPicture ? target.Id : 0, multisample.Width, multisample.Height);
        }
        Rlgl.DisableFramebuffer();
        graphics.SetScreenSize(windowWidth, windowHeight);
        Bind(0, windowWidth, windowHeight);
        if (drawsPicture)
        {
            var image = target.Texture;
            var picture = smoothing == Antialiasing.EdgeSmoothing ? edged : plain;
            picture.Use(display.Brightness, new Vector2(1f / image.Width, 1f / image.Height));
            // Render textures hold their rows bottom first: a negative height draws them the right way up.
            Raylib.DrawTexturePro(image, new Rectangle(0, 0, image.Width, -image.Height), new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
            Raylib.EndShaderMode();
        }
        IsActive = false;
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }
        multisample.Dispose();
        plain.Dispose();
        edged.Dispose();
    }

    private static void Bind(uint framebuffer, int width, int height)
    {
        if (framebuffer == 0)
        {
            Rlgl.DisableFramebuffer();
        }
        else
        {
            Rlgl.EnableFramebuffer(framebuffer);
        }
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private void EnsureImage(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height)
        {
            return;
        }
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    private bool EnsureMultisample(int width, int height, int samples, DebugLog log)
    {
        if (multisample.Ensure(width, height, samples))
        {
            return true;
        }
        multisampleRefused = true;
        log.Write($"Multisampling ({samples} samples) is not available with this driver; edges are drawn without it.");
        return false;
    }

    /// <summary>One variant of the picture pass, compiled on first use.</summary>
    private sealed class Picture(bool edgeSmoothing) : IDisposable
    {
        private Shader shader;
        private int gammaLocation = -1;
        private int texelLocation = -1;

        public void Use(float gamma, Vector2 texel)
        {
            if (shader.Id == 0)
            {
                shader = Raylib.LoadShaderFromMemory(null, "#version 330\n" + (edgeSmoothing ? "#define EDGE_SMOOTHING\n" : "") + PictureSource);
                gammaLocation = Raylib.GetShaderLocation(shader, "_Gamma");
                texelLocation = Raylib.GetShaderLocation(shader, "_Texel");
            }
            Raylib.BeginShaderMode(shader);
            Raylib.SetShaderValue(shader, gammaLocation, gamma, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, texelLocation, texel, ShaderUniformDataType.Vec2);
        }

        public void Dispose()
        {
            if (shader.Id != 0)
            {
                Raylib.UnloadShader(shader);
            }
        }
    }
}
