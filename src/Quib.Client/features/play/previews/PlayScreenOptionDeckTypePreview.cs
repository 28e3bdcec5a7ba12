/*
 * Shows a picture and a name for the deck type, but only while the chosen opponent is the one this
 * preview is set up for; otherwise the empty option shows. A new deck model version marks it
 * dirty, and the base frame step then calls updatePreview, which takes the picture from texture
 * and the words from label.
 */
using static jux.decks.DeckDefinitions;

namespace jux.play;

/// <summary>Shows the kind of deck the game is played with.</summary>
public sealed class PlayScreenOptionDeckTypePreview : PlayScreenOptionPreview
{
    [Authored]
    public string themeDeckTexture = "";

    [Authored]
    public string modifiedTexture = "";

    [Authored]
    public string expandedTexture = "";

    [Authored]
    public string unlimitedTexture = "";

    [Authored]
    public MatchSetupTypes.Opponent showPreviewForQueue;

    [Authored]
    public string genericKey = "";

    private DeckModel? deckModel;
    private ulong cachedVersion;

    protected override void OnStart()
    {
        base.OnStart();
        deckModel = DeckModel.GetDeckModel();
        optionsSprite?.SceneObject.SetActive(false);
        // Stands only until the first frame, since the base start has marked the preview dirty and
        // updatePreview then sets the text again.
        optionsLabel.Text = label();
    }

    protected override void OnFrame()
    {
        deckModel ??= DeckModel.GetDeckModel();
        if (deckModel is not null && deckModel.Version != cachedVersion)
        {
            cachedVersion = deckModel.Version;
            UpdatePreview(humanInteraction);
        }
        base.OnFrame();
    }

    public override void updatePreview()
    {
        // Both conditions must hold: set up for PvP, the preview stays on its empty option when
        // the opponent is Friend, even with a deck type selected.
        var shown = scenarioModel is { } model && model.SelectedDeckType != DeckType.NONE && model.OpponentType == showPreviewForQueue;
        optionsSprite?.SceneObject.SetActive(shown);
        noOptionSelectedSprite?.SetActive(!shown);
        if (shown && optionsSprite is not null && texture() is { Length: > 0 } chosen)
        {
            optionsSprite.LoadAsset(chosen);
            if (humanInteraction)
                pop(optionsSprite.Transform);
        }
        optionsLabel.Text = shown ? label() : L.LT(noOptionSelected.LabelKey);
    }

    /// <summary>
    /// Call only with a model present, which the shown check ensures. Null, for a type without a
    /// picture, makes updatePreview keep the loaded one and skip the spring.
    /// </summary>
    private string? texture()
    {
        var model = scenarioModel!;
        if (model.OpponentType == MatchSetupTypes.Opponent.PvE)
        {
            var deck = model.SelectedTCDeck ?? model.SelectedDeck;
            // Against the computer the deck's own format decides, not the selected type. The first
            // match wins, so a deck that is both standard and expanded gets modifiedTexture.
            return deck.IsThemeDeck() ? themeDeckTexture
                : deck.IsStandardDeck() ? modifiedTexture
                : deck.IsExpandedDeck() ? expandedTexture
                : unlimitedTexture;
        }
        return model.SelectedDeckType switch
        {
            DeckType.Unlimited => unlimitedTexture,
            DeckType.Modified => modifiedTexture,
            DeckType.ThemeDeck => themeDeckTexture,
            DeckType.Expanded => expandedTexture,
            _ => null,
        };
    }

    /// <summary>
    /// Without a model, or for a type outside these four, the generic text is used.
    /// </summary>
    private string? label() =>
        scenarioModel?.SelectedDeckType is DeckType.Unlimited or DeckType.Modified or DeckType.ThemeDeck or DeckType.Expanded
            ? VersusQueueTypeDropDown.LabelOf(scenarioModel.SelectedDeckType)
            : L.LT(genericKey);
}
