using static jux.decks.DeckValidationPopupButton;

namespace jux.decks;

/// <summary>A tab of the validation popup: a tick when the deck may be played in its format group, a cross when not.</summary>
public sealed class DeckValidationCategoryButton : Subscriber
{
    [Authored]
    public DeckValidationPopupView PopupView = null!;

    [Authored]
    public SceneObject CheckMark = null!;

    [Authored]
    public SceneObject CrossMark = null!;

    [Authored]
    public CheckBox ViewControl = null!;

    [Authored]
    public DeckValidationCategories ValidationCategory;

    private DeckValidationData? deckValidation;

    protected override void start() => ViewControl.ChangedByClick.AddListener(OnActivate);

    protected override void onDestroy() => ViewControl.ChangedByClick.RemoveListener(OnActivate);

    protected override void dataChanged()
    {
        deckValidation = Data.TryGetOne<DeckValidationData>();
        if (deckValidation is not null)
            Validate();
    }

    public void Validate()
    {
        var data = deckValidation!;
        var themeValid = data.isValidThemeDeck;
        var valid = ValidationCategory switch
        {
            DeckValidationCategories.Standard => !themeValid && data.IsValid(FormatIds.Modified),
            DeckValidationCategories.Unlimited => !themeValid && data.IsValid(FormatIds.Unlimited) && !data.isInvalidThemeDeck,
            DeckValidationCategories.Theme => themeValid,
            DeckValidationCategories.Expanded => !themeValid && data.IsValid(FormatIds.Expanded),
            DeckValidationCategories.Legacy => !themeValid && data.IsValid(FormatIds.Legacy),
            _ => true,
        };
        // A valid theme deck is played as one only: its other tabs open no page, cannot be chosen, and look it.
        if (themeValid && ValidationCategory != DeckValidationCategories.Theme)
        {
            ViewControl.ShownWhileChecked = [];
            ViewControl.GetComponent<Collider>()?.Enabled = false;
            ViewControl.GetComponent<ButtonBase>()?.IsEnabled = false;
        }
        CheckMark.SetActive(valid);
        CrossMark.SetActive(!valid);
    }

    public void OnActivate(bool isActive)
    {
        if (isActive)
            PopupView.SetValidationCategory(ValidationCategory);
    }
}
