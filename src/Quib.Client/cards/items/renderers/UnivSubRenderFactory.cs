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
        var parent = request.Parent;
        if (arch.TryGetOne<CardTypeData>() is not null)
        {
            var card = sized(
                request.Size,
                UnivCardSubRender.CreateSmall,
                UnivCardSubRender.CreateMedium,
                UnivCardSubRender.CreateLarge,
                parent
            );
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
            var prize = sized(
                request.Size,
                UnivPrizeSubRender.CreateSmall,
                UnivPrizeSubRender.CreateMedium,
                UnivPrizeSubRender.CreateLarge,
                parent
            );
            prize.Init(reward.Reward.RewardType ?? "", request.PictureStyle);
            return prize;
        }

        switch (product.ProductType)
        {
            case ProductTypes.Coins:
                var coin = sized(
                    request.Size,
                    UnivCoinSubRender.CreateSmall,
                    UnivCoinSubRender.CreateMedium,
                    UnivCoinSubRender.CreateLarge,
                    parent
                );
                coin.Init(arch, request.PictureStyle);
                return coin;
            case ProductTypes.DeckBox:
                var box = sized(
                    request.Size,
                    UnivDeckSubRender.CreateSmall,
                    UnivDeckSubRender.CreateMedium,
                    UnivDeckSubRender.CreateLarge,
                    parent
                );
                box.Init(arch, request.PictureStyle);
                return box;
            case ProductTypes.AvatarItems:
                var avatar = sized(
                    request.Size,
                    UnivAvatarSubRender.CreateSmall,
                    UnivAvatarSubRender.CreateMedium,
                    UnivAvatarSubRender.CreateLarge,
                    parent
                );
                avatar.Init((Guid)arch.ArchetypeID, request.Size == UnivRenderSize.Large);
                return avatar;
            case ProductTypes.Packs:
                var pack = sized(
                    request.Size,
                    UnivPackSubRender.CreateSmall,
                    UnivPackSubRender.CreateMedium,
                    UnivPackSubRender.CreateLarge,
                    parent
                );
                pack.Init(arch, request.PackStyle, request.Size);
                return pack;
            case ProductTypes.Decks or ProductTypes.Bundles:
                var deck = sized(
                    request.Size,
                    UnivPcdSubRender.CreateSmall,
                    UnivPcdSubRender.CreateMedium,
                    UnivPcdSubRender.CreateLarge,
                    parent
                );
                deck.Init(arch, request.PictureStyle);
                return deck;
            case ProductTypes.Sleeve:
                var sleeve = sized(
                    request.Size,
                    UnivSleeveSubRender.CreateSmall,
                    UnivSleeveSubRender.CreateMedium,
                    UnivSleeveSubRender.CreateLarge,
                    parent
                );
                sleeve.Init(arch, request.PictureStyle);
                return sleeve;
            case ProductTypes.Currency when request.Currencies:
                var currency = sized(
                    request.Size,
                    UnivCurrencySubRender.CreateSmall,
                    UnivCurrencySubRender.CreateMedium,
                    UnivCurrencySubRender.CreateLarge,
                    parent
                );
                currency.Init(arch, UnivSubRenderStyle.Default, request.Currency);
                return currency;
            default:
                return unknownKind(arch, request.Size, product);
        }
    }

    private static T sized<T>(
        UnivRenderSize size,
        Func<Transform?, Vector3?, T> small,
        Func<Transform?, Vector3?, T> medium,
        Func<Transform?, Vector3?, T> large,
        Transform parent
    ) =>
        size switch
        {
            UnivRenderSize.Small => small(parent, null),
            UnivRenderSize.Medium => medium(parent, null),
            _ => large(parent, null),
        };

    private static FuiControl? unknownKind(ArchetypeComponent arch, UnivRenderSize size, ProductComponent? product)
    {
        Log.Error(
            $"The {size.ToString().ToLowerInvariant()} item renderer cannot draw {arch.ArchetypeID} '{arch.TryGetOne<NameData>()?.Name}' of product type {product?.ProductType.ToString() ?? "none"}."
        );
        return null;
    }
}
