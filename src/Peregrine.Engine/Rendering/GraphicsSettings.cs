namespace Peregrine.Engine.Rendering;

/// <summary>World-wide rendering state: cameras, global shader keywords, capabilities.</summary>
public sealed class GraphicsSettings
{
}
