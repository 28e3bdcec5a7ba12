namespace jux.versus;

/// <summary>
/// The versus screen: the queue type and a colour on the left above Play, the decks allowed in that queue on the right, the last one
/// used in it chosen.
/// </summary>
public static class VersusPlayScene
{
    private const float ChoiceWidth = 340f;
    private const float ColoursPerColumn = 6f;
    private const float ListHeight = 232f;

    private const float RowWidth = 560f;
    private const float RowHeight = 72f;

    /// <summary>The largest share by which a deck's row grows while a few decks share a taller window's list.</summary>
    private const float MostRowGrowth = 0.5f;
    private const float BoxSize = 56f;
    private const float PlayHeight = 56f;

    /// <summary>How far a guide's callout reaches above its middle: its bubble's upper half.</summary>
    private const float CalloutReach = CalloutTemplates.BubbleHeight / 2f;

    private const float CalloutDepth = ScreenDepth.Popups * 0.8f;

    /// <summary>
    /// A colour's icon and name in a list of colours, in the text area's own units, which a size tag counts in: the icon a little
    /// larger than the name, and the name as large as the other lists' body text.
    /// </summary>
    public const float ColourIconSize = (TypeSize.Body + Space.Tiny) / JuxFTPTextArea.UnitsPerLayoutPixel;

    public const float ColourNameSize = TypeSize.Body / JuxFTPTextArea.UnitsPerLayoutPixel;

    /// <summary>
    /// The list of colours that narrows a list of decks. Twelve colours in one column run past the bottom of a wide window: they open
    /// as two columns of six.
    /// </summary>
    public static SceneObject ColourList(float width) =>
        Ui.PopupList("Colour", width)
            .Set<FTPPopupList>(list =>
            {
                (list.Layout, list.MaxItemsPerColumn, list.ColumnWidth) = (FTPPopupList.ItemLayout.Grid, ColoursPerColumn, width / 2.2f);
                list.Padding = list.Padding with { Y = TextLook.Body.LineHeight + Space.Medium };
            });

