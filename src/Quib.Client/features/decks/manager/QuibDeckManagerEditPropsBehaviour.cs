using static jux.decks.DeckDefinitions;

namespace jux.decks;

/// <summary>Opens the chosen deck's cosmetics in the save-deck dialog. A valid theme deck keeps the cosmetics it came with.</summary>
public sealed class QuibDeckManagerEditPropsBehaviour : Behaviour
{
    [Authored]
    public string deckProperyType = "";

    [Authored(Optional = true)]
    public SpriteWidget? highlight;

    [Authored]
    public Transform saveDeckUITemplate = null!;

    private QuibDeckManagerValidation? deckData;

    protected override void OnCreate()
    {
        highlight?.Enabled = false;
        deckData = GetComponentInParent<QuibDeckManagerValidation>();
    }

    protected override void OnStart()
    {
        if (deckProperyType.Length == 0)
            deckProperyType = CosmeticTabData.CoinsTab;
    }

    // A valid theme deck keeps its cosmetics, so while one is shown the button looks disabled, as it is.
    protected override void OnFrame()
    {
        var editable = deckData?.Data is { ValidTheme: false };
        if (GetComponent<ImageButton>() is { } button && button.IsEnabled != editable)
            button.IsEnabled = editable;
    }

    public void OnHover(bool over) => highlight?.Enabled = deckData?.Data is { ValidTheme: false } && over;

    public void OnClick()
    {
        if (deckData?.Data is { ValidTheme: false })
            StartRoutine(OpenPopup(false));
    }

    public IEnumerator OpenPopup(bool frameDelay)
    {
        if (frameDelay)
            yield return null;
        if (deckData?.Data is not { DeckInfo: { } deck } item)
            yield break;
        // The model goes in with the dialog, whose card tabs read it while the dialog is made.
        var view = Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(
                new PopupData
                {
                    ViewTemplate = saveDeckUITemplate,
                    IsModal = true,
                    Model = new ViewDeckModel(deck, item.ValidModified ? DeckType.Modified : DeckType.Unlimited, deckProperyType),
                }
            );
        view.GetComponent<SubscriptionProvider>()?.SetData(new DataComposition(new DeckValueComponent(deck)));
    }
}
