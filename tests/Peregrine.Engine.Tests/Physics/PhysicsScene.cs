/*
 * Builds small physics worlds for the tests. Object creates a named, layered and placed scene
 * object, and the shape helpers add one collider to it and return that component. Ball goes a step
 * further and adds a RigidBody, while Record attaches a listening behaviour to whatever object a
 * component sits on. Run then advances the world that all of them share.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;

namespace Peregrine.Engine.Tests.Physics;

/// <summary>A live world with helpers that place colliders, bodies and controllers.</summary>
internal sealed class PhysicsScene
{
    /// <summary>
    /// The frame length passed to the world; the physics step has its own length in
    /// World.Time.FixedDeltaTime.
    /// </summary>
    public const float Frame = 1f / 60f;

    public World World { get; } = new();

    public PhysicsWorld Physics => World.Physics;

    public SceneObject Object(string name, Vector3 position, int layer = 0)
    {
        var o = World.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = position;
        return o;
    }

    /// <summary>
    /// Size is the full edge length, not half of it: a unit box centred at z = 5 has its near face
    /// at 4.5.
    /// </summary>
    public BoxCollider Box(Vector3 center, Vector3 size, string name = "box", int layer = 0, bool trigger = false)
    {
        var box = Object(name, center, layer).AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A slab whose top face is at <paramref name="top"/>.</summary>
    public BoxCollider Ground(float top = 0f, int layer = 0) => Box(new Vector3(0f, top - 0.5f, 0f), new Vector3(400f, 1f, 400f), "ground", layer);

    public SphereCollider Sphere(Vector3 center, float radius, string name = "sphere", int layer = 0)
    {
        var sphere = Object(name, center, layer).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    /// <summary>
    /// Height includes the round ends, so an upright capsule of height 1.8 rests with its centre at
    /// 0.9.
    /// </summary>
    public CapsuleCollider Capsule(Vector3 center, float radius, float height, CapsuleAxis axis = CapsuleAxis.Y, string name = "capsule")
    {
        var capsule = Object(name, center).AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Axis = axis;
        return capsule;
    }

    /// <summary>A collider of the named kind ("box", "sphere", "capsule") about one unit across.</summary>
    public Collider Shape(string kind, Vector3 center, string name = "shape") => kind switch
    {
        "box" => Box(center, Vector3.One, name),
        "sphere" => Sphere(center, 0.5f, name),
        _ => Capsule(center, 0.5f, 2f, CapsuleAxis.Y, name),
    };

    /// <summary>A man-sized controller whose feet are at <paramref name="feet"/>.</summary>
    public CharacterController Character(Vector3 feet, int layer = 0, string name = "character")
    {
        var controller = Object(name, feet, layer).AddComponent<CharacterController>();
        // Lifts the shape by 1 so that the object's own position marks the feet.
        controller.Center = new Vector3(0f, 1f, 0f);
        return controller;
    }

    /// <summary>
    /// Returns the body, not the collider. Layer comes before name here, the reverse of Sphere, so
    /// pass them by name.
    /// </summary>
    public RigidBody Ball(Vector3 center, float radius = 0.1f, int layer = 0, string name = "ball")
    {
        var sphere = Sphere(center, radius, name, layer);
        return sphere.GameObject.AddComponent<RigidBody>();
    }

    /// <summary>
    /// Each call adds another behaviour, so one object can carry several independent recorders.
    /// </summary>
    public T Record<T>(Component on) where T : Behaviour, new() => on.GameObject.AddComponent<T>();

    public void Run(float seconds) => World.RunFor(seconds, Frame);
}
