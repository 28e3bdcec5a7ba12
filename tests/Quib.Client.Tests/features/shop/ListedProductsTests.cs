/*
 * Checks that archetypes listed by the shop can cover those of the collection in ProductProvider's
 * table and be taken away again. The create helper runs an archetype through ArchetypeFactory,
 * CacheDynamicArchetypes takes the listed ones, and ClearDynamicArchetypes ends the visit. The
 * tests tell the versions of one pack apart by image name, since they share an id.
 */
using jux.shop;

namespace Quib.Client.Tests.features.shop;

/// <summary>The catalogue's archetypes leave the product table when the shop closes; the collection's own stay.</summary>
public sealed class ListedProductsTests : ClientFixture
{
    private readonly ArchetypeID pack = new(Guid.NewGuid());
    private readonly ArchetypeID sleeve = new(Guid.NewGuid());

    public ListedProductsTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Managers.With<QuietSession>().With<ArchetypesUtil>().With<ProductProvider>();
        Step();
    }

    private static Archetype create(ArchetypeID id, ProductTypes type, string image)
    {
        var attributes = new MutableAttributes([
            GameAttributes.Name.Factory(new LocalizableText("")),
            GameAttributes.ProductType.Factory(type),
            GameAttributes.ItemImage.Factory(image),
        ]);
        // Called for its effect, as its result is not used; the archetype returned below is built
        // separately from the same id and attributes.
        new ArchetypeFactory().Create(id, attributes);
        return new Archetype(id, attributes.AsReadOnly);
    }

    [Fact]
    public void Leaving_the_shop_keeps_a_pack_that_the_collection_had_before_the_catalogue_listed_it()
    {
        create(pack, ProductTypes.Packs, "pack_signin");
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        // The arguments are evaluated first, so the factory has already created the listed pack
        // under the collection's id before the util receives it. Clearing must still bring back
        // pack_signin.
        util.CacheDynamicArchetypes([
            create(pack, ProductTypes.Packs, "pack_listed"),
            create(sleeve, ProductTypes.Sleeve, "sleeve_listed"),
        ]);
        // The image helper uses SingleOrDefault, which throws on two matches, so this also shows
        // that the listed pack replaced the earlier one and was not added beside it.
        Assert.Equal(("pack_listed", true), (image(pack), has(sleeve)));

        util.ClearDynamicArchetypes();

        // The pack is the collection's again; the sleeve was only ever the shop's.
        Assert.Equal(("pack_signin", false), (image(pack), has(sleeve)));
    }

    [Fact]
    public void A_second_visit_to_the_shop_gives_back_the_same_pack_again()
    {
        create(pack, ProductTypes.Packs, "pack_signin");
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        // The second round shows that clearing does not use up the collection's pack: it can be
        // covered and restored again.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            util.CacheDynamicArchetypes([create(pack, ProductTypes.Packs, "pack_listed")]);
            // Creates the pack once more during the visit without handing it to the util. Clearing
            // must go back to pack_signin, not to pack_listed or this version.
            create(pack, ProductTypes.Packs, "pack_listed_again");
            util.ClearDynamicArchetypes();
            Assert.Equal("pack_signin", image(pack));
        }
    }

    /// <summary>
    /// Looks through the sets of all product types, so it finds the sleeve, while the image helper
    /// reads only the packs.
    /// </summary>
    private static bool has(ArchetypeID id) =>
        Finder.FindOrThrow<ProductProvider>().Products.Values.Any(set => set.Any(product => product.ArchetypeID == id));

    /// <summary>The picture of the pack in the table, which tells which of the archetypes' products it is.</summary>
    private static string? image(ArchetypeID id) =>
        Finder
            .FindOrThrow<ProductProvider>()
            .Products.GetValueOrDefault(ProductTypes.Packs)
            ?.SingleOrDefault(product => product.ArchetypeID == id)
            ?.TryGetOne<ImageData>()
            ?.ImageName;

    private sealed class QuietSession : SessionProvider
    {
        /// <summary>
        /// Discards what is written, so nothing goes out to a server.
        /// </summary>
        public override void Write(object message) { }
    }
}
