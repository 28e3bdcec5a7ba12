using jux.rewards;

namespace jux.cards.items;

/// <summary>How a renderer of one size wants the picture of an item made.</summary>
/// <param name="PictureStyle">Where coins, deck boxes, sleeves and deck products take their picture from.</param>
/// <param name="HiddenByCard">What a card's face hides of the renderer; null hides nothing.</param>
/// <param name="Currencies">Whether this size draws currency products.</param>
public sealed record UnivSubRenderRequest(
    UnivRenderSize Size,
    Transform Parent,
    UnivSubRenderStyle PictureStyle,
    UnivSubRenderStyle PackStyle,
    SceneObject? HiddenByCard,
    bool Currencies,
    UnivCurrencySubRender.CurrencyTypes Currency = UnivCurrencySubRender.CurrencyTypes.NONE
);

/// <summary>Chooses the one sub-renderer of an item by its kind, makes it in the renderer's size and gives it the item.</summary>
public static class UnivSubRenderFactory
{
    /// <summary>Nothing, with a logged error, for a kind that the size cannot draw.</summary>
    public static FuiControl? Create(ArchetypeComponent arch, UnivSubRenderRequest request)
    {
        if (arch.TryGetOne<CardTypeData>() is not null)
        {
            var card = sized<UnivCardSubRender>(request);
            if (request.HiddenByCard is { } hidden)
                card.Init(arch, hidden);
            else
                card.Init(arch);
            return card;
        }

        if (arch.TryGetOne<ProductComponent>() is not { } product)
        {
            if (arch.TryGetOne<RewardCardStack>() is not { } reward || request.Size == UnivRenderSize.Medium)
                return unknownKind(arch, request.Size, null);
            var prize = sized<UnivPrizeSubRender>(request);
            prize.Init(reward.Reward.RewardType ?? "", request.PictureStyle);
            return prize;
        }

        switch (product.ProductType)
        {
            case ProductTypes.Coins:
                var coin = sized<UnivCoinSubRender>(request);
                coin.Init(arch, request.PictureStyle);
                return coin;
            case ProductTypes.DeckBox:
                var box = sized<UnivDeckSubRender>(request);
                box.Init(arch, request.PictureStyle);
                return box;
            case ProductTypes.AvatarItems:
                var avatar = sized<UnivAvatarSubRender>(request);
                avatar.Init((Guid)arch.ArchetypeID, request.Size == UnivRenderSize.Large);
                return avatar;
            case ProductTypes.Packs:
                var pack = sized<UnivPackSubRender>(request);
                pack.Init(arch, request.PackStyle, request.Size);
                return pack;
            case ProductTypes.Decks or ProductTypes.Bundles:
                var deck = sized<UnivPcdSubRender>(request);
                deck.Init(arch, request.PictureStyle);
                return deck;
            case ProductTypes.Sleeve:
                var sleeve = sized<UnivSleeveSubRender>(request);
                sleeve.Init(arch, request.PictureStyle);
                return sleeve;
            case ProductTypes.Currency when request.Currencies:
                var currency = sized<UnivCurrencySubRender>(request);
                currency.Init(arch, UnivSubRenderStyle.Default, request.Currency);
                return currency;
            default:
                return unknownKind(arch, request.Size, product);
        }
    }

    private static T sized<T>(UnivSubRenderRequest request)
        where T : ISizedUnivSubRender<T> =>
        request.Size switch
        {
            UnivRenderSize.Small => T.CreateSmall(request.Parent),
            UnivRenderSize.Medium => T.CreateMedium(request.Parent),
            _ => T.CreateLarge(request.Parent),
        };

    private static FuiControl? unknownKind(ArchetypeComponent arch, UnivRenderSize size, ProductComponent? product)
    {
        Log.Error(
            $"The {size.ToString().ToLowerInvariant()} item renderer cannot draw {arch.ArchetypeID} "
                + $"'{arch.TryGetOne<NameData>()?.Name}' of product type {product?.ProductType.ToString() ?? "none"}."
        );
        return null;
    }
}
