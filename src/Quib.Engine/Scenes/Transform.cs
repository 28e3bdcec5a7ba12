using System.Collections;
using Quib.Engine.Maths;

namespace Quib.Engine.Scenes;

/// <summary>An object's pose and place in the tree. Enumerating it gives its children as they were when the enumeration began.</summary>
public class Transform : Component, IEnumerable<Transform>
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix localToWorld;
    private Matrix worldToLocal;
    private bool stale = true;
    private int version;
    private int inverseVersion;

    [NotCopied]
    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    [NotCopied]
    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    [NotCopied]
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation.Equals(value))
                return;
            localRotation = value;
            Invalidate();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * localRotation : localRotation;
        set => LocalRotation = Parent is { } parent ? parent.Rotation.Inverse * value : value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale in the world along the object's own axes; approximate where the tree skews it.</summary>
    public Vector3 WorldScale
    {
        get
        {
            var (matrix, unturn) = (LocalToWorld, Rotation.Inverse);
            return new Vector3((unturn * matrix.Axis(0)).X, (unturn * matrix.Axis(1)).Y, (unturn * matrix.Axis(2)).Z);
        }
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    public Matrix LocalToWorld
    {
        get
        {
            Freshen();
            return localToWorld;
        }
    }

    public Matrix WorldToLocal
    {
        get
        {
            if (inverseVersion != Version)
                (worldToLocal, inverseVersion) = (localToWorld.Inverse, version);
            return worldToLocal;
        }
    }

    /// <summary>Differs from its last reading if the world matrix may have changed since; never 0.</summary>
    public int Version
    {
        get
        {
            Freshen();
            return version;
        }
    }

    /// <summary>Setting it keeps the world pose.</summary>
    public Transform? Parent
    {
        get => SceneObject?.Parent?.Transform;
        set => SetParent(value);
    }

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => SceneObject?.Children.Count ?? 0;

    /// <summary>The place among the parent's children; a value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => SceneObject.SiblingIndex;
        set => SceneObject.SiblingIndex = value;
    }

    public Transform GetChild(int index) => SceneObject.Children[index].Transform;

    /// <summary>The descendant at a path such as "Header/Title", active or not.</summary>
    public Transform? Find(string path) => SceneObject.FindChild(path)?.Transform;

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    public void SetParent(Transform? parent, bool keepWorldPose = true) => SceneObject.MoveUnder(parent?.SceneObject, keepWorldPose);

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void ResetLocalPose() => (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    public Vector3 TransformPoint(Vector3 local) => LocalToWorld.MultiplyPoint(local);

    public Vector3 InverseTransformPoint(Vector3 world) => WorldToLocal.MultiplyPoint(world);

    public Vector3 TransformVector(Vector3 local) => LocalToWorld.MultiplyVector(local);

    public Vector3 InverseTransformVector(Vector3 world) => WorldToLocal.MultiplyVector(world);

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation = (localRotation * Quaternion.Euler(eulerAngles)).Normalized;

    public void LookAt(Vector3 point, Vector3? up = null) => Rotation = Quaternion.LookRotation(point - Position, up ?? Vector3.Up);

    public IEnumerator<Transform> GetEnumerator() => SceneObject.Children.Select(child => child.Transform).ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Makes this and all below it work out their world matrices anew, reading <see cref="LocalPosition"/> again.</summary>
    protected internal void Invalidate()
    {
        // All below a stale transform are stale already.
        if (stale)
            return;

        stale = true;
        for (var i = 0; i < ChildCount; i++)
            GetChild(i).Invalidate();
    }

    /// <summary>Called, in inert trees too, when this was put on its object or the object has got another parent.</summary>
    protected internal virtual void OnPlaced() { }

    internal void CopyPose(Transform other)
    {
        (localPosition, localRotation, localScale) = (other.localPosition, other.localRotation, other.localScale);
        Invalidate();
    }

    /// <summary>Takes over whatever part of the pose was already set on the transform that this one replaces.</summary>
    internal void Succeed(Transform old)
    {
        version = old.version;
        Invalidate();
        if (old.localPosition != Vector3.Zero)
            LocalPosition = old.localPosition;
        if (old.localRotation != Quaternion.Identity)
            LocalRotation = old.localRotation;
        if (old.localScale != Vector3.One)
            LocalScale = old.localScale;
    }

    internal void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var ownScale = localScale;
        (Position, Rotation, LocalScale) = (position, rotation, Vector3.One);
        var inherited = WorldScale;
        for (var axis = 0; axis < 3; axis++)
            if (inherited[axis] != 0f)
                ownScale[axis] = scale[axis] / inherited[axis];
        LocalScale = ownScale;
    }

    private void Change(ref Vector3 stored, Vector3 value)
    {
        if (stored.X == value.X && stored.Y == value.Y && stored.Z == value.Z)
            return;
        stored = value;
        Invalidate();
    }

    private void Freshen()
    {
        if (!stale)
            return;

        var local = Matrix.Trs(LocalPosition, localRotation, localScale);
        localToWorld = Parent is { } parent ? parent.LocalToWorld * local : local;
        stale = false;
        version++;
    }
}
