/*
 * Checks three layout areas by spawning scene objects, handing them to an area's Layout and
 * reading back their transforms. The two pile tests run a Step after each change before they look,
 * and read the children from left to right, so the order of the scene tree plays no part. The null
 * layout test looks at once, with no Step between.
 */
namespace Quib.Client.Tests.ui.layout;

public sealed class LegacyPileAreaTests : ClientFixture
{
    [Fact]
    public void A_sorted_pile_lays_its_items_out_in_the_order_of_its_comparison_and_again_when_that_changes()
    {
        var pile = Box(12f).With(out var area, new SortedPileLayoutArea { XDirection = Direction.Positive });
        area.Sort = (a, b) => string.CompareOrdinal(a.Name, b.Name);
        area.Layout.AddItems(Box(2f).Named("Cinder"), Box(2f).Named("Ash"), Box(2f).Named("Bramble"));
        Step();
        Assert.Equal(["Ash", "Bramble", "Cinder"], leftToRight(pile));

        // The items go in as Cinder, Ash, Bramble, which is neither expected order, so both
        // results must come from the comparison. Nothing is added again here: replacing Sort alone
        // has to lay the pile out anew.
        area.Sort = (a, b) => string.CompareOrdinal(b.Name, a.Name);
        Step();
        Assert.Equal(["Cinder", "Bramble", "Ash"], leftToRight(pile));
        Assert.NotNull(area.SortedLayout);
    }

    [Fact]
    public void A_centred_pile_enlarges_only_its_middle_item_and_lets_it_go_back_when_the_scale_changes()
    {
        var pile = Box(12f).With(out var area, new CenteredPileLayoutArea { XDirection = Direction.Positive, CenterItemScale = 1.5f });
        area.Layout.AddItems(Box(2f).Named("Left"), Box(2f).Named("Middle"), Box(2f).Named("Right"));
        Step();
        Assert.Equal([1f, 1.5f, 1f], scales(pile));

        area.CenterItemScale = 1f;
        Step();
        Assert.Equal([1f, 1f, 1f], scales(pile));
    }

    [Fact]
    public void A_null_layout_adopts_an_item_and_leaves_it_where_it_was_on_screen()
    {
        var holder = new SceneObject("Holder").At(100f, 50f).With<NullLayoutArea>().Spawn();
        var stray = new SceneObject("Stray").At(-30f, 20f).Scaled(2f).Spawn();

        holder.GetComponentOrThrow<NullLayoutArea>().Layout.AddItems(stray);

        // The holder stands at (100, 50), so an item that kept its local position instead would
        // have jumped to (70, 70) on screen.
        Assert.Equal(
            (holder.Transform, new Vector3(-30f, 20f, 0f), new Vector3(2f, 2f, 2f)),
            (stray.Transform.Parent, stray.Transform.Position, stray.Transform.LocalScale)
        );
    }

    private static string[] leftToRight(SceneObject pile) =>
        [.. pile.Children.OrderBy(child => child.Transform.Position.X).Select(child => child.Name)];

    private static float[] scales(SceneObject pile) =>
        [.. pile.Children.OrderBy(child => child.Transform.Position.X).Select(child => child.Transform.LocalScale.X)];

    private static SceneObject Box(float width) => new SceneObject("Box").With(new BoxCollider { Size = new(width, 1f) }).Spawn();
}
