namespace jux.cards.items;

/// <summary>
/// Draws the picture of an item that the player owns none of in grey, as the collection draws such cards: a card through its image
/// renderer's grey mode, any other item by greying each of its pictures.
/// </summary>
public static class UnownedGrey
{
    private const string MaterialName = "UnownedItem";
    private const string CopySuffix = " (unowned)";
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
        if (picture.Material is { } given && given.Name != MaterialName && !given.Name.EndsWith(CopySuffix, StringComparison.Ordinal))
        {
            if (unowned)
                greyShining(picture, given);
            return;
        }
        if (picture.Material is null && !unowned)
            return;
        // A picture without a material of its own gets one, as its template's material is shared.
        picture.Material ??= new Material(Shader.Tinted) { Name = MaterialName };
        picture.Material.Grey = unowned ? Grey : FullColour;
    }

    /// <summary>
    /// A material that another part gave the picture (a shining one) is shared by every item that shows it: the picture takes a grey copy
    /// of its own, and the animator that moves the light over the picture moves it over the copy.
    /// </summary>
    private static void greyShining(TextureWidget picture, Material shared)
    {
        var copy = new Material(shared) { Name = shared.Name + CopySuffix, Grey = Grey };
        picture.Material = copy;
        if (picture.GetComponentInParent<FoilAnimator>(includeInactive: true) is { } animator && animator.FoilMaterial == shared)
            animator.FoilMaterial = copy;
    }
}
