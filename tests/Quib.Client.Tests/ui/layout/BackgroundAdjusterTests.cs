/*
 * Tests drive the adjuster's Anchor, Size and Show and read the result from the background.
 * build() spawns both, with the background as a child of the adjuster's object, and returns them
 * ready to use.
 */
namespace Quib.Client.Tests.ui.layout;

/// <summary>A nine-slice kept as large as some content, with one of its nine points on the adjuster's origin.</summary>
public sealed class BackgroundAdjusterTests : ThemedFixture
{
    [Theory]
    [InlineData(NinePointAnchor.UpperLeft, 2f, -1f)]
    [InlineData(NinePointAnchor.UpperCenter, 0f, -1f)]
    [InlineData(NinePointAnchor.MiddleRight, -2f, 0f)]
    [InlineData(NinePointAnchor.LowerRight, -2f, 1f)]
    [InlineData((NinePointAnchor)9, 0f, 0f)]
    public void The_background_takes_the_size_and_hangs_from_its_anchor_half_its_depth_behind(NinePointAnchor anchor, float x, float y)
    {
        var (adjuster, background) = build();
        adjuster.Anchor = anchor;
        // The anchor point stays on the origin, so the centre moves by half the size: UpperLeft of
        // 4 by 2 gives (2, -1). Z is minus half the depth of 2. The undefined anchor 9 still gets
        // the size but no offset, not even in depth.
        adjuster.Size = new Vector3(4f, 2f, 2f);

        Assert.Equal(new Vector2(4f, 2f), background.Size);
        Assert.Equal(new Vector3(x, y, Enum.IsDefined(anchor) ? -1f : 0f), background.Transform.LocalPosition);
        Assert.True(background.Show);
    }

    [Fact]
    public void An_empty_size_or_a_hidden_adjuster_hides_the_background_and_a_missing_one_is_named()
    {
        var (adjuster, background) = build();
        adjuster.Size = new Vector3(4f, 2f, 0f);
        adjuster.Size = Vector3.Zero;
        Assert.False(background.Show);

        // The size is made non-empty again, so that Show alone can be what hides the background
        // next.
        adjuster.Size = Vector3.One;
        adjuster.Show = false;
        Assert.False(background.Show);

        // With the background gone, showing the adjuster must fail with an error that names the
        // path it searched.
        background.SceneObject.DestroyNow();
        var error = Record.Exception(() => adjuster.Show = true);
        Assert.Contains(BackgroundAdjuster.BackgroundPath, error?.Message);
    }

    private static (BackgroundAdjuster, NineSliceStretchable) build()
    {
        var adjuster = new BackgroundAdjuster();
        new SceneObject("Column", Ui.NineSlice(Sprites.Tooltip, 1f, 1f).Get(out NineSliceStretchable background)).With(adjuster).Spawn();
        return (adjuster, background);
    }
}
