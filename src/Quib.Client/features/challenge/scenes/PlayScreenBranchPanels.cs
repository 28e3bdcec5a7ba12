using jux.versus;
using static jux.challenge.TCPlayScene;
using static jux.decks.DeckDefinitions;

namespace jux.challenge;

/// <summary>
/// The play screen's panels for the branches other than the trainer challenge: the kinds of game and of deck, the deck lists of versus
/// and practice, and the friends to challenge.
/// </summary>
internal static class PlayScreenBranchPanels
{
    private const float VersusListHeight = 276f;
    private const float FormatWidth = 220f;
    private const float FormatPanelFooter = 96f;
    private const float FriendListHeight = 252f;
    private const float FriendRowHeight = 48f;
    private const float VersusRowHeight = 72f;
    private const float VersusBoxSize = 56f;
    private const float CountSize = 28f;

    /// <summary>The kinds of game against a player from the queue, one box each; the ranked one opens after a few games.</summary>
    internal static SceneObject FormatPanel(
        string name,
        string prefix,
        PlayScreenOptionController controller,
        PlayScreenOption option,
        VersusDeckListDataSource decks,
        MatchSetupTypes.Opponent opponent
    )
    {
        CheckBox kind(DeckType type, out SceneObject row)
        {
            row = FormatRadio(prefix, type, controller, option, decks, opponent == MatchSetupTypes.Opponent.Friend);
            return row.RequireComponent<CheckBox>();
        }

        var theme = kind(DeckType.ThemeDeck, out var themeRow);
        var modified = kind(DeckType.Modified, out var modifiedRow);
        var unlimited = kind(DeckType.Unlimited, out var unlimitedRow);
        var expanded = kind(DeckType.Expanded, out var expandedRow);
        // Only a game against the queue is ranked; friends play any kind they like.
        var ranked = opponent == MatchSetupTypes.Opponent.PvP ? RankedLock(modifiedRow) : modifiedRow;
        // No kind stands chosen before the player, a remembered choice or the model picks one.
        var formats = Ui.Column(Space.Small, Pivot.Left, themeRow, ranked, unlimitedRow, expandedRow)
            .Exclusive(firstByDefault: false)
            .Named("Formats");
        var choice = new SceneObject("FormatChoice", formats).With(
            new VSPlayDeckFormatController
            {
                ThemeCheckbox = theme,
                ModifiedCheckbox = modified,
                UnlimitedCheckbox = unlimited,
                ExpandedCheckbox = expanded,
                buttonsContainer = formats,
                showPreviewForQueue = opponent,
            }
        );
        return FormatChoicePanel(name, VersusTexts.FormatHeading, VersusTexts.FormatBody, "FormatChoiceBox", formats, choice);
    }

    /// <summary>One kind of game or deck to choose, which lists the decks of that kind.</summary>
    private static SceneObject FormatRadio(
        string prefix,
        DeckType type,
        PlayScreenOptionController controller,
        PlayScreenOption option,
        VersusDeckListDataSource decks,
        bool friendChallenge
    ) =>
        Ui.Radio(VersusQueueTypeDropDown.LabelKeyPrefix + type.ToString().ToLowerInvariant(), FormatWidth)
            .Named(prefix + type)
            .With(
                new SetDecksOnClick
                {
                    controller = controller,
                    option = option,
                    deckPlayType = type,
                    deckDataSource = decks,
                    friendChallenge = friendChallenge,
                }
            );

    /// <summary>
    /// A heading, a line about the choice, and the kinds to choose from in a box of their size, its controller kept in step.
    /// </summary>
    private static SceneObject FormatChoicePanel(
        string name,
        string headingKey,
        string bodyKey,
        string boxName,
        SceneObject formats,
        SceneObject choice
    ) =>
        Panel(
                name,
                PanelHeading(headingKey),
                PanelBody(bodyKey),
                Ui.Box(boxName, Ui.SizeOf(formats).X, Ui.SizeOf(formats).Y, choice),
                // Holds the choices up under the heading, where the other steps begin theirs.
                Ui.Gap(FormatPanelFooter)
            )
            .With(new VSPlayViewEnabled { controllers = [choice] });

