namespace jux.theme;

/// <summary>
/// Keeps a piece that reaches down on a taller window at the height it was built while one of some views in it is shown, one whose
/// content is no taller than that, such as a single row: the piece, and everything in it, then stands as built and moves by
/// <see cref="Move"/> of the spare height rather than reaching into room that it would leave empty. Once another view is shown it
/// reaches down again.
/// </summary>
/// <remarks>
/// It sets the shares of the piece's own <see cref="SpareHeight"/> and of those inside it in the frame's late pass, before they apply them.
/// </remarks>
public sealed class FitWhileShown : Behaviour
{
    /// <summary>The views that are no taller than the piece as it was built.</summary>
    [Authored]
    public SceneObject[] Views = [];

    /// <summary>Where the piece stands while it fits, as a share of the spare height (see <see cref="SpareHeight.Move"/>).</summary>
    [Authored]
    public float Move;

    private (SpareHeight Share, float Move, float Grow)[]? reaching;
    private bool fitting;

    public FitWhileShown() => LateFrameOrder = WidgetOrder.Placement - 1;

    /// <summary>Whether one of the views is shown, so that the piece keeps its built height.</summary>
    public bool Fitting => fitting;

    protected override void OnEnabled() => Apply();

    protected override void OnLateFrame() => Apply();

    private void Apply()
    {
        reaching ??=
        [
            .. SceneObject.GetComponentsInChildren<SpareHeight>(includeInactive: true).Select(share => (share, share.Move, share.Grow)),
        ];
        var shown = Views.Any(view => view.StillExists() && view.ActiveInHierarchy);
        if (shown == fitting)
            return;
        fitting = shown;
        // Each share counts its move from the root, so giving all of them the piece's move keeps each where it was built in the piece.
        foreach (var (share, move, grow) in reaching)
            (share.Move, share.Grow) = shown ? (Move, 0f) : (move, grow);
    }
}
