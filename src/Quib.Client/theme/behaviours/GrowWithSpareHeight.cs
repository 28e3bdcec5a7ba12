namespace jux.theme;

/// <summary>
/// Lets a picture of a body kept under the header grow into the height that a window taller than the design adds, about its middle,
/// by no more than <see cref="SpareHeightGrowth.MostGrowth"/>, so that it keeps within the width that it was built for.
/// </summary>
public sealed class GrowWithSpareHeight : SpareHeightGrowth
{
    /// <summary>The share of the spare height that the piece takes by growing.</summary>
    [Authored]
    public float Share = 1f;

    protected override Transform Grown => Transform;

    protected override float ShareOfSpareHeight => Share;
}