    [Scene(SceneNames.VSPlayScreen)]
    public static SceneObject Build()
    {
        var list = DeckList("Decks", ListHeight).Get(out ListView listView);
        // Play runs as wide as the choices above it.
        var play = Ui.PrimaryButton(VersusTexts.Play, ChoiceWidth, Icons.Play, PlayHeight).Named("Play").Get(out ImageButton playButton);
        // The queue's waiting dialog is found by the match's arrival, so it stands where the finder looks.
        var queueView = new SceneObject("QueueView")
            .Tagged(Finder.TAG)
            .With(out QueueViewMediator mediator)
            .With(new DeckViewSaveMediator(), new PlayRequestLock());
        var playNow = new VSPlayNowButton { button = playButton, queueViewMediator = mediator };
        // The button's behaviour hears the click itself.
        play.With(playNow);
        var season = SeasonTrack.Build(RowWidth, out var rewardList, out var rewardsPanel);
        var callouts = new SceneObject("CalloutAnchor").With(
            out TriggeredInstantiator calloutAnchor,
            new TriggeredInstantiator { ZeroOutTransform = false }
        );
        calloutAnchor.Template = Templates.Load(CalloutTemplates.LeftPath);
        var provider = new VersusDeckDataProvider
        {
            CalloutAnchor = calloutAnchor,
            DeckUIList = listView,
            VersusRewardDataSource = rewardList,
            rewardsPanel = rewardsPanel,
        };
        var queue = Ui.PopupList("QueueType", ChoiceWidth).With(new VersusQueueTypeDropDown { screenDataProvider = provider });
        var colour = ColourList(ChoiceWidth)
            .With(
                new VersusDeckSortDropDown
                {
                    screenDataProvider = provider,
                    imageSize = ColourIconSize,
                    nonImageSize = ColourNameSize,
                }
            );
        var noTheme = Ui.EmptyState(Icons.Deck, VersusTexts.NoThemeDecks).Named("NoThemeDecks").KeptCentred().Inactive();
        var noOther = Ui.EmptyState(Icons.Deck, VersusTexts.NoOtherDecks).Named("NoOtherDecks").KeptCentred().Inactive();
        var data = new SubscriptionProvider();
        var decks = new VersusDeckListDataSource
        {
            List = listView,
            playButton = playButton,
            noThemeDecksFound = noTheme,
            noNonThemeDecksFound = noOther,
            DeckDataProvider = data,
        };
        provider.DeckDataSource = decks;

        // The choices, Play and the daily trail under them keep together under the heading on every window.
        var choiceColumn = Ui.Column(
                Space.Medium,
                Pivot.Left,
                Ui.Heading(VersusTexts.Title, ChoiceWidth, Pivot.Left),
                Ui.Labelled(VersusTexts.QueueType, queue),
                Ui.Labelled(VersusTexts.Colour, colour),
                play,
                DailyTrailStrip.Build(ChoiceWidth)
            )
            .UnderHeader();
        var deckColumn = Ui.Column(
                Space.Small,
                Pivot.Left,
                Ui.Heading(VersusTexts.Decks, RowWidth, Pivot.Left),
                Ui.Box("DeckList", Ui.SizeOf(list).X, ListHeight, list.With(decks).ReachingDown(), noTheme, noOther),
                Ui.Gap(Space.Small),
                season.KeptDown()
            )
            .UnderHeader();
        // The two panels end on one line at the design's height, however much either holds. A taller window grows only the decks' panel,
        // whose list takes the room: the choices' panel has nothing to show in it, and would only open a bare band above the trail.
        var height = MathF.Max(Ui.SizeOf(choiceColumn).Y, Ui.SizeOf(deckColumn).Y);
        var choices = Ui.Panel(Ui.Box("Choices", Ui.SizeOf(choiceColumn).X, height).Placing(Pivot.Top, choiceColumn));
        var deckPanel = Ui.Panel(Ui.Box("DeckChoice", Ui.SizeOf(deckColumn).X, height).Placing(Pivot.Top, deckColumn)).ReachingDown();
        var body = new SceneObject("Choice", Ui.Row(Space.Large, Pivot.Top, choices, deckPanel).At(0f, -ControlSize.HeaderHeight / 2f));
        // The guide's callouts stand at the top of the decks' list, over the page and under its dialogs: there the first other kind of
        // game shows the list's empty sign, under the callout's bubble, and the texts of both panels and the season track stay in view.
        // The list's top keeps its place in the body on every window, so the callout moves with the body.
        var listTop = body.Transform.InverseTransformPoint(list.Transform.Position) + new Vector3(0f, ListHeight / 2f, 0f);
        body.Holding(callouts.At(listTop.X, listTop.Y - CalloutReach - Space.Small, CalloutDepth));
        return Ui.Screen(
            SceneNames.VSPlayScreen,
            body.Tagged(VersusSeasonCommand.ProviderTag)
                .With(new InitializeVersusScreen(), data, provider)
                .With(
                    new VersusScreenDeckValidationSubscriber { deckListDataSource = provider },
                    new VersusScreenModifiedLegalMediator { deckListDataSource = provider }
                )
                .UnderHeader(),
            Ui.NavigationBar(),
            queueView,
            SeasonPresentations.Presentations(),
            new SceneObject("Callouts").With(new VersusScreenInstructionsCallout { CalloutAnchor = calloutAnchor })
        );
    }

    /// <summary>
    /// The decks: each one's box, name and colours, a mark that explains a banned card, and a button that shows the chosen one. On a
    /// taller window a new player's few decks grow into the room that the list reaches down to.
    /// </summary>
    internal static SceneObject DeckList(string name, float height) =>
        PlayScreenDeckRow.List(name, height, RowWidth, RowHeight, BoxSize, VersusTexts.Banned).GrowingRows(MostRowGrowth);
}
