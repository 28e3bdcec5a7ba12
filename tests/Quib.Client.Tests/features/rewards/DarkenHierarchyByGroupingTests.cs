/*
 * Exercises DarkenHierarchyByGroupingComponent, which keeps a darkening factor for each named
 * group. SetFactor stores the factor, and GetAdjustedColor and GetAdjustedColorMod derive a colour
 * and a material modifier from it. The version number tells whether a call changed anything.
 */
namespace Quib.Client.Tests.features.rewards;

public sealed class DarkenHierarchyByGroupingTests
{
    /// <summary>
    /// The alpha differs from that of Initial, so a result shows whether it was darkened or
    /// restored. Factor 0.5 turns red 0.8 into 0.4 and leaves alpha at 0.5; factor 2 gives Initial
    /// back with a modifier of 1.
    /// </summary>
    private static readonly Color Start = new(0.8f, 0.6f, 0.4f, 0.5f);
    private static readonly Color Initial = new(1f, 1f, 1f, 1f);

    [Theory]
    [InlineData(0.5f, 0.4f, 0.3f, 0.2f, 0.5f, 0.5f)]
    [InlineData(1f, 0.8f, 0.6f, 0.4f, 0.5f, 1f)]
    [InlineData(2f, 1f, 1f, 1f, 1f, 1f)]
    public void A_factor_darkens_a_colour_or_above_one_restores_the_initial_one(
        float factor,
        float red,
        float green,
        float blue,
        float alpha,
        float modifier
    )
    {
        var darkening = new DarkenHierarchyByGroupingComponent();
        darkening.SetFactor("reward", factor);

        var colour = darkening.GetAdjustedColor("reward", Start, Initial);

        Assert.Equal((red, green, blue, alpha), (colour.R, colour.G, colour.B, colour.A), new ColourComparer());
        Assert.Equal(modifier, darkening.GetAdjustedColorMod("reward"));
    }

    [Fact]
    public void Reading_a_group_not_yet_named_leaves_it_unchanged_without_a_new_version()
    {
        var darkening = new DarkenHierarchyByGroupingComponent();
        var version = darkening.Version;

        Assert.Equal(1f, darkening.GetFactor("chevron"));
        Assert.Equal(version, darkening.Version);

        darkening.SetFactor("chevron", 0.5f);
        Assert.Equal(version + 1, darkening.Version);
    }

    private sealed class ColourComparer : IEqualityComparer<(float, float, float, float)>
    {
        private const float Tolerance = 1e-5f;

        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < Tolerance
            && MathF.Abs(x.Item2 - y.Item2) < Tolerance
            && MathF.Abs(x.Item3 - y.Item3) < Tolerance
            && MathF.Abs(x.Item4 - y.Item4) < Tolerance;

        /// <summary>
        /// Tuples within the tolerance count as equal, so they must share a hash; a constant is the
        /// simple way to ensure it.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }
}
