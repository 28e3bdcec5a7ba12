namespace jux.cards.items;

/// <summary>
/// Draws the picture of an item that the player owns none of in grey, as the collection draws such cards: a card through its image
/// renderer's grey mode, any other item by greying each of its pictures.
/// </summary>
public static class UnownedGrey
{
    private const string MaterialName = "UnownedItem";
    private const float Grey = 1f;
    private const float FullColour = 0f;

    public static void Apply(FuiControl? subRenderer, bool unowned)
    {
        if (subRenderer.OrNull() is not { } sub)
            return;

        if (sub.GetComponentInChildren<CardImageRenderer>(includeInactive: true) is { } card)
        {
            card.grayUnowned(unowned);
            return;
        }
        foreach (var picture in sub.GetComponentsInChildren<TextureWidget>(includeInactive: true))
            greyPicture(picture, unowned);
    }

    /// <summary>True when a picture of the item is drawn in grey.</summary>
    public static bool IsGrey(FuiControl subRenderer) =>
        subRenderer.GetComponentInChildren<CardImageRenderer>(includeInactive: true) is { } card
            ? card.IsUnownedGrey
            : subRenderer.GetComponentsInChildren<TextureWidget>(includeInactive: true).Any(picture => picture.Material?.Grey >= Grey);

    private static void greyPicture(TextureWidget picture, bool unowned)
    {
        // A picture keeps a material that another part gave it (a shining one, which its animator drives); the others get one of
        // their own, as their template's material is shared.
        if (picture.Material is { } given && given.Name != MaterialName)
            return;
        if (picture.Material is null && !unowned)
            return;
        picture.Material ??= new Material(Shader.Tinted) { Name = MaterialName };
        picture.Material.Grey = unowned ? Grey : FullColour;
    }
}
