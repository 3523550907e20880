namespace Peregrine.Engine.Rendering;

/// <summary>One copy seen by the recording device, with the shader variant it would have used.</summary>
public readonly record struct BlitRecord(RenderTexture Source, RenderTexture Destination, Material? Material, int KeywordMask);
