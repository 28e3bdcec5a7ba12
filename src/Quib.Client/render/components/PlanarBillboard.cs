namespace jux.render.components;

/// <summary>Turns smoothly to whichever level axis of a reference points most nearly into the picture.</summary>
public class PlanarBillboard : Behaviour
{
    [Authored]
    public float SpeedFactor = 10f;

    /// <summary>Below 1, the reference's forward axis is favoured over its right one.</summary>
    [Authored]
    public float HorizontalScaleBias = 0.5f;

    [Authored(Optional = true)]
    public SceneObject? ReferenceObject;

    /// <summary>Whether it is its own reference when none is given. Otherwise it then stays still.</summary>
    [Authored]
    public bool DefaultsToSelf;

    protected override void OnFrame()
    {
        if ((ReferenceObject.OrNull() ?? (DefaultsToSelf ? SceneObject : null))?.Transform is not { } reference)
            return;

        var inwards = Vector3.Cross(Vector3.Right, reference.Up);
        if (Scalar.Approximately(inwards.SqrMagnitude, 0f))
            inwards = reference.Forward;

        var (forward, right) = (Vector3.Dot(reference.Forward, inwards), Vector3.Dot(reference.Right, inwards));
        var facing =
            MathF.Abs(forward) >= MathF.Abs(right) * HorizontalScaleBias
                ? reference.Forward * Scalar.Sign(forward)
                : reference.Right * Scalar.Sign(right);
        Transform.Rotation = Quaternion.Slerp(
            Transform.Rotation,
            Quaternion.LookRotation(facing, reference.Up),
            Clock.DeltaTime * SpeedFactor
        );
    }
}
