using static jux.decks.DeckValidationFormats;

namespace jux.cards.items;

/// <summary>
/// The mark of the first format that the item may be played in, beside the info button, which names it under the pointer.
/// </summary>
public sealed partial class LargeUnivItemRenderer
{
    public void UpdateModifiedLegalIcon()
    {
        // A deck box, coins, a sleeve or a wardrobe item goes in no deck, so the collection and the detail view mark no format on it,
        // also when it comes back from its description; the shop marks every product from its formats.
        if (
            currentDisplay == PanelDisplay.Description
            || RenderStyle.Value is RenderStyles.Collection or RenderStyles.DetailDisplay
                && drawnRecord is LargeUnivItemData { archetype: { } item }
                && carriesNoFormat(item)
        )
        {
            SetFormatSpriteType("");
            return;
        }
        foreach (var (format, sprite, _) in formatSprites)
        {
            if (validFormats.Contains(format))
            {
                SetFormatSpriteType(sprite);
                return;
            }
        }
    }

    private static bool carriesNoFormat(ArchetypeComponent item) => item.IsGameplayItem() || item.IsAvatarItem();

    public void SetFormatSpriteType(string spriteName)
    {
        if (spriteName.Length > 0)
        {
            formatIcon.SpriteName.SetValue(spriteName);
            nameFormatUnderPointer(spriteName);
        }
        formatIcon.Visible.SetValue(spriteName.Length > 0);
    }

    // The mark is a bare sign beside the info button, so under the pointer it names its format rather than pass for a dead button.
    private void nameFormatUnderPointer(string spriteName)
    {
        var key = Array.Find(formatSprites, entry => entry.Sprite == spriteName).Name;
        if (key is null)
            return;
        formatIcon.SceneObject.GetComponent<BasicStringUITooltipReceiver>()?.TooltipText = L.LT(key);
        formatIcon.SceneObject.GetComponent<UIPressTooltip>()?.TooltipString = key;
    }

    /// <summary>The first format that an item is valid in names its mark; valid in all, it has none.</summary>
    private static readonly (DeckValidationTypes Format, string Sprite, string? Name)[] formatSprites =
    [
        (DeckValidationTypes.Theme, ThemeSprite, FormatNameKey + "theme"),
        (DeckValidationTypes.Modified, ModifiedSprite, FormatNameKey + "standard"),
        (DeckValidationTypes.Expanded, ExpandedSprite, FormatNameKey + "expanded"),
        (DeckValidationTypes.Legacy, LegacySprite, FormatNameKey + "legacy"),
        (DeckValidationTypes.Unlimited, UnlimitedSprite, FormatNameKey + "unlimited"),
        (DeckValidationTypes.All, "", null),
    ];
}
