using DeckType = jux.decks.DeckDefinitions.DeckType;

namespace jux.play;

/// <summary>
/// The dialog of a friend's challenge: who challenges, for which kind of game, with or without clocks, and the deck to answer with.
/// </summary>
public sealed class AcceptChallengeDialogView : Behaviour
{
    [Authored]
    public JuxFTPTextArea titleLabel = null!;

    [Authored]
    public JuxFTPTextArea BodyLabel = null!;

    [Authored]
    public JuxFTPTextArea timersLabel = null!;

    /// <summary>Names the kind of game beside its mark.</summary>
    [Authored]
    public JuxFTPTextArea FormatLabel = null!;

    [Authored]
    public SpriteWidget FormatSprite = null!;

    [Authored]
    public ImageButton acceptButton = null!;

    private ChallengeRequestModel? model;
    private DeckRecord? selectedDeck;

    public DeckType ChallengeType => model?.ChallengeType ?? DeckType.NONE;

    public DeckRecord? SelectedDeck
    {
        get => selectedDeck;
        set
        {
            selectedDeck = value;
            acceptButton.IsEnabled = value is not null;
        }
    }

    public bool DeckChoiceIsValid => selectedDeck is not null;

    public ChallengeRequestModel? Model => model;

    protected override void OnCreate()
    {
        if (Finder.TryFind<PopupManagerBehaviour>()?.CurrentPopup is { Model: ChallengeRequestModel shown })
            model = shown;
    }

    protected override void OnStart()
    {
        acceptButton.IsEnabled = false;
        var name = ChatFilter.ShowAsText(model?.OpponentName ?? L.LT(FriendChallengeTexts.SomeFriend) ?? "");
        titleLabel.Text = L.LT(FriendChallengeTexts.IncomingTitle, name);
        BodyLabel.Text = L.LT(FriendChallengeTexts.IncomingBody, name);
        FormatSprite.SpriteName = FormatIcon(ChallengeType);
        // The kind as the play screen names it, where the challenger chose it; the challenge's texts name it within a sentence.
        FormatLabel.Text =
            ChallengeType == DeckType.NONE
                ? MatchRequestMediator.QueueTypeText(ChallengeType)
                : VersusQueueTypeDropDown.LabelOf(ChallengeType);
        timersLabel.Text = L.LT(model?.TimersEnabled == true ? FriendChallengeTexts.TimersOn : FriendChallengeTexts.TimersOff);
    }

    /// <summary>The mark of a kind of game: the four formats each have one, every other kind shares a fifth.</summary>
    public static string FormatIcon(DeckType type) =>
        type switch
        {
            DeckType.Modified => Icons.Bolt,
            DeckType.ThemeDeck => Icons.Deck,
            DeckType.Expanded => Icons.Map,
            DeckType.Legacy => Icons.Crown,
            _ => Icons.Globe,
        };

    public void acceptChallenge()
    {
        var dataManager = Finder.FindOrThrow<FHWDataManager>();
        dataManager.Add(new MatchSetupModel { OpponentKind = MatchSetupTypes.Opponent.Friend });
        PlayScreenModel.Find()?.SelectedDeck = selectedDeck;
        if (selectedDeck?.DeckID is { } id)
        {
            MatchContext.LastUsedDeckID = id;
            // The next challenge of this kind offers the same deck first.
            VersusDeckSelectionModel.LastUsedDeck(ChallengeType, friendChallenge: true).Set(id.ToString());
        }
        CommandUtil.Execute(new AcceptChallengeCommand());
        close();
    }

    public void rejectChallenge()
    {
        CommandUtil.Execute(new RejectChallengeCommand());
        close();
    }

    private void close() => Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
}
