namespace Peregrine.Engine.Rendering;

public sealed partial class GraphicsSettings
{
    public const string MainCameraTag = "MainCamera";

    private readonly List<Camera> cameras = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Light> lights = new();
    private readonly List<SpotLight> spotLights = new();
    private readonly List<ParticleEmitter> emitters = new();
    private readonly List<CharacterAppearance> characters = new();
    private readonly List<PointLight> pointLights = new();
    private uint particleSeeds;

    /// <summary>Every camera of the world in creation order, live or not.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public IReadOnlyList<ParticleEmitter> ParticleEmitters => emitters;

    public IReadOnlyList<CharacterAppearance> Characters => characters;

    public IReadOnlyList<PointLight> PointLights => pointLights;

    /// <summary>Changes whenever a static renderer appears, goes, or is switched, so a backend knows to rebuild its batches.</summary>
    public int StaticGeometryVersion { get; private set; }

    /// <summary>The live camera tagged "MainCamera", else the first live camera by depth, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? firstByDepth = null;
            foreach (var camera in cameras)
            {
                if (!camera.IsLive)
                {
                    continue;
                }
                if (camera.GameObject.Tag == MainCameraTag)
                {
                    return camera;
                }
                if (firstByDepth is null || camera.Depth < firstByDepth.Depth)
                {
                    firstByDepth = camera;
                }
            }
            return firstByDepth;
        }
    }

    /// <summary>The first live light: the sun.</summary>
    public Light? Sun
    {
        get
        {
            foreach (var light in lights)
            {
                if (light.IsLive)
                {
                    return light;
                }
            }
            return null;
        }
    }

    /// <summary>The first live spot light (a torch), or null.</summary>
    public SpotLight? SpotLight
    {
        get
        {
            foreach (var light in spotLights)
            {
                if (light.IsLive)
                {
                    return light;
                }
            }
            return null;
        }
    }

    /// <summary>Fills <paramref name="results"/> with the live cameras, lowest depth first, ties in creation order.</summary>
    public void GetLiveCamerasByDepth(List<Camera> results)
    {
        results.Clear();
        foreach (var camera in cameras)
        {
            if (camera.IsLive)
            {
                results.Add(camera);
            }
        }
        // Insertion sort: stable, allocation-free, and there are only a few cameras.
        for (int i = 1; i < results.Count; i++)
        {
            var item = results[i];
            int j = i - 1;
            while (j >= 0 && results[j].Depth > item.Depth)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = item;
        }
    }

    internal void Register(Camera camera) => cameras.Add(camera);

    internal void Unregister(Camera camera) => cameras.Remove(camera);

    internal void Register(MeshRenderer renderer) => renderers.Add(renderer);

    internal void Unregister(MeshRenderer renderer) => renderers.Remove(renderer);

    internal void Register(Light light) => lights.Add(light);

    internal void Unregister(Light light) => lights.Remove(light);

    internal void Register(SpotLight light) => spotLights.Add(light);

    internal void Unregister(SpotLight light) => spotLights.Remove(light);

    internal void Register(ParticleEmitter emitter) => emitters.Add(emitter);

    internal void Unregister(ParticleEmitter emitter) => emitters.Remove(emitter);

    internal void Register(CharacterAppearance character) => characters.Add(character);

    internal void Unregister(CharacterAppearance character) => characters.Remove(character);

    internal void Register(PointLight light) => pointLights.Add(light);

    internal void Unregister(PointLight light) => pointLights.Remove(light);

    internal void MarkStaticGeometryChanged() => StaticGeometryVersion++;

    /// <summary>A distinct, reproducible non-zero seed for each emitter of the world.</summary>
    internal uint NextParticleSeed() => (uint)(++particleSeeds * 2654435761u) | 1u;
}
