/*
 * Stores a local pose and derives the world pose from it on demand. Setters write local values and
 * call MarkDirty, which flags this transform and its descendants; world getters call Refresh,
 * which first brings the parent up to date and then combines the two poses. World setters convert
 * the value into the parent's space and go through the local setters. SetParent relinks the
 * hierarchy and then tells the owner, whose active state depends on its parents. The rule that a
 * dirty transform has only dirty descendants lets MarkDirty stop early, so code that writes the
 * local fields directly must call it too.
 */
using System.Numerics;

namespace Peregrine.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, plus the hierarchy.
/// World values are cached and recomputed lazily after any change up the chain.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool isWorldDirty = true;

    /// <summary>Colliders of this object that the physics world holds; while any are, it hears when the pose goes stale.</summary>
    internal int RegisteredColliders;

    /// <summary>
    /// Set when the transform is queued, so it is not queued again while the flag stands; this
    /// class never clears it.
    /// </summary>
    internal bool IsQueuedForPhysics;

    internal Transform(SceneObject owner)
    {
        Owner = owner;
    }

    public SceneObject Owner { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform Root => Parent is null ? this : Parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalized so that repeated multiplication cannot let rounding errors build up into a
        // distorted rotation.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        // Qualified with Core because the EulerAngles property below hides the type of the same
        // name.
        get => Core.EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = Core.EulerAngles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return localToWorld.Translation; }
        // Converts to the parent's space: with an unrotated, unscaled parent at (10, 0, 0), a
        // world position of (12, 0, 0) is stored as (2, 0, 0).
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // Removes the parent's turn from the left, since world rotation is parent times local.
        // With both about one axis, a parent at 90 degrees and a target of 120 store 30.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Core.EulerAngles.FromQuaternion(Rotation);
        set => Rotation = Core.EulerAngles.ToQuaternion(value);
    }

    /// <summary>Scale in world space, ignoring any skew that rotated parents introduce.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return localToWorld; }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Core.EulerAngles.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Turns the forward axis at <paramref name="worldPoint"/>, pitch included.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var direction = worldPoint - Position;
        // A target within about 1e-6 units gives no usable direction, so the rotation is left as
        // it is.
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Core.EulerAngles.LookRotation(direction, worldUp);
        }
    }

    public void Translate(Vector3 offset) => Position += offset;

    /// <summary>
    /// Multiplying on the right turns the object about its own axes, not its parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) =>
        LocalRotation = localRotation * Core.EulerAngles.ToQuaternion(eulerDegrees);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Matrix4x4.Invert(LocalToWorldMatrix, out var worldToLocal);
        return Vector3.Transform(worldPoint, worldToLocal);
    }

    /// <summary>Rotates a direction from local to world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// A transform counts as a child of itself, which also lets SetParent reject making an object
    /// its own parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Searches direct children only and returns the first with that name; FindByPath calls it once
    /// per level.
    /// </summary>
    public Transform? Find(string childName)
    {
        foreach (var child in children)
        {
            if (child.Owner.Name == childName)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (null detaches it). With
    /// <paramref name="keepWorldPose"/> the object stays where it is in the world.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        if (newParent == Parent)
        {
            return;
        }
        if (newParent is not null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{Owner.Name}' cannot become a child of its own descendant '{newParent.Owner.Name}'.");
        }
        // The world pose must be read before relinking, because these getters go through Parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = newParent;
        newParent?.children.Add(this);
        if (keepWorldPose)
        {
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            // Local scale is world scale over parent scale, per axis: 2 under a parent of 4
            // becomes 0.5. It is written straight to the field, so MarkDirty has to follow.
            localScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
            MarkDirty();
            Rotation = rotation;
            Position = position;
        }
        else
        {
            MarkDirty();
        }
        // Comes last, so hooks triggered by a change of active state see the new parent and the
        // final pose.
        Owner.OnParentChanged();
    }

    /// <summary>Detaches the object, keeping its world pose.</summary>
    public void DetachChildren()
    {
        // Moves each child to the top level with its world pose kept, while this transform keeps
        // its own parent. Runs backwards because SetParent removes the child from this list.
        for (int i = children.Count - 1; i >= 0; i--)
        {
            children[i].SetParent(null);
        }
    }

    internal void CopyLocalPose(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }

    /// <summary>
    /// On an axis where the parent's scale is almost zero, the world scale is kept as the local one
    /// instead of dividing into infinity or NaN.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void MarkDirty()
    {
        if (isWorldDirty)
        {
            // Children of a dirty transform are dirty already: every path that cleans a child cleans its parent first.
            return;
        }
        isWorldDirty = true;
        // Reached only when the pose goes from clean to dirty, so after one change a further one
        // is reported only once something has read the world pose.
        if (RegisteredColliders > 0 && !IsQueuedForPhysics)
        {
            IsQueuedForPhysics = true;
            Owner.World.Physics.QueueMoved(this);
        }
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!isWorldDirty)
        {
            return;
        }
        // System.Numerics transforms row vectors, so the leftmost matrix applies first: scale,
        // then rotation, then translation, then the parent's matrix below.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * Parent.LocalToWorldMatrix;
            // Quaternion products apply the right factor first, so the order is the reverse of the
            // matrix line above.
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }
        isWorldDirty = false;
    }
}
