namespace Peregrine.Engine.Physics;

/// <summary>A collision shape on an object. Shapes, queries and bodies are built on this.</summary>
public abstract class Collider : Core.Component
{
    public bool Enabled { get; set; } = true;

    public bool IsTrigger { get; set; }
}
