using A = jux.cards.attributes.GameAttributes;
using GameAttributes = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.cards.render;

/// <summary>The managers that card views find, and cards made by the real archetype factory.</summary>
public abstract class CardRig : ThemedFixture
{
    protected const string Set = "TST";

    protected CardRig()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        new SceneObject("Content")
            .Tagged(Finder.TAG)
            .Surviving()
            .WithContentManagers()
            .With<FoilReferenceManager>()
            .With<MinSpecUtil>()
            .With<SessionProvider>()
            .WithInput()
            .With<ArchetypesUtil>()
            .Spawn();
        Finder.ClearCache();
    }

    /// <summary>The services that an item tile asks for: what is new or time-locked, the products, and the message centre.</summary>
    protected static void SpawnItemServices()
    {
        new SceneObject("Items")
            .Tagged(Finder.TAG)
            .With<NewCollectionItems>()
            .With<TimeLockedArchetypesProvider>()
            .With<ProductProvider>()
            .With<MessageCenterBehaviour>()
            .Spawn();
        Finder.ClearCache();
    }

    protected AssetBundleImageCache Cache => Finder.FindOrThrow<AssetBundleImageCache>();

    /// <summary>Lets requests run: with a manifest that lists nothing, a picture that is not cached is missing at once.</summary>
    protected static void ListNothing() =>
        Finder.FindOrThrow<AssetBundleManager>().CacheManifest(new AssetBundleManifestV3 { Bundles = [] }, isNewManifest: false);

    protected static DataComposition Creature(
        int number,
        VexlingTypes type = VexlingTypes.Fire,
        FoilMasks mask = FoilMasks.None,
        params FoilEffects[] effects
    )
    {
        var attributes = new MutableAttributes();
        AddTexts(($"cards.test.creature{number}", $"Creature {number}"));
        attributes.SetAttribute(A.Name, new LocalizableText($"cards.test.creature{number}"));
        attributes.SetAttribute(A.Set, Set);
        attributes.SetAttribute(A.CollectionNumber, number);
        attributes.SetAttribute(A.CardType, CardTypes.Vexling);
        attributes.SetAttribute(A.Types, [type]);
        attributes.SetAttribute(A.HitPoints, 70);
        if (mask != FoilMasks.None)
            attributes.SetAttribute(A.FoilMask, mask);
        if (effects is [var first, .. var rest])
        {
            attributes.SetAttribute(A.FoilEffect, first);
            attributes.SetAttribute(A.FoilEffects, rest);
        }
        return ArchetypeFactory.CreateArchetype(new ArchetypeID(Guid.NewGuid()), attributes).Composition!;
    }

    protected static string Picture(int number) => $"{Set}/{number:D3}";

    /// <summary>A card front under a provider, with a composition in it, after its first frame.</summary>
    protected (SubscriptionProvider Provider, CardImageRenderer Card) ShowCard(DataComposition data)
    {
        var holder = new SceneObject("Holder").With(out SubscriptionProvider provider).Spawn();
        provider.SetData(data);
        var card = InstantiateUtil.Instantiate(Templates.Load(CardTemplates.Card)!, holder.Transform, true);
        Step(2);
        return (provider, card.GetComponentOrThrow<CardImageRenderer>());
    }
}
