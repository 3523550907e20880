using System.Numerics;
using Peregrine.Engine.Rendering;
using Raylib_cs;
using Shader = Raylib_cs.Shader;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// The world drawn with fewer pixels than the window (the render scale) or with the player's
/// brightness: every camera draws into one image of the scaled size, which is then stretched over
/// the window, smoothed, through a gamma. At full scale and brightness 1 it stands aside and the
/// cameras draw straight into the window. The screen widgets are drawn afterwards, sharp.
/// </summary>
internal sealed class FrameComposite : IDisposable
{
    private const float FullScale = 0.999f;

    // The gamma the player's brightness asks for, applied to the finished picture.
    private const string GammaSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float _Gamma;
        out vec4 finalColor;
        void main()
        {
            vec4 source = texture(texture0, fragTexCoord);
            finalColor = vec4(pow(max(source.rgb, vec3(0.0)), vec3(1.0 / _Gamma)), 1.0);
        }
        """;

    private RenderTexture2D target;
    private Shader gamma;
    private int gammaLocation = -1;
    private int windowWidth;
    private int windowHeight;

    /// <summary>The world is being drawn into the composite's image this frame.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Starts the frame: with a scale below 1 or a brightness other than 1, the world's screen is the composite's image until <see cref="End"/>.</summary>
    public void Begin(GraphicsSettings graphics, DisplaySettings display)
    {
        float scale = display.RenderScale;
        IsActive = scale < FullScale || MathF.Abs(display.Brightness - 1f) > 0.001f;
        if (!IsActive)
        {
            return;
        }
        windowWidth = graphics.ScreenWidth;
        windowHeight = graphics.ScreenHeight;
        int width = Math.Max(1, (int)MathF.Round(windowWidth * scale));
        int height = Math.Max(1, (int)MathF.Round(windowHeight * scale));
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0)
            {
                Raylib.UnloadRenderTexture(target);
            }
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }
        graphics.SetScreenSize(width, height);
        Resume();
    }

    /// <summary>
    /// Binds the composite's image again after a pass drew into an image of its own (raylib's end
    /// of a texture pass always goes back to the window), with its viewport and flat projection.
    /// </summary>
    public void Resume()
    {
        if (!IsActive)
        {
            return;
        }
        int width = target.Texture.Width;
        int height = target.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Ends the frame: the image goes over the whole window through the gamma, and the world's screen is the window again.</summary>
    public void End(GraphicsSettings graphics, DisplaySettings display)
    {
        if (!IsActive)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        graphics.SetScreenSize(windowWidth, windowHeight);
        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, windowWidth, windowHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        EnsureGamma();
        Raylib.BeginShaderMode(gamma);
        Raylib.SetShaderValue(gamma, gammaLocation, display.Brightness, ShaderUniformDataType.Float);
        var image = target.Texture;
        // Render textures hold their rows bottom first: a negative height draws them the right way up.
        Raylib.DrawTexturePro(image, new Rectangle(0, 0, image.Width, -image.Height), new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        IsActive = false;
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }
        if (gamma.Id != 0)
        {
            Raylib.UnloadShader(gamma);
        }
    }

    private void EnsureGamma()
    {
        if (gamma.Id != 0)
        {
            return;
        }
        gamma = Raylib.LoadShaderFromMemory(null, GammaSource);
        gammaLocation = Raylib.GetShaderLocation(gamma, "_Gamma");
    }
}
