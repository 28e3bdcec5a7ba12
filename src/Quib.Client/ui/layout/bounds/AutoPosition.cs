namespace fhw.core.layout;

/// <summary>Hangs one object on a side or corner of another's box collider: a badge on a card, a pin on a panel.</summary>
public static class AutoPosition
{
    public enum XSide
    {
        Center,
        Left,
        Right,
    }

    public enum YSide
    {
        Center,
        Bottom,
        Top,
    }

    public enum ZSide
    {
        Center,
        Back,
        Front,
    }

    /// <summary>A point of a box named by its side on each axis.</summary>
    public readonly record struct Vertex(XSide X = XSide.Center, YSide Y = YSide.Center, ZSide Z = ZSide.Center);

    /// <summary>
    /// The point in the object's own space; zero without a box collider. A side lies a whole box size from the centre, so that
    /// a hanger of the same size sits just outside it.
    /// </summary>
    public static Vector3 LocalVertex(Vertex vertex, SceneObject sceneObject)
    {
        if (sceneObject.GetComponent<BoxCollider>() is not { } box)
            return Vector3.Zero;

        var (center, size) = (box.Center, box.Size);
        return new Vector3(
            center.X + side(vertex.X == XSide.Left, vertex.X == XSide.Right) * size.X,
            center.Y + side(vertex.Y == YSide.Bottom, vertex.Y == YSide.Top) * size.Y,
            center.Z + side(vertex.Z == ZSide.Back, vertex.Z == ZSide.Front) * size.Z
        );
    }

    /// <summary>Moves the hanger under the hangee, at the named point plus the offset.</summary>
    public static void HangOnVertex(SceneObject hanger, SceneObject hangee, Vertex vertex, Vector3 offset)
    {
        hanger.Transform.SetParent(hangee.Transform);
        hanger.Transform.LocalPosition = LocalVertex(vertex, hangee) + offset;
    }

    private static float side(bool lower, bool upper) =>
        lower ? -1f
        : upper ? 1f
        : 0f;
}
