/*
 * Draws the deck picked on the play screen, taking it and its deck type from the shared play
 * screen model. Each frame compares the deck model's version with the last one seen; a change
 * marks the preview dirty before the base frame step, which then redraws in that same frame. A
 * deck that fails validation for the chosen type leaves the previous drawing standing.
 */
using static jux.decks.DeckDefinitions;

namespace jux.play;

/// <summary>Shows the chosen deck's box and name; a box chosen again does not spring.</summary>
public sealed class PlayScreenOptionDeckPreview : PlayScreenOptionPreview
{
    public const int ShownNameLength = 20;

    private static readonly DeckType[] AnyOf =
    [
        DeckType.ThemeDeck,
        DeckType.Modified,
        DeckType.Unlimited,
        DeckType.Expanded,
        DeckType.TrainerChallengeDeck,
    ];

    [Authored]
    public AssetBundleTexture deckRenderer = null!;

    [Authored]
    public bool useTCDeckValidation;

    private DeckModel? deckModel;
    private ulong cachedVersion;
    /// <summary>
    /// Kept while no deck is shown, so choosing the same deck again only reactivates the renderer,
    /// without a reload or a spring.
    /// </summary>
    private string? loadedImage;

    protected override void OnStart()
    {
        base.OnStart();
        deckModel = DeckModel.GetDeckModel();
    }

    protected override void OnFrame()
    {
        deckModel ??= DeckModel.GetDeckModel();
        if (deckModel is not null && deckModel.Version != cachedVersion)
        {
            cachedVersion = deckModel.Version;
            // Passes on the last interaction flag, so a deck change in the same frame as a click
            // does not cancel its spring.
            UpdatePreview(humanInteraction);
        }
        base.OnFrame();
    }

    public override void updatePreview()
    {
        var deck = useTCDeckValidation ? scenarioModel?.SelectedTCDeck : scenarioModel?.SelectedDeck;
        var type = useTCDeckValidation ? DeckType.TrainerChallengeDeck : scenarioModel?.SelectedDeckType ?? DeckType.NONE;
        if (scenarioModel?.OpponentType == MatchSetupTypes.Opponent.PvE && !useTCDeckValidation)
            type = DeckType.NONE;
        if (deck is null)
        {
            noOptionSelectedSprite?.SetActive(true);
            deckRenderer.SceneObject.SetActive(false);
            optionsLabel.Text = L.LT(noOptionSelected.LabelKey);
            return;
        }
        // With NONE, one valid type out of AnyOf is enough, which is the case for a computer
        // opponent without trainer-challenge validation. TrainerChallengeDeck falls to the last
        // arm and is accepted unchecked.
        var valid = type switch
        {
            DeckType.NONE => AnyOf.Any(each => DeckValidityUtil.ValidFor(each, deck)),
            DeckType.Unlimited or DeckType.Modified or DeckType.ThemeDeck or DeckType.Expanded => DeckValidityUtil
                .DeckTypesFor(type, friendGame: scenarioModel?.OpponentType == MatchSetupTypes.Opponent.Friend)
                .Any(each => DeckValidityUtil.ValidFor(each, deck)),
            _ => true,
        };
        if (!valid)
            return;

        noOptionSelectedSprite?.SetActive(false);
        deckRenderer.SceneObject.SetActive(true);
        var image = deck.DeckImage();
        // Must be worked out before loadedImage is overwritten below, or the two names would match
        // and a new box would not spring.
        var bounce = humanInteraction && image != loadedImage;
        if (image.Length > 0 && image != loadedImage)
        {
            deckRenderer.LoadAsset(image);
            loadedImage = image;
        }
        optionsLabel.Text = deck.ShownName().Ellipsify(ShownNameLength);
        if (bounce)
            pop(deckRenderer.Transform);
    }
}
