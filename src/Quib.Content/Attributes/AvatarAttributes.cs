using Quib.Content.Avatars;

namespace Quib.Content.Attributes;

/// <summary>The attributes of an avatar item as the server sends them.</summary>
public static class AvatarAttributes
{
    public static AttributeMap Of(AvatarItem item)
    {
        var map = new AttributeMap
        {
            [AttributeIds.ArchetypeID] = item.Id,
            [AttributeIds.Name] = new KeyedText($"avatar.item.{TextKeys.Slug(item.Asset)}", item.Name),
            [AttributeIds.ProductType] = ProductTypes.AvatarItems,
            [AttributeIds.AvatarGroup] = item.Group,
            [AttributeIds.Gender] = item.Gender,
            [AttributeIds.AvatarSprite] = new KeyedText(item.Asset, item.Asset),
            // An outfit's key has no text of its own: the client compares the key as it is shown.
            [AttributeIds.AvatarCollection] = new KeyedText(item.Collection, item.Collection),
            [AttributeIds.GenderMatchGroup] = item.Match,
            [AttributeIds.AvatarRarity] = new KeyedText(
                $"{AvatarTexts.RarityKeyPrefix}{item.Rarity}{AvatarTexts.RarityKeySuffix}",
                item.Rarity.ToString()
            ),
            [AttributeIds.IsFree] = item.IsFree,
        };
        map.AddIfAny(AttributeIds.IsDefaultItem, item.IsDefault);
        map.AddIfAny(AttributeIds.HasBack, item.HasBack);
        return map;
    }
}
