namespace jux.challenge;

/// <summary>Folds the scene's deck tray away and brings it back.</summary>
public sealed class ToggleTCDeckTrayOnSelect : Behaviour
{
    /// <summary>The tray animator's bool that holds the tray open; the tray starts open.</summary>
    public const string TrayOpenParameter = "TrayOpen";

    [Authored]
    public Animator trayAnimator = null!;

    public string trayOpenParameter = TrayOpenParameter;

    /// <summary>The animator's states that slide the tray down and back up, each the other's way back.</summary>
    public string foldingState = "Folding";

    public string openingState = "Opening";

    public void OnClick()
    {
        var open = !trayAnimator.GetBool(trayOpenParameter);
        var (moving, turning) = open ? (foldingState, openingState) : (openingState, foldingState);
        var gone = trayAnimator.IsIn(moving) ? trayAnimator.NormalizedTime : 1f;
        trayAnimator.SetBool(trayOpenParameter, open);
        // Caught on its way, the tray turns round where it stands rather than starting back from the far end.
        if (gone < 1f)
            trayAnimator.Play(turning, 1f - gone);
    }
}

/// <summary>Explains the trainer challenge in a dialog.</summary>
public sealed class TrainerChallengeInfoButton : Behaviour
{
    public string infoDialogTemplate = NoticeDialog.Template;
    public string titleKey = ChallengeTexts.InfoTitle;
    public string bodyKey = ChallengeTexts.InfoBody;

    public void OnClick() =>
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(infoDialogTemplate, isModal: true, new(new PopupDialogModel(titleKey, bodyKey, CommonTexts.Ok, null, null)));
}

/// <summary>Puts the explanation of the challenge away.</summary>
public sealed class DismissTCExplanationCalloutOnSelect : Behaviour
{
    [Authored]
    public HandleTrainerChallengeAnimEvents animEvents = null!;

    public void OnClick() => animEvents.DismissTCExplanationCallout();
}

/// <summary>Puts the explanation after a lost league game away.</summary>
public sealed class DismissTCLossCalloutOnSelect : Behaviour
{
    [Authored]
    public HandleTrainerChallengeAnimEvents animEvents = null!;

    public void OnClick() => animEvents.DismissLossCallout();
}

/// <summary>A press shows the cards of its tray deck over the hall, while nothing else is open over it.</summary>
public sealed class ViewTCDeckOnSelect : Subscriber<TCDeckData>
{
    public void OnClick()
    {
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        if (Model is not { Deck: { Piles.Count: > 0 } deck } || popups.CurrentPopup is not null)
            return;
        var popup = popups.EnqueuePopup(
            jux.decks.SaveDeckView.ViewTemplate,
            isModal: true,
            new DataComposition(new DeckValueComponent(deck))
        );
        popup.Model = new jux.decks.ViewDeckModel(deck, jux.decks.DeckDefinitions.DeckType.Unlimited, jux.decks.CosmeticTabData.CoinsTab)
        {
            WarnOfMissingEvolutions = false,
        };
    }
}

/// <summary>
/// A press shows what its tray deck has done in the challenge, in a dialog: the trainers it has beaten in each league and the cards it
/// has won.
/// </summary>
public sealed class ViewTCDeckInfoOnSelect : Subscriber<TCDeckData>
{
    public const string DeckInfoTemplate = "challenge/DeckInfo";

    public string deckInfoDialogTemplate = DeckInfoTemplate;

    public void OnClick()
    {
        if (Model is null || PlayScreenModel.Find() is not { } scenarios)
            return;
        // The dialog's displays are those of the tray's chosen deck, so the dialog is given a choice of its own: this deck.
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(
                deckInfoDialogTemplate,
                isModal: true,
                new DataComposition(
                    new TCLeagueData(scenarios),
                    new SelectedData<TCDeckData>(Model),
                    new PopupDialogModel(null, null, CommonTexts.Ok, null, null)
                )
            );
    }
}

/// <summary>The deck box of the chosen deck when its holder arrives, loaded anew even when its picture was loaded before.</summary>
public sealed class SetDeckBoxTextureFromSelectedTCDeck : Subscriber<SelectedData<TCDeckData>>
{
    [Authored]
    public AssetBundleTexture texture = null!;

    protected override void modelChanged()
    {
        if (Model.Selected is { } deck)
            texture.ForceLoadAsset(deck.Deck.DeckImage());
    }
}
