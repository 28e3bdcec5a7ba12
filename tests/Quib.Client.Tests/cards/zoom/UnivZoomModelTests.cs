/*
 * Checks the rule behind the open button of the item zoom: the view must offer it, the item must
 * be a pack, and the player must own one. The entries are picked from the signed-in fixture's card
 * database and collection rather than built here.
 */
using Quib.Client.Tests.features;

namespace Quib.Client.Tests.cards.zoom;

/// <summary>When the item zoom offers to open what it shows.</summary>
public sealed class UnivZoomModelTests : SignedInFixture
{
    /// <summary>
    /// The pack must also have an opening sequence, as owning one without it would not do for the
    /// case that opens. First throws if the collection holds no such pack.
    /// </summary>
    private static ArchetypeComponent OwnedPack() =>
        Cards
            .SetCache.Values.SelectMany(ids => ids)
            .Select(id => Cards.GetArchetype(id)!)
            .First(arch =>
                arch.ProductType() == ProductTypes.Packs
                && CollectionModel.Instance.OwnedCount(arch.ArchetypeID) > 0
                && CollectionAndProductsUtil.DeterminePackSequence(arch.ArchetypeID) != ProductOpeningProvider.SequenceTypes.NONE
            );

    private static ArchetypeComponent UnownedPack() =>
        Cards
            .SetCache.Values.SelectMany(ids => ids)
            .Select(id => Cards.GetArchetype(id)!)
            .First(arch => arch.ProductType() == ProductTypes.Packs && CollectionModel.Instance.OwnedCount(arch.ArchetypeID) == 0);

    [Theory]
    [InlineData("owned pack", true, true)]
    [InlineData("owned pack", false, false)]
    [InlineData("unowned pack", true, false)]
    [InlineData("card", true, false)]
    public void Only_an_owned_pack_in_a_zoom_that_offers_the_button_can_be_opened(string shown, bool offered, bool opens)
    {
        var entry = shown switch
        {
            "owned pack" => OwnedPack(),
            "unowned pack" => UnownedPack(),
            _ => Cards
                .GetCardStack(Cards.SetCache.Values.SelectMany(ids => ids).First(id => Cards.GetArchetype(id)!.IsCard()), 0, 0)!
                .Archetype,
        };
        var model = new UnivZoomModel([entry], 0, closeCallback: null, itemList: null) { showActionButton = offered };

        Assert.Equal(opens, model.checkActionButtonActive());
        // The zoom has a single entry, so asking for index 0 must agree with asking for the
        // current one.
        Assert.Equal(opens, model.checkActionButtonActive(0));
    }
}
