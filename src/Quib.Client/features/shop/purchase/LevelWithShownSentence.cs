namespace jux.shop;

/// <summary>
/// Stands the chosen product's note, while it says that nothing is chosen, with its sentence level with the sentence of the product list
/// beside it that says that nothing was found, so that the two halves of the shop read as one line. While no such sentence shows, the
/// note keeps where it was built.
/// </summary>
public sealed class LevelWithShownSentence : Behaviour
{
    /// <summary>The note's own sentence, in this object.</summary>
    [Authored]
    public Transform sentence = null!;

    /// <summary>The product lists' sentences, one of each page; the one that shows is met.</summary>
    [Authored]
    public JuxFTPTextArea[] others = [];

    private Vector3? built;

    // After the places of the pieces above it, which a taller window moves.
    public LevelWithShownSentence() => LateFrameOrder = WidgetOrder.Placement + 1;

    protected override void OnLateFrame()
    {
        Transform.LocalPosition = built ??= Transform.LocalPosition;
        if (others.FirstOrDefault(other => other.SceneObject.ActiveInHierarchy) is not { } shown)
            return;
        var rise = shown.Transform.Position.Y - sentence.Position.Y;
        Transform.Position += new Vector3(0f, rise, 0f);
    }
}
