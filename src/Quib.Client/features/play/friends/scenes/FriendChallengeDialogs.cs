/*
 * Builds the two dialogs in code, each as a template registered under its path constant, which
 * FriendChallengeButton and MatchRequestMediator use to open them. Both share the sizes, the deck
 * list and the deck viewer below, and differ in the behaviours they wire together. Those
 * behaviours refer to one another, so the order in which a method creates them matters. Labels
 * created with null text get their words at run time.
 */
namespace jux.play;

/// <summary>
/// The two dialogs of a friend's challenge: the one that sends it (kind of game, deck, clocks) and the one that answers it (the
/// challenger, the kind of game, a colour and a deck).
/// </summary>
public static class FriendChallengeDialogs
{
    public const string ChallengePath = "play/FriendChallenge";
    public const string AcceptPath = "play/AcceptChallenge";

    private const float Width = 640f;
    /// <summary>
    /// What is left inside the dialog after a margin of Space.Huge on either side; rows and
    /// headings are measured against it.
    /// </summary>
    private const float Room = Width - 2f * Space.Huge;
    /// <summary>
    /// Shows about three and a half rows of 64 at once, since 232 / 64 is 3.6; further decks are
    /// reached by scrolling.
    /// </summary>
    private const float ListHeight = 232f;
    private const float RowHeight = 64f;
    private const float BoxSize = 48f;
    private const float ChoiceWidth = 300f;
    private const float SendWidth = 220f;

    /// <summary>
    /// The sender's dialog: the kind of game and the deck list share one provider, and the send
    /// button reads the drop-down and the clocks box when it is clicked.
    /// </summary>
    [Template(ChallengePath)]
    public static SceneObject Challenge()
    {
        // The list view is needed twice, by the provider and by the data source, so both must get
        // this same one.
        var list = DeckList().Get(out ListView listView);
        var data = new SubscriptionProvider();
        var provider = new VersusDeckDataProvider { DeckUIList = listView, isFriendChallengeDeckProvider = true };
        var queueType = new VersusQueueTypeDropDown { screenDataProvider = provider };
        var queue = Ui.PopupList("QueueType", ChoiceWidth).With(queueType);
        // Starts hidden; the data source shows it whenever it is handed an empty list of decks.
        var noDecks = Ui.EmptyState(Icons.Deck, FriendChallengeTexts.NoDecks).Named("NoDecks").Inactive();
        var decks = new FriendChallengeDeckListDataSource
        {
            List = listView,
            noDecksFound = noDecks,
            versusProvider = data,
        };
        // Closes the circle: the drop-down needs the provider and the provider needs the data
        // source, so this link is set once both exist.
        provider.DeckDataSource = decks;

        var timersBox = Ui.Toggle(FriendChallengeTexts.Timers, ChoiceWidth).Named("Timers").Get(out CheckBox timersCheck);
        // Both the reader of the box and the keeper of its preference; the same object goes to the
        // send button.
        var timers = new FriendChallengeTimersEnabledCheckbox { checkbox = timersCheck };
        // Without this wiring the player's choice would still be sent but not remembered for the
        // next challenge.
        timersBox.With(timers).Set<CheckBox>(box => box.StateChanged.Add(timers.OnToggle));
        var send = Ui.PrimaryButton(FriendChallengeTexts.Send, SendWidth, Icons.Versus)
            .Named("SendChallenge")
            .With(new FriendChallengePlayButton { sortDropdown = queueType, timersEnabledCheckbox = timers });
        // Leaves room on the right for the close button and a gap; FriendChallengeHeaderLabel
        // writes the friend's name into it at start.
        var header = Ui.Heading(null, Room - ControlSize.Height - Space.Medium, Pivot.Left).Get(out JuxFTPTextArea headerLabel);
        return Ui.Dialog(
                "FriendChallengeDialog",
                Width,
                Ui.Column(
                    Space.Medium,
                    Ui.Spread(
                        Room,
                        header.With(new FriendChallengeHeaderLabel { label = headerLabel }),
                        Ui.CloseButton().Named("CloseChallenge").OnKey(Key.Escape).With<ClosePopupBehaviour>()
                    ),
                    leftAligned(Ui.Labelled(VersusTexts.QueueType, queue)),
                    Ui.Box("DeckList", Ui.SizeOf(list).X, ListHeight, list.With(decks), noDecks),
                    Ui.Spread(Room, timersBox, send)
                )
            )
            .Holding(DeckViewer())
            .With(data, provider)
            .With(
                new VersusScreenDeckValidationSubscriber { deckListDataSource = provider },
                new VersusScreenModifiedLegalMediator { deckListDataSource = provider }
            )
            .OnLayer(Ui.Layer);
    }