    /// <summary>
    /// The ranked kind of game with its lock: the games still to play on a disc, and a note over the box while it is shut.
    /// </summary>
    private static SceneObject RankedLock(SceneObject radio)
    {
        var size = Ui.SizeOf(radio);
        var count = Ui.Stack(
                Ui.Sprite(Sprites.Disc, CountSize, CountSize, Palette.Brass.WithAlpha(0.25f)).Named("CountBackground"),
                Ui.Text(null, TextLook.Strong, CountSize).Named("GamesLeft").Get(out JuxFTPTextArea label)
            )
            .Named("GameCount");
        var lockIcon = Ui.Icon(Icons.Lock, ControlSize.Icon, Palette.MutedText).Named("RankedLock");
        var note = Ui.Box("RankedLockNote", size.X, size.Y).Solid().With(out BasicStringUITooltipReceiver tooltip);
        var width = size.X + Space.Small + ControlSize.Icon + Space.Small + CountSize;
        return Ui.Box(
                "Ranked",
                width,
                size.Y,
                radio.At(-(width - size.X) / 2f, 0f),
                note.At(-(width - size.X) / 2f, 0f, -3f),
                lockIcon.At(width / 2f - CountSize - Space.Small - ControlSize.Icon / 2f, 0f),
                count.At(width / 2f - CountSize / 2f, 0f)
            )
            .With(
                new UserMinGamesPlayedLock
                {
                    Checkbox = radio.RequireComponent<CheckBox>(),
                    HoverHighlight = radio.GetComponent<ControlFeedback>(),
                    LockIcon = lockIcon,
                    GameCountBackground = count,
                    Label = label,
                    LockSprites = [.. radio.GetComponentsInChildren<Widget>(includeInactive: true)],
                    InactiveTooltip = tooltip,
                }
            );
    }

    /// <summary>
    /// The kinds of deck that a practice game takes, one box each. Entering the step lists every deck that the computer takes on;
    /// choosing a kind lists the decks of that kind.
    /// </summary>
    internal static SceneObject PracticeFormatPanel(
        PlayScreenOptionController controller,
        PlayScreenOption option,
        VersusDeckListDataSource decks
    )
    {
        SceneObject kind(DeckType type) => FormatRadio("PracticeFormat.", type, controller, option, decks, friendChallenge: false);

        var formats = Ui.Column(Space.Small, Pivot.Left, kind(DeckType.ThemeDeck), kind(DeckType.Unlimited))
            .Exclusive(firstByDefault: false);
        var choice = new SceneObject("PracticeFormatChoice", formats.Named("PracticeFormats")).With(
            new VSPlayTestingDeckFormatController { deckDataSource = decks }
        );
        return FormatChoicePanel(
            "PracticeFormatPanel",
            ChallengeTexts.PracticeFormatHeading,
            ChallengeTexts.PracticeFormatBody,
            "PracticeFormatBox",
            formats,
            choice
        );
    }

    /// <summary>The decks that a practice game takes, the last one used chosen.</summary>
    internal static (SceneObject Panel, VersusDeckListDataSource Decks) PracticeDeckPanel(
        PlayScreenOptionController controller,
        PlayScreenOption option
    ) => DeckListPanel("Practice", controller, option, play: null);

    /// <summary>The decks of the chosen kind of game, the last one used in it chosen, and Play, which queues for a game.</summary>
    internal static (SceneObject Panel, VersusDeckListDataSource Decks, SceneObject Play) VersusDeckPanel(
        PlayScreenOptionController controller,
        PlayScreenOption option,
        QueueViewMediator queue
    )
    {
        var play = Ui.PrimaryButton(VersusTexts.Play, ButtonWidth, Icons.Play).Named("Play").Get(out ImageButton playButton);
        play.With(new VSPlayNowButton { button = playButton, queueViewMediator = queue });
        var (panel, decks) = DeckListPanel("Versus", controller, option, play);
        decks.playButton = playButton;
        return (panel, decks, play);
    }

