namespace fhw.core.layout;

/// <summary>
/// A row of widgets laid out from its left end that closes up when one of them is hidden and opens again when it shows, so that a
/// control put away for a while leaves no hole between its neighbours. The row keeps its left end; its children keep their heights.
/// </summary>
public sealed class ClosingUpRow : Behaviour
{
    /// <summary>Between two neighbours that show.</summary>
    [Authored]
    public float Gap;

    /// <summary>The width of each child, in the children's order.</summary>
    [Authored]
    public float[] Widths = [];

    private bool[] arranged = [];

    protected override void OnLateFrame()
    {
        var children = Transform.ToList();
        var shown = children.Select(child => child.SceneObject.ActiveSelf).ToArray();
        if (children.Count != Widths.Length || shown.SequenceEqual(arranged))
            return;

        arranged = shown;
        var cursor = -(Widths.Sum() + Gap * Math.Max(0, Widths.Length - 1)) / 2f;
        for (var i = 0; i < children.Count; i++)
        {
            if (!shown[i])
                continue;
            var place = children[i].LocalPosition;
            children[i].LocalPosition = new(cursor + Widths[i] / 2f, place.Y, place.Z);
            cursor += Widths[i] + Gap;
        }
    }
}
