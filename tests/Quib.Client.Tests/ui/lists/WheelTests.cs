/*
 * Tests an endless wheel of items: centring on an index, which tiles exist around the centre, and
 * turning by a held button. Wheel builds the list, its layout of five places and the controller,
 * then assigns data in which each item is its own index. The tests can therefore read tile data as
 * positions. Events for the button are dispatched by hand, in the order press, release, click.
 */
using fhw.core.layout.wheel;

namespace Quib.Client.Tests.ui.lists;

public class WheelTests : ClientFixture
{
    [Theory]
    [InlineData(22, 13, 13)]
    [InlineData(22, 21, 21)]
    [InlineData(10, 3, 3)]
    [InlineData(7, 6, 6)]
    public void Centring_on_an_item_puts_that_item_in_the_middle(int count, int index, int centre)
    {
        var (_, area, controller) = Wheel(count);
        Step();

        controller.CenterOnIndex(index);

        Assert.Equal(centre, area.Layout.CenterIndex);
    }

    [Fact]
    public void A_wheel_of_ten_shows_the_centre_and_two_on_either_side_across_the_wrap()
    {
        var (list, _, _) = Wheel(10);
        Step(3);

        Assert.Equal([0, 1, 2, 8, 9], Realised(list));
    }

    [Theory]
    // Shorter than the delay: only its click steps. Longer: it also steps in each of frames 20 to 30 (the delay runs out in 19).
    [InlineData(0.25f, 0.01f)]
    [InlineData(0.5f, 0.12f)]
    public void Holding_a_button_turns_the_wheel_once_per_frame_after_its_delay(float heldSeconds, float scroll)
    {
        var (_, _, controller) = Wheel(100);
        // Off the frame grid, so that a clock summed in single precision cannot land on the delay itself.
        controller.ClickHoldDelay = 0.31f;
        Step();
        var increment = controller.Increment!;

        // One step of 100 items is 0.01. Held for 0.25 s, only the click at the end counts. Held
        // for 0.5 s, frames 20 to 30 add eleven steps, and with the click that makes 0.12.
        increment.Transform.DispatchEvent(new MouseDownEvent(increment.Transform, MouseButton.Left));
        StepSeconds(heldSeconds);
        increment.Transform.DispatchEvent(new MouseUpEvent(increment.Transform, MouseButton.Left));
        increment.DispatchEvent(new ButtonClicked(increment));
        // These further frames would raise the scroll if the wheel kept turning after the release.
        Step(10);

        Assert.Equal(scroll, controller.ScrollPercent, 4);
    }

    private static (CarouselLayoutRenderer, CarouselLayoutArea, CarouselController) Wheel(int count)
    {
        var list = new CarouselLayoutRenderer
        {
            VirtualList = true,
            ItemRenderer = new SceneObject("Tile").With(new MonoElement { Size = Vector3.One }, new Tile()).AsTemplate<Tile>(),
        };
        var area = new CarouselLayoutArea { LayoutRenderer = list, Indices = 5 };
        var controller = new CarouselController
        {
            List = list,
            LayoutArea = area,
            Increment = new SceneObject("Onwards").With(new BoxCollider(), new FHWButton()).Spawn().GetComponentOrThrow<FHWButton>(),
        };
        new SceneObject("Wheel", new SceneObject("Items").With(new BoxCollider { Size = new(5f, 1f, 1f) }, area, list))
            .With(controller)
            .Spawn();
        // The data is set after the scene has spawned, so callers step frames before they read the
        // layout or the tiles.
        list.Data = new VersionedList<object?>([.. Enumerable.Range(0, count).Cast<object?>()]);
        return (list, area, controller);
    }

    /// <summary>
    /// Sorted by value, so the test depends on which tiles exist and not on their order in the
    /// scene, where 8 and 9 may come before 0.
    /// </summary>
    private static IEnumerable<int> Realised(Component list) =>
        list.GetComponentsInChildren<Tile>().Select(tile => (int)tile.Data!).Order();

    private sealed class Tile : BaseItemRenderer
    {
        protected override void HandleDataChange() { }
    }
}
