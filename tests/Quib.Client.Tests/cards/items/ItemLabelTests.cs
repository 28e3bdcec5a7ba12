/*
 * Compares the three name lines of a product in two separately built views, the large item and the
 * product row. Both get the same archetype, one through its render data and the other through its
 * data subscription, and after one step their texts must agree.
 */
using Quib.Client.Tests.cards.render;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.cards.items;

/// <summary>The lines that name a product, as the large item and the product row each show them.</summary>
public sealed class ItemLabelTests : CardRig
{
    public ItemLabelTests()
    {
        SpawnItemServices();
        Step();
    }

    [Theory]
    [InlineData(ProductTypes.Packs, null)]
    [InlineData(ProductTypes.Bundles, ProductMarkers.ThemeDeckMarker)]
    [InlineData(ProductTypes.Bundles, ProductMarkers.BattleDeckPackMarker)]
    [InlineData(ProductTypes.Decks, ProductMarkers.BundlePackMarker)]
    [InlineData(ProductTypes.Sleeve, null)]
    public void A_product_row_names_a_product_as_its_large_view_does(ProductTypes type, string? kind)
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.ProductType, type);
        attributes.SetAttribute(A.Name, new LocalizableText("Tidewrack Booster"));
        // The category is left unset when the case gives none, since an attribute holding null is
        // not the same as a missing one.
        if (kind is not null)
            attributes.SetAttribute(A.ProductCategory, kind);
        var product = ArchetypeFactory.CreateArchetype(new ArchetypeID(Guid.NewGuid()), attributes);
        var root = WidgetRoot.Build("Items", Ui.Layer, 0f, null).Spawn().Transform;
        var view = Templates.Load(LargeUnivItemRenderer.TemplatePath)!.Instantiate(root).RequireComponent<LargeUnivItemRenderer>();
        view.RenderData.SetValue(new LargeUnivItemData(product, 1, LargeUnivItemRenderer.RenderStyles.DetailDisplay));
        var row = Templates.Load(CardRowTemplates.ProductRow)!.Instantiate(root);
        // An archetype without a composition is wrapped in a new one, so the row's renderers still
        // find it.
        row.GetComponentOrThrow<SubscriptionProvider>().SetData(product.Composition ?? new DataComposition(product));
        Step();

        var top = row.GetComponentOrThrow<LargeItemTopLabelTextRenderer>();
        var shown = (top.topTextArea!.Text, top.midTextArea!.Text, row.GetComponentOrThrow<ProductTypeTextRenderer>().textArea.Text);
        Assert.Equal(view.Labels, shown);
        // Equal lines alone would also pass if both views were blank, so the middle one is checked
        // against the product's name.
        Assert.Equal("Tidewrack Booster", shown.Item2);
    }
}
