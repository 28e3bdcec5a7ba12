using jux.collection;
using Quib.Client.Tests.cards.render;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.features.collection;

/// <summary>The collection's carousel view on an item tab: its row of large item cells.</summary>
public sealed class CarouselViewTests : CardRig
{
    private readonly CollectionCarouselViewDataSource source;
    private readonly CollectionDataTabButton tab = new();
    private readonly ArchetypeComponent[] packs;

    public CarouselViewTests()
    {
        SpawnItemServices();
        CollectionScene.carouselView(1040f, 200f, out source, out _).Spawn();
        // The running game's source hooks itself to its row as it is made.
        source.uiList.DataSource = source;
        packs = Enumerable.Range(0, 4).Select(_ => pack()).ToArray();
        source.setData(CollectionDataTabButton.FilterNames.PACKS, packs, tab);
        Step();
    }

    private static ArchetypeComponent pack()
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.ProductType, ProductTypes.Packs);
        return ArchetypeFactory.CreateArchetype(new ArchetypeID(Guid.NewGuid()), attributes);
    }

    private static ArchetypeComponent? shown(ListCell cell) =>
        (cell.RequireComponent<LargeUnivItemRenderer>().RenderData.Value as LargeUnivItemData)?.archetype;

    [Fact]
    public void A_reload_that_keeps_the_items_leaves_each_on_its_cell_and_a_click_on_that_cell_chooses_it()
    {
        var cells = packs.Select((_, row) => source.uiList.CellAt(row)!).ToArray();
        Assert.Equal(packs, cells.Select(shown));

        // The tab hands the same items over again whenever their counts or its query change.
        source.setData(CollectionDataTabButton.FilterNames.PACKS, packs, tab);
        Step();
        Assert.Equal(packs, cells.Select(shown));

        cells[0].OnClick();
        Assert.Equal([0], source.SelectedRows);
    }
}
