/*
 * Checks that a RaycastFilter allows a hit only where its own element is struck first: x 370
 * passes, while 420, where the cover at z -1 lies in front, and 600 are refused.
 */
using fhw.core.ui.canvas;
using Quib.Client.Tests.input;

namespace Quib.Client.Tests.ui.canvas;

public sealed class RaycastFilterTests : InputFixture
{
    [Theory]
    [InlineData(370f, true)]
    [InlineData(420f, false)]
    [InlineData(600f, false)]
    public void A_filtered_element_takes_the_pointer_only_where_its_own_collider_is_hit_first(float x, bool allowed)
    {
        var filter = new RaycastFilter();
        Box("Element", 400f, 300f).With(filter).Spawn();
        // A piece in front covers the element's right part.
        Box("Cover", 440f, 300f).At(440f, 300f, -1f).Spawn();
        Step();
        Assert.Equal(allowed, filter.AllowsHit(new(x, 300f), View));
    }
}
