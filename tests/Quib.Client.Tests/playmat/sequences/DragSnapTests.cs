/*
 * Checks that DragSnap.ToNearest rounds to a whole card position, with halves going to the even
 * neighbour: 1.5 and 2.5 both give 2, and -2.5 gives -2.
 */
using jux.playmat;
using static jux.playmat.MatchCurves.EndPoint;

namespace Quib.Client.Tests.playmat.sequences;

/// <summary>Where a dragged row of cards comes to rest.</summary>
public sealed class DragSnapTests
{
    [Theory]
    [InlineData(1.4f, 1f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(-0.6f, -1f)]
    public void A_dragged_row_comes_to_rest_on_the_nearest_card_and_a_half_goes_to_the_even_one(float dragged, float rests) =>
        Assert.Equal(rests, DragSnap.ToNearest(dragged));
}
