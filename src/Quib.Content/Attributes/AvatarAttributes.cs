/*
 * Builds the attributes of one wardrobe item. Of fills the entries that an item has in every case,
 * then adds the two optional flags, and takes its English description from DescriptionOf. Text
 * keys derive from the item's asset, so the male and female versions of one item, whose assets
 * differ in their first letter, get separate keys. Neither method keeps state between calls.
 */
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
            [AttributeIds.Description] = new KeyedText($"avatar.item.{TextKeys.Slug(item.Asset)}.description", DescriptionOf(item)),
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
        // False leaves the entry out altogether. AddIfAny uses Add, which throws on an id that is
        // already in the map, so these ids must stay out of the initializer above.
        map.AddIfAny(AttributeIds.IsDefaultItem, item.IsDefault);
        map.AddIfAny(AttributeIds.HasBack, item.HasBack);
        return map;
    }

    /// <summary>What the item's information side says: what it is and which figure wears it.</summary>
    public static string DescriptionOf(AvatarItem item)
    {
        // The cases repeat the group names of the wardrobe's table letter for letter; a group that
        // is added there but not here gets the general wording.
        var what = item.Group switch
        {
            "Skin_color" => "A skin colour",
            "Shape" => "A figure",
            "Eyes" => "A pair of eyes",
            "Eyebrows" => "A pair of eyebrows",
            "Nose" => "A nose",
            "Mouth" => "A mouth",
            "Hair" => "A hairstyle",
            "Hat" => "Headwear",
            "Face_prop" => "Eyewear",
            "Shirt" => "A shirt",
            "Jacket" => "A jacket",
            "Trousers" => "A pair of trousers",
            "Shoes" => "Footwear",
            _ => "A wardrobe item",
        };
        // Each gender but Male takes "slight". The item "MHatCap" thus reads "Headwear for the
        // tall figure of your avatar."
        var figure = item.Gender == GenderTypes.Male ? "tall" : "slight";
        return $"{what} for the {figure} figure of your avatar. Once it is yours, put it on in the avatar builder of your profile.";
    }
}
