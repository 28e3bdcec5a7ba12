using static jux.decks.DeckValidationFormats;

namespace jux.cards.items;

/// <summary>
/// The mark of the first deck format that an item may be played in. It is a bare sign, so under the pointer it names its format
/// rather than pass for a dead button.
/// </summary>
public sealed class ItemFormatMark(FuiSprite icon)
{
    /// <summary>
    /// The formats that a mark stands for, widest last, with the mark's sprite and the key that names the format and says what it allows.
    /// </summary>
    public static readonly (DeckValidationTypes Format, string Sprite, string Name)[] Formats =
    [
        (DeckValidationTypes.Theme, LargeUnivItemRenderer.ThemeSprite, LargeUnivItemRenderer.FormatMarkKey + "theme"),
        (DeckValidationTypes.Modified, LargeUnivItemRenderer.ModifiedSprite, LargeUnivItemRenderer.FormatMarkKey + "standard"),
        (DeckValidationTypes.Expanded, LargeUnivItemRenderer.ExpandedSprite, LargeUnivItemRenderer.FormatMarkKey + "expanded"),
        (DeckValidationTypes.Legacy, LargeUnivItemRenderer.LegacySprite, LargeUnivItemRenderer.FormatMarkKey + "legacy"),
        (DeckValidationTypes.Unlimited, LargeUnivItemRenderer.UnlimitedSprite, LargeUnivItemRenderer.FormatMarkKey + "unlimited"),
    ];

    /// <summary>The sprite of the first of <see cref="Formats"/> that the list holds; none when it holds none of them.</summary>
    public static string? SpriteFor(IReadOnlyCollection<DeckValidationTypes> formats) =>
        Array.Find(Formats, entry => formats.Contains(entry.Format)).Sprite;

    /// <summary>Marks the first format of the list; an item valid in all formats has no mark, and a list of none keeps the mark.</summary>
    public void Follow(IReadOnlyCollection<DeckValidationTypes> formats)
    {
        if (SpriteFor(formats) is { } sprite)
            Show(sprite);
        else if (formats.Contains(DeckValidationTypes.All))
            Show("");
    }

    /// <summary>Shows the mark with this sprite, or hides it for an empty name.</summary>
    public void Show(string spriteName)
    {
        if (spriteName.Length > 0)
        {
            icon.SpriteName.SetValue(spriteName);
            nameUnderPointer(spriteName);
        }
        icon.Visible.SetValue(spriteName.Length > 0);
    }

    private void nameUnderPointer(string spriteName)
    {
        var key = Array.Find(Formats, entry => entry.Sprite == spriteName).Name;
        if (key is null)
            return;
        icon.SceneObject.GetComponent<BasicStringUITooltipReceiver>()?.TooltipText = L.LT(key);
        icon.SceneObject.GetComponent<UIPressTooltip>()?.TooltipString = key;
    }
}