    /// <summary>
    /// A branch's list of decks, with what it says when a kind has none, and the button that plays the chosen one if any.
    /// </summary>
    private static (SceneObject Panel, VersusDeckListDataSource Decks) DeckListPanel(
        string branch,
        PlayScreenOptionController controller,
        PlayScreenOption option,
        SceneObject? play
    )
    {
        // Narrower than the versus screen's rows, so that the list and its bar keep inside the panel's margins.
        var list = PlayScreenDeckRow
            .List(branch + "Decks", VersusListHeight, PanelWidth - 3f * Space.Large, VersusRowHeight, VersusBoxSize, VersusTexts.Banned)
            .Get(out ListView listView);
        var data = new SubscriptionProvider();
        var noTheme = Ui.EmptyState(Icons.Deck, VersusTexts.NoThemeDecks).Named("NoThemeDecks").KeptCentred().Inactive();
        var noOther = Ui.EmptyState(Icons.Deck, VersusTexts.NoOtherDecks).Named("NoOtherDecks").KeptCentred().Inactive();
        var decks = new VersusDeckListDataSource
        {
            List = listView,
            noThemeDecksFound = noTheme,
            noNonThemeDecksFound = noOther,
            DeckDataProvider = data,
            controller = controller,
            option = option,
        };
        var provider = new VersusDeckDataProvider
        {
            DeckUIList = listView,
            DeckDataSource = decks,
            choosesVersusWhenLeft = false,
        };
        var panel = Panel(
                branch + "DeckPanel",
                PanelHeading(ChallengeTexts.DeckHeading),
                Ui.Box(branch + "DeckList", Ui.SizeOf(list).X, VersusListHeight, list.With(decks).ReachingDown(), noTheme, noOther),
                play?.KeptDown()
            )
            .With(data, provider);
        return (panel, decks);
    }

    /// <summary>The player's friends, one of whom is chosen, the clocks, and Send, which challenges the chosen friend.</summary>
    internal static SceneObject FriendPanel(PlayScreenOptionController controller, PlayScreenOption option, JuxFTPTextArea chosen)
    {
        var rowWidth = PanelWidth - 3f * Space.Large;
        var renderer = new UserListItemRenderer();
        var row = Ui.ListRow(
            renderer,
            rowWidth,
            FriendRowHeight,
            Ui.Icon(Icons.Player, ControlSize.SmallIcon, Palette.Brass).At(-rowWidth / 2f + Space.Large, 0f, -1f),
            Ui.Text(null, TextLook.Strong, rowWidth - 3f * Space.Large, align: Pivot.Left)
                .Named("Name")
                .Get(out renderer.ValueLabel)
                .At(Space.Medium, 0f, -1f)
        );
        renderer.Backgrounds = [row.GetComponent<SpriteWidget>() ?? row.GetComponentInChildren<SpriteWidget>()!];
        var list = Ui.List("Friends", FriendListHeight, row).Get(out ListView listView);
        var friends = new UserListDataSource { List = listView };
        var none = Ui.EmptyState(Icons.Friends, ChallengeTexts.NoFriends).Named("NoFriends").KeptCentred().Inactive();
        var timersBox = Ui.Toggle(FriendChallengeTexts.Timers, ChoiceWidth).Named("Timers").Get(out CheckBox timersCheck);
        var timers = new FriendChallengeTimersEnabledCheckbox { checkbox = timersCheck };
        timersBox.With(timers).Set<CheckBox>(box => box.StateChanged.Add(timers.OnToggle));
        var send = Ui.PrimaryButton(FriendChallengeTexts.Send, ButtonWidth + Space.Huge, Icons.Versus)
            .Named("SendChallenge")
            .With(new FriendChallengePlayButton { timersEnabledCheckbox = timers });
        return Panel(
                "FriendPanel",
                PanelHeading(ChallengeTexts.FriendHeading),
                Ui.Box("FriendList", Ui.SizeOf(list).X, FriendListHeight, list.With(friends).ReachingDown(), none),
                Ui.Spread(ContentWidth, timersBox, send).KeptDown()
            )
            .With(
                new PlayScreenFriendList
                {
                    controller = controller,
                    option = option,
                    friends = friends,
                    noFriends = none,
                    chosenLabel = chosen,
                }
            );
    }
}