    /// <summary>
    /// The receiver's dialog: one view object gathers the labels and the accept button, and both
    /// answer buttons report to it with their own action.
    /// </summary>
    [Template(AcceptPath)]
    public static SceneObject Accept()
    {
        // Created first, because the pieces below are stored into its fields as they are built.
        var view = new AcceptChallengeDialogView();
        var list = DeckList().Get(out ListView listView);
        var noDecks = Ui.EmptyState(Icons.Deck, FriendChallengeTexts.NoDecks).Named("NoDecks").Inactive();
        // Has to be built before the data source, which copies view.acceptButton when it is
        // created and would otherwise get an unset field.
        var accept = Ui.PrimaryButton(FriendChallengeTexts.Accept, SendWidth, Icons.Check)
            .Named("AcceptChallenge")
            .Get(out view.acceptButton)
            .With(new CloseFriendChallengePopup { action = AcceptChallengeActionTypes.Accept, controller = view });
        // Escape counts as a rejection here and goes through the same behaviour as the button, so
        // the key also gives an answer.
        var reject = Ui.Button(FriendChallengeTexts.Reject, SendWidth, Icons.Close)
            .Named("RejectChallenge")
            .OnKey(Key.Escape)
            .With(new CloseFriendChallengePopup { action = AcceptChallengeActionTypes.Reject, controller = view });
        var source = new AcceptChallengeDialogDataSource
        {
            List = listView,
            controller = view,
            noDecksFoundLabel = noDecks,
            acceptButton = view.acceptButton,
        };
        // The versus screen's list of colours, in two columns: the dialog stands high, and twelve in one column run out of the window.
        var colour = VersusPlayScene
            .ColourList(ChoiceWidth)
            .With(
                new AcceptChallengeDeckTypeDropdown
                {
                    deckDataSource = source,
                    imageSize = VersusPlayScene.ColourIconSize,
                    nonImageSize = VersusPlayScene.ColourNameSize,
                }
            );
        // Icon and text pairs for the kind of game and the clocks. Each text is 150 wide, half of
        // ChoiceWidth, and stays empty until it is filled through the view.
        var terms = Ui.Row(
            Space.Small,
            Ui.Icon(Icons.Globe, ControlSize.Icon, Palette.Brass).Get(out view.FormatSprite),
            Ui.Text(null, TextLook.Strong, ChoiceWidth / 2f, align: Pivot.Left).Named("Format").Get(out view.FormatLabel),
            Ui.Icon(Icons.Clock, ControlSize.Icon, Palette.Brass),
            Ui.Text(null, TextLook.Strong, ChoiceWidth / 2f, align: Pivot.Left).Named("Clocks").Get(out view.timersLabel)
        );
        return Ui.Dialog(
                "AcceptChallengeDialog",
                Width,
                Ui.Column(
                    Space.Medium,
                    Ui.Heading(null, Room).Named("Title").Get(out view.titleLabel),
                    Ui.Body(null, Room).Named("Body").Get(out view.BodyLabel),
                    terms,
                    leftAligned(Ui.Labelled(VersusTexts.Colour, colour)),
                    Ui.Box("DeckList", Ui.SizeOf(list).X, ListHeight, list.With(source), noDecks),
                    Ui.Row(Space.Large, reject, accept)
                )
            )
            .Holding(DeckViewer())
            .With(view, new AcceptChallengeModifiedLegalMediator { acceptChallengeDataSource = source })
            .OnLayer(Ui.Layer);
    }

    /// <summary>A piece against the left edge of the dialog's room.</summary>
    private static SceneObject leftAligned(SceneObject piece)
    {
        // Positions count from the centre, so the piece moves left by half the spare width. In a
        // room of 600, a piece 300 wide goes to -150, and its left edge lies at -300, the edge of
        // the room.
        var size = Ui.SizeOf(piece);
        return Ui.Box("Line", Room, size.Y, piece.At(-(Room - size.X) / 2f, 0f));
    }

    /// <summary>
    /// Makes a new list on each call, so the dialogs share its look but no state. Callers size the
    /// surrounding box by the list's real width.
    /// </summary>
    private static SceneObject DeckList() =>
        PlayScreenDeckRow.List("Decks", ListHeight, Room - Space.Large, RowHeight, BoxSize, VersusTexts.Banned);

    /// <summary>Shows a deck of the list over the dialog; it stands alone where the finder looks.</summary>
    private static SceneObject DeckViewer() => new SceneObject("DeckViewer").Tagged(Finder.TAG).With(new DeckViewSaveMediator());
}
