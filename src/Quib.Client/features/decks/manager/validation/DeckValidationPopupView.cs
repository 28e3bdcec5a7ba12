/*
 * Shows how one deck fared in validation. On start it takes the DeckValidationModel from the popup
 * that PopupManagerBehaviour has current, gives the provider the Theme category, then draws the
 * deck's box and name. SetValidationCategory later rebuilds the list from that same model, so
 * changing the category sends no request.
 */
namespace jux.decks;

/// <summary>The popup of one deck's validation: its box and name over a tab per format group and a row per check.</summary>
public sealed class DeckValidationPopupView : Behaviour
{
    [Authored]
    public SubscriptionProvider provider = null!;

    [Authored]
    public JuxFTPTextArea DeckName = null!;

    [Authored]
    public AssetBundleTexture DeckTexture = null!;

    /// <summary>The two halves of a two-tone box.</summary>
    [Authored]
    public AssetBundleTexture LeftDeckTexture = null!;

    [Authored]
    public AssetBundleTexture RightDeckTexture = null!;

    private DeckValidationModel? model;

    protected override void OnStart()
    {
        // The cast yields null both when no popup is current and when its model has another type.
        // Start then ends early, and SetValidationCategory does nothing because the field stays
        // null.
        model = Finder.FindOrThrow<PopupManagerBehaviour>().CurrentPopup?.Model as DeckValidationModel;
        if (model is null)
            return;
        SetValidationCategory(DeckValidationPopupButton.DeckValidationCategories.Theme);
        loadBox(model.ValidationDeck);
        DeckName.Text = SymbolTextUtil.ReplaceEnergySymbolText(model.ValidationDeck.ShownName());
    }

    private void loadBox(DeckRecord deck)
    {
        var (image, secondary) = (deck.DeckImage(), deck.DeckSecondaryImage());
        // A non-empty secondary image marks a two-tone box. All three objects are switched on each
        // load, so either the whole texture shows or the two halves do.
        var halves = secondary.Length > 0;
        DeckTexture.SceneObject.SetActive(!halves);
        LeftDeckTexture.SceneObject.SetActive(halves);
        RightDeckTexture.SceneObject.SetActive(halves);
        if (!halves)
        {
            DeckTexture.LoadAsset(image);
            return;
        }
        // Each half comes from a different image: the left half of the first, the right half of
        // the secondary.
        LeftDeckTexture.LoadAsset(image + BundleNames.LeftHalf);
        RightDeckTexture.LoadAsset(secondary + BundleNames.RightHalf);
    }

    public void SetValidationCategory(DeckValidationPopupButton.DeckValidationCategories deckCategory)
    {
        if (model is not null)
            provider.SetData(
                CreateDeckValidationData(model.ValidationDeck, model.ValidationResults, model.ValidationDetails, deckCategory)
            );
    }

    public static DataComposition CreateDeckValidationData(
        DeckRecord validationDeck,
        Dictionary<string, DeckValidationResult> results,
        Dictionary<string, Dictionary<ValidationFailureType, DeckValidationDetail>> details,
        DeckValidationPopupButton.DeckValidationCategories deckCategory
    ) => new(new DeckValidationData(validationDeck, results, details, deckCategory));

    public void Close() => Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
}
