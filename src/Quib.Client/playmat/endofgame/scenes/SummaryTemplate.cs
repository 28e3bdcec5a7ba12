/*
 * Builds the object tree of the dialog shown after a game and wires it to the behaviours that fill
 * it and answer its clicks; no game data is read here, so its name, figure and picture widgets
 * start out null. The summary method makes the controller first, because Done and the tabs hold
 * it, then the header and pages, and sets the controller's animator last, when PageMachine can be
 * given each page's path in the finished tree. The Pages table ties tabs, animator states and exit
 * triggers together. Builders such as Side, Slot and StatRow make their widgets first and then
 * hand them to a renderer.
 */
using FreeTypePlugin;
using Page = jux.playmat.EOGAnimationController_SummaryDialog.EOGSummaryPage;

namespace jux.playmat;

/// <summary>
/// The summary of a finished game: both players across the top, three pages (prizes, statistics, the game's record) switched by
/// tabs, and Done. The pages come and go through the dialog's animator; only Done closes it.
/// </summary>
public static class SummaryTemplate
{
    /// <summary>
    /// The dialog is 64 wider than its pages (1040 against 976), which leaves 32 on either side of
    /// a centred page.
    /// </summary>
    private const float Width = 1040f;
    private const float PageWidth = 976f;
    private const float PageHeight = 400f;
    /// <summary>
    /// Two sides of 220 and a full row of five 104 wide prize slots take 440 + 520 = 960 of the
    /// page's 976 before any gap is counted, so widening a side or a slot pushes the sides further
    /// out.
    /// </summary>
    private const float SideWidth = 220f;
    private const float DeckBoxSize = 96f;
    private const float CardScale = 0.56f;

    // The sides stand out past the pages' edges, so their captions keep to their card's width, on two lines.
    private const float CaptionWidth = CardTemplates.Width * CardScale;
    private const float SlotWidth = 104f;
    private const float SlotHeight = 146f;
    /// <summary>
    /// Prizes builds one group for each count from 1 up to this number, so a count above it has no
    /// group to show it. It also sets the width of the box that the groups share.
    /// </summary>
    private const int MostSlots = 5;
    /// <summary>
    /// Two columns of 460 take 920 of the page's 976, so the gap between them has 56 at most.
    /// </summary>
    private const float StatRowWidth = 460f;
    private const float StatRowHeight = 36f;
    private const float StatIconSize = 22f;
    private const float TabWidth = 200f;
    private const float NameWidth = 340f;
    /// <summary>
    /// Used for the fade out of the old page and again for the fade in of the new one, which run
    /// one after the other, so a switch of pages takes about 0.36 seconds.
    /// </summary>
    private const float PageFade = 0.18f;
    private const float ShelfButtonWidth = ControlSize.ButtonWidth + Space.Large;

    private static readonly TextLook resultTitle = new(TypeSize.Title, Palette.Brass, IsDisplay: true, IsBold: true);
    private static readonly TextLook ownName = TextLook.Heading;
    private static readonly TextLook opponentName = TextLook.Heading;
    private static readonly TextLook figure = new(TypeSize.Heading, Palette.Text, IsBold: true);

    /// <summary>
    /// One entry for each page, in the order of the tabs. Name is the page's animator state, and
    /// with "Exit" or "Tab" added it names the exit state and the tab; Exit is the trigger that
    /// starts the fade out. A further page needs an entry here, its own trigger in ExitTriggers, a
    /// label in the switch that names the tabs, and a place in summary's array of pages at the
    /// index of its enum value.
    /// </summary>
    private static readonly (Page Page, string Name, string Exit)[] Pages =
    [
        (Page.EOGSummaryPage_Prizes, "PrizesPage", EOGAnimationController_SummaryDialog.ExitTriggers[0]),
        (Page.EOGSummaryPage_Stats, "StatsPage", EOGAnimationController_SummaryDialog.ExitTriggers[1]),
        (Page.EOGSummaryPage_GameLog, "GameLogPage", EOGAnimationController_SummaryDialog.ExitTriggers[2]),
    ];

    /// <summary>
    /// Nothing here calls this method by name: the attribute offers it as the template for the path
    /// made of the folder and the EOGModule member's name, so renaming that member changes the
    /// path.
    /// </summary>
    [Template(EOGModule.TemplateFolder + nameof(EOGModule.EndGameSummary_Template))]
    private static SceneObject summary()
    {
        // Made before the tree because Done and each tab keep a reference to this same instance.
        // Its animator is still unset here and is filled in near the end of the method.
        var controller = new EOGAnimationController_SummaryDialog();
        var done = new EndGameSummaryDoneButton { summaryController = controller };
        var addFriend = new EndGameSummaryAddFriendButton();
        var playAgain = new EndGameSummaryPlayAgainButton();
        // This query is lazy: the tabs and their pagers are made when Ui.Tabs spreads it, and that
        // is the only time it is run. Reading it a second time would build a second set of tabs
        // rather than return these.
        var tabs = Pages.Select(entry =>
        {
            var pager = new EOGSummaryPaginationButton { dialog = controller, page = entry.Page };
            // The last arm takes whatever is neither prizes nor statistics, so a page added to the
            // enum and to Pages would carry the game log's label until it gets an arm of its own.
            var key = entry.Page switch
            {
                Page.EOGSummaryPage_Prizes => EndOfGameTexts.Prizes,
                Page.EOGSummaryPage_Stats => EndOfGameTexts.Stats,
                _ => EndOfGameTexts.GameLog,
            };
            return Ui.Tab(key, width: TabWidth).Named(entry.Name + "Tab").With(pager);
        });
        // The order must follow the numbers of the enum, since PageMachine looks a page's path up
        // by (int)page. Only the prizes page starts active, in step with its state being the first
        // one added to the machine.
        SceneObject[] pages = [PrizesPage(), StatsPage().Inactive(), GameLogPage().Inactive()];
        // The tabs', the shelf's, the deck buttons' and Done's behaviours hear
        // the click themselves, as every behaviour of a pressed button does.
        var content = Ui.Column(
            Space.Medium,
            Header(),
            Ui.Tabs([.. tabs]),
            Ui.Box("Pages", PageWidth, PageHeight, pages),
            Ui.Spread(
                PageWidth,
                Ui.Row(
                        Space.Small,
                        Ui.Button(EndOfGameTexts.PlayAgain, ShelfButtonWidth, Icons.Play).Named("PlayAgain").With(playAgain),
                        Ui.Button(EndOfGameTexts.AddFriend, ShelfButtonWidth, Icons.AddFriend).Named("AddFriend").With(addFriend)
                    )
                    .Named("Shelf")
                    .With(new SetEndGameShelfVisibleFromButtonStatuses { shelfButtons = [playAgain, addFriend] }),
                Ui.Row(Space.Small, DeckButton(isPlayer1: true), DeckButton(isPlayer1: false)).Named("Decks"),
                Ui.PrimaryButton(EndOfGameTexts.Done).Named("Done").With(done).OnKey(Key.Return)
            )
        );
        // The name "Dialog" is also the path that the opening clip fades and moves, so the two
        // have to change together.
        var dialog = Ui.Dialog("Summary", Width, content).Named("Dialog");
        // The size is measured only now, when the dialog holds all its content; taken earlier it
        // would miss the rows and pages that give the dialog its height.
        dialog.With(new SummaryGrowth { Built = Ui.SizeOf(dialog), Margin = Space.Medium });
        // The deck dialog and the queue of play again are found by whoever shows a deck or finds a match, so their mediators
        // stand alone where the finder looks. Play again shows its own waiting dialog, so the queue's stays away.
        var deckViewer = new SceneObject("DeckViewer")
            .Tagged(Finder.TAG)
            .With(new DeckViewSaveMediator(), new QueueViewMediator { ShowsWaiting = false });
        var root = new SceneObject("EndGameSummary", dialog, deckViewer);
        // This has to come after the root is made, because PathBelow climbs the parent links from
        // each page up to the root. The machine's clips then name their pages by these paths.
        controller.animator = new Animator(PageMachine([.. pages.Select(page => PathBelow(root, page))]));
        // The animator and the opening clip's player both sit on the root, because the paths in
        // their clips are counted from it. The controller joins them there, beside the animator
        // whose exit clips name its Evt_FinishedExit method.
        return root.With(controller.animator, new SubscriptionProvider(), new EndGameSummaryDataInitializer(), controller)
            .With(new ClipPlayer(Opening()) { PlayAutomatically = true })
            .OnLayer(Ui.Layer);
    }

    /// <summary>Shows one side's deck in the deck dialog, where that deck may be shown.</summary>
    private static SceneObject DeckButton(bool isPlayer1)
    {
        // Each deck button gets a viewer of its own, held by the button's behaviour and placed on
        // the same object, so the two sides do not share any state through it.
        var viewer = new PlayScreenViewDeckBehaviour();
        var button = new EndGameSummaryViewDeckButton { viewDeckBehaviour = viewer, isPlayer1 = isPlayer1 };
        return Ui.QuietButton(isPlayer1 ? EndOfGameTexts.ViewOwnDeck : EndOfGameTexts.ViewOpponentDeck, ShelfButtonWidth, Icons.Card)
            .Named(isPlayer1 ? "ViewOwnDeck" : "ViewOpponentDeck")
            .With(button, viewer);
    }

    /// <summary>Each page shows while its state lasts; its exit fades it out and says so at the end.</summary>
    private static AnimatorController PageMachine(string[] paths)
    {
        var machine = new AnimatorController().Parameter(EOGAnimationController_SummaryDialog.ResultParameter, ParameterKind.Int);
        foreach (var (page, name, exit) in Pages)
        {
            // The enum value serves as an index here, so the values have to run from 0 without
            // gaps in the order in which the paths were given.
            var path = paths[(int)page];
            // The page is switched on at time 0 with its alpha at 0, so it fades in rather than
            // flashing up whole. The state lasts until its own exit trigger comes; the exit state
            // is named here before it is added below.
            machine
                .State(name, new AnimationClip(name, PageFade).Activate(path, (0f, true)).Fade(path, (0f, 0f), (PageFade, 1f)))
                .To(name + "Exit", When.Trigger(exit));
            // The page is switched off only at the end of the fade, since doing so at the start
            // would make it vanish at once. The event then calls Evt_FinishedExit by name, which
            // nameof keeps in step with the method.
            machine.State(
                name + "Exit",
                new AnimationClip(name + "Exit", PageFade)
                    .Fade(path, (0f, 1f), (PageFade, 0f))
                    .Activate(path, (PageFade, false))
                    .EventAtEnd(nameof(EOGAnimationController_SummaryDialog.Evt_FinishedExit))
            );
            // The ways out of the exit state lead to the two other pages: from PrizesPageExit the
            // machine goes to StatsPage when PageParameter equals that page's number. There is no
            // way back to the page just left, so the parameter has to name another page, or the
            // machine stays here with the page switched off.
            foreach (var (other, otherName, _) in Pages.Where(entry => entry.Page != page))
                machine.To(otherName, When.Is(EOGAnimationController_SummaryDialog.PageParameter, (int)other));
        }
        return machine;
    }

    /// <summary>The path of a piece from the root, as clips name what they move.</summary>
    private static string PathBelow(SceneObject root, SceneObject piece)
    {
        // Names are put in front while climbing, so the result reads from the top down, as in
        // "Dialog/…/Pages/StatsPage", with the root's own name left out. A piece that does not
        // hang below the root would yield its names up to the top of its own tree, and the root
        // itself an empty path.
        var names = new List<string>();
        for (var step = piece.Transform; step is not null && step != root.Transform; step = step.Parent)
            names.Insert(0, step.SceneObject.Name);
        return string.Join('/', names);
    }

    /// <summary>The dialog rises into place.</summary>
    private static AnimationClip Opening() =>
        new AnimationClip("Open", Motion.Flight)
            .Fade("Dialog", (0f, 0f), (Motion.Transition, 1f))
            .MoveY("Dialog", (0f, -Space.Huge), (Motion.Flight, 0f, Easing.OutBack));

    private static SceneObject Header() =>
        Ui.Spread(
                PageWidth,
                Ui.Text(null, ownName, NameWidth, align: Pivot.Left)
                    .Named("PlayerName")
                    .Get(out JuxFTPTextArea player)
                    .With(new EndGameSummaryPlayerNameRenderer { nameLabel = player }),
                Ui.Text(null, resultTitle, NameWidth / 1.5f)
                    .Named("Result")
                    .Get(out JuxFTPTextArea result)
                    .With(new EndGameSummaryResultRenderer { resultLabel = result }),
                Ui.Text(null, opponentName, NameWidth, align: Pivot.Right)
                    .Named("OpponentName")
                    .Get(out JuxFTPTextArea opponent)
                    .With(new EndGameSummaryPlayerNameRenderer { isPlayer1 = false, nameLabel = opponent })
            )
            .Named("Header");

    /// <summary>
    /// The row of sides and prizes is lifted by Space.Huge to make room for the figures, whose row
    /// is centred Space.Large above the page's lower edge at -200.
    /// </summary>
    private static SceneObject PrizesPage() =>
        Ui.Box(
            "PrizesPage",
            PageWidth,
            PageHeight,
            Ui.Row(Space.Large, Side(isPlayer1: true), Prizes(), Side(isPlayer1: false)).At(0f, Space.Huge),
            Figures().At(0f, -PageHeight / 2f + Space.Large)
        );

    /// <summary>
    /// A player's deck box above the card that did most for them, or their card back where none did, and a caption that says which.
    /// </summary>
    private static SceneObject Side(bool isPlayer1)
    {
        var cardWidth = CardTemplates.Width * CardScale;
        var cardHeight = CardTemplates.Height * CardScale;
        var left = Ui.Picture(null, DeckBoxSize, DeckBoxSize).Named("DeckBox").Get(out TextureWidget box);
        // The right picture is 48 wide and centred 24 to the right, so it covers exactly the right
        // half, from 0 to 48, of the 96 wide box, and its depth of -1 puts it in front of the left
        // one.
        var right = Ui.Picture(null, DeckBoxSize / 2f, DeckBoxSize)
            .Named("DeckBoxRight")
            .Get(out TextureWidget boxRight)
            .At(DeckBoxSize / 4f, 0f, -1f);
        var boxLoader = new AssetBundleTexture { Texture = box, RunOnStart = false };
        var rightLoader = new AssetBundleTexture { Texture = boxRight, RunOnStart = false };
        // The sleeve has the size of the scaled card and shares its box, so either fills the same
        // place and the column keeps its height whichever is shown.
        var sleeve = Ui.Picture(null, cardWidth, cardHeight).Named("Sleeve").Get(out TextureWidget back);
        var sleeveLoader = new AssetBundleTexture { Texture = back, RunOnStart = false };
        var creator = new SubscriptionProviderPassDataInstantiator { Template = cardFront(CardScale), CreateImmediately = false };
        // The provider handed to the card renderer below sits on the same object as the creator,
        // so the card set on it is the one that the face made there draws.
        var card = new SceneObject("FeaturedCard").With(out SubscriptionProvider cardProvider).With(creator);
        return Ui.Column(
                Space.Small,
                Ui.Box("Boxes", SideWidth, DeckBoxSize, left.With(boxLoader), right.With(rightLoader))
                    .With(
                        new EndGameSummaryDeckBoxRenderer
                        {
                            player1 = isPlayer1,
                            deckboxTexture = boxLoader,
                            rightDeckboxTexture = rightLoader,
                        }
                    ),
                Ui.Box(
                        "Featured",
                        SideWidth,
                        cardHeight,
                        sleeve
                            .With(sleeveLoader)
                            .With(new EndGameSummarySleeveRenderer { isPlayer1 = isPlayer1, sleeveTexture = sleeveLoader }),
                        card
                    )
                    .With(
                        new EndGameSummaryMVPCardRenderer
                        {
                            player1 = isPlayer1,
                            cardProvider = cardProvider,
                            CardCreator = creator,
                        }
                    ),
                Ui.Caption(null, CaptionWidth, lines: 2)
                    .Named("FeaturedCaption")
                    .Get(out JuxFTPTextArea caption)
                    .With(new EndGameSummaryFeaturedCaptionRenderer { isPlayer1 = isPlayer1, captionLabel = caption })
            )
            .Named(isPlayer1 ? "PlayerSide" : "OpponentSide");
    }

    /// <summary>Up to five slots, in a group for each number of rewards; a sentence where there are none.</summary>
    private static SceneObject Prizes()
    {
        var groups = new List<EOGSummaryPrizeGroup>();
        var rows = new List<SceneObject>();
        // Makes five groups of 1 to 5 slots, 15 slots in all, in order of size, so the group for
        // three rewards is at index 2.
        for (var count = 1; count <= MostSlots; count++)
        {
            // The array fixes the slots, because the group and the row must hold the same objects;
            // a lazy query would make a fresh set for each of them, and the group would then refer
            // to slots that are not on the page.
            var slots = Enumerable.Range(0, count).Select(_ => Slot()).ToArray();
            groups.Add(new EOGSummaryPrizeGroup([.. slots.Select(slot => slot)]));
            rows.Add(Ui.Row(Space.Small, slots).Named($"Group{count}"));
        }
        // Both ways out of Waiting need ShowTrigger and differ in the count: 0 leads to None, 3 to
        // Some. The count therefore has to be set by the time the trigger fires. None switches the
        // sentence on, while Some only fades the box in and leaves switching on a group to the
        // initializer, which holds them all. The clips' paths start at the Prizes column, where
        // the animator sits, and depend on the names "Slots" and "NoPrizes".
        var animator = new Animator(
            new AnimatorController()
                .Parameter(EndGameSummaryRewardsInitializer.RewardCountParameter, ParameterKind.Int)
                .State("Waiting")
                .To(
                    "None",
                    When.Trigger(EndGameSummaryRewardsInitializer.ShowTrigger),
                    When.Is(EndGameSummaryRewardsInitializer.RewardCountParameter, 0)
                )
                .To(
                    "Some",
                    When.Trigger(EndGameSummaryRewardsInitializer.ShowTrigger),
                    When.Above(EndGameSummaryRewardsInitializer.RewardCountParameter, 0)
                )
                .State(
                    "None",
                    new AnimationClip("None", Motion.Transition)
                        .Activate("Slots/NoPrizes", (0f, true))
                        .Fade("Slots/NoPrizes", (0f, 0f), (Motion.Transition, 1f))
                )
                .State("Some", new AnimationClip("Some", Motion.Transition).Fade("Slots", (0f, 0f), (Motion.Transition, 1f)))
        );
        return Ui.Column(
                Space.Medium,
                Ui.Heading(EndOfGameTexts.Prizes),
                Ui.Box(
                    "Slots",
                    MostSlots * (SlotWidth + Space.Small),
                    SlotHeight,
                    [
                        .. rows.Select(row => row.Inactive()),
                        Ui.Body(EndOfGameTexts.NoPrizes, MostSlots * SlotWidth, lines: 2)
                            .Named("NoPrizes")
                            .Get(out LocalizedTextArea noPrizes)
                            .Inactive(),
                    ]
                )
            )
            .Named("Prizes")
            .With(
                animator,
                new EndGameSummaryRewardsInitializer
                {
                    RewardsAnimator = animator,
                    prizeGroups = [.. groups],
                    noPrizesLabel = noPrizes,
                }
            );
    }

    /// <summary>A card face, made only once there is a card to show, drawing what the provider above its maker holds.</summary>
    private static SceneObject cardFront(float scale) =>
        new SceneObject("Card", CardTemplates.Front().Scaled(scale)).With<SubscriptionProvider>().OnLayer(Ui.Layer).AsTemplate();

    private static SceneObject Slot()
    {
        // Scales a card's face to exactly the slot's width of 104.
        var cardScale = SlotWidth / CardTemplates.Width;
        var pack = Ui.Picture(null, SlotWidth, SlotHeight).Named("Item").Get(out TextureWidget packPicture);
        var packLoader = new AssetBundleTexture { Texture = packPicture, RunOnStart = false };
        var creator = new SubscriptionProviderPassDataInstantiator { Template = cardFront(cardScale), CreateImmediately = false };
        var card = new SceneObject("Card").With(out SubscriptionProvider cardProvider).With(creator);
        // An amount alone under a coin does not say what it counts: the word stands at the slot's head.
        var tokens = new SceneObject("Tokens", Ui.TokenCoin(SlotWidth * 0.7f), kindWord(EndGameDialogTexts.TokensLabel));
        var tickets = new SceneObject(
            "Tickets",
            Ui.Stack(
                Ui.Sprite(Sprites.Disc, SlotWidth * 0.7f, SlotWidth * 0.7f, Palette.Selectable),
                Ui.Icon(Icons.Ticket, SlotWidth * 0.4f, Palette.Ink)
            ),
            kindWord(EndGameDialogTexts.TicketsLabel)
        );
        // Two providers are nested here: one beside the renderer on SingleCard, and the inner one
        // on Card, which the renderer holds as cardProvider and from which the created face draws.
        var cardSlot = new SceneObject("SingleCard", card).With(
            new SubscriptionProvider(),
            new EndGameSummaryPrizeCardRenderer { cardProvider = cardProvider, cardCreator = creator }
        );
        var packSlot = new SceneObject("AssetBundleReward", pack.With(packLoader)).With(
            new SubscriptionProvider(),
            new EndGameSummaryPrizeBoosterRenderer { Texture = packLoader }
        );
        // The four kinds of prize stand on the same spot and would overlap if shown together, so
        // each is paired with its type for the renderer to choose by. The count lies in front of
        // them at depth -2.
        return Ui.Surface(
                Sprites.Well,
                SlotWidth,
                SlotHeight,
                tokens,
                tickets,
                cardSlot,
                packSlot,
                Ui.Text(null, figure, SlotWidth).Named("Count").Get(out JuxFTPTextArea count).At(0f, -SlotHeight / 2f + Space.Large, -2f)
            )
            .Named("Slot")
            .With(
                new EndGameSummaryRewardRenderer
                {
                    countLabel = count,
                    prizes =
                    [
                        new(EOGSummaryRewardType.Tokens, tokens),
                        new(EOGSummaryRewardType.Tickets, tickets),
                        new(EOGSummaryRewardType.SingleCard, cardSlot),
                        new(EOGSummaryRewardType.AssetBundleReward, packSlot),
                    ],
                }
            );
    }

    /// <summary>
    /// Subtracting half a line's height puts the top of the word, rather than its middle,
    /// Space.Small below the slot's upper edge.
    /// </summary>
    private static SceneObject kindWord(string key) =>
        Ui.Caption(key, SlotWidth - 2f * Space.Tiny).Named("Kind").At(0f, SlotHeight / 2f - Space.Small - TextLook.Caption.LineHeight / 2f);

    /// <summary>How long the game lasted, the damage dealt and the heads of the player's coin.</summary>
    private static SceneObject Figures()
    {
        var coin = Ui.Picture(null, ControlSize.Icon, ControlSize.Icon).Named("Coin").Get(out TextureWidget coinPicture);
        var coinLoader = new AssetBundleTexture { Texture = coinPicture, RunOnStart = false };
        return Ui.Row(
                Space.Huge,
                Figure(Icons.Clock, EndOfGameTexts.GameTime, out var time).With(new EndGameSummaryTimerRenderer { timeLabel = time }),
                Figure(Icons.Bolt, EndOfGameTexts.DamageDealt, out var damage)
                    .With(new EndGameSummaryDamageDealtRenderer { damageLabel = damage }),
                Ui.Row(
                        Space.Small,
                        coin.With(coinLoader),
                        Ui.Caption(EndOfGameTexts.HeadsFlipped),
                        Ui.Text(null, figure, 72f, align: Pivot.Left).Named("Heads").Get(out JuxFTPTextArea heads)
                    )
                    .With(new EndGameSummaryCoinRenderer { coinTexture = coinLoader, headsFlippedLabel = heads })
            )
            .Named("Figures");
    }

    private static SceneObject Figure(string icon, string key, out FreeTypePluginTextArea value)
    {
        var row = Ui.Row(
            Space.Small,
            Ui.Icon(icon, ControlSize.Icon, Palette.Brass),
            Ui.Caption(key),
            Ui.Text(null, figure, 72f, align: Pivot.Left).Named("Value").Get(out JuxFTPTextArea shown)
        );
        // Get finds a part by the type of its out variable, so the label is fetched as a
        // JuxFTPTextArea first and then passed on as the more general type that the callers
        // receive.
        value = shown;
        return row;
    }

    private static SceneObject StatsPage() =>
        Ui.Box("StatsPage", PageWidth, PageHeight, Ui.Row(Space.Large, StatColumn(player1: true), StatColumn(player1: false)));

    private static SceneObject StatColumn(bool player1)
    {
        // The list gives up one control's height so that the name above it fits on the page. The
        // row passed in is the pattern for the list's entries.
        var list = Ui.List(player1 ? "PlayerStats" : "OpponentStats", PageHeight - ControlSize.Height, StatRow()).Get(out ListView view);
        return Ui.Column(
            Space.Small,
            Ui.Text(null, player1 ? ownName : opponentName, StatRowWidth)
                .Named("Name")
                .Get(out JuxFTPTextArea name)
                .With(new EndGameSummaryPlayerNameRenderer { isPlayer1 = player1, nameLabel = name }),
            list.With(new EOGSummaryPlayerStatListDataSource { List = view }, new EOGSummaryStatListSubscriber { player1 = player1 })
        );
    }

    internal static SceneObject StatRow()
    {
        (StatImageType, SceneObject) icon(StatImageType type, string name, Color colour) =>
            (type, Ui.Icon(name, StatIconSize, colour).Named(type.ToString()));
        var heads = Ui.Picture(null, StatIconSize, StatIconSize).Named("HeadsCoin").Get(out TextureWidget headsPicture);
        var tails = Ui.Picture(null, StatIconSize, StatIconSize).Named("TailsCoin").Get(out TextureWidget tailsPicture);
        var headsLoader = new AssetBundleTexture { Texture = headsPicture, RunOnStart = false };
        var tailsLoader = new AssetBundleTexture { Texture = tailsPicture, RunOnStart = false };
        var headsRenderer = new EndGameSummaryCoinStatRenderer { coinTexture = headsLoader };
        var tailsRenderer = new EndGameSummaryCoinStatRenderer { coinTexture = tailsLoader, coinBack = true };
        (StatImageType Type, SceneObject Shown)[] images =
        [
            icon(StatImageType.DamageTotal, Icons.Sparkle, Palette.Danger),
            icon(StatImageType.PrizeCards, Icons.Gift, Palette.Brass),
            icon(StatImageType.Healing, Icons.Heart, Palette.Success),
            icon(StatImageType.Energy, Icons.Leaf, Palette.Selectable),
            icon(StatImageType.Trainer, Icons.Player, Palette.Text),
            icon(StatImageType.Card, Icons.Card, Palette.Text),
            (StatImageType.HeadsFlip, heads.With(headsLoader, headsRenderer)),
            (StatImageType.TailsFlip, tails.With(tailsLoader, tailsRenderer)),
        ];
        // The damage icon is left out of the images above because its sprite is set through its
        // own behaviour, which the renderer gets as damageSpriteSetter.
        var burst = Ui.Icon(Icons.Sparkle, StatIconSize, Palette.Danger)
            .Named(nameof(StatImageType.Damage))
            .Get(out SpriteWidget burstSprite);
        var amount = Ui.Text(null, figure, 80f, align: Pivot.Right).Named("Amount").Get(out JuxFTPTextArea amountLabel);
        var amountRoot = new SceneObject("AmountRoot", amount);
        // This comes to 230 - 56 = 174, so the 80 wide amount reaches from 134 to 214 and ends 16
        // short of the row's right edge.
        var anchorX = StatRowWidth / 2f - 56f;
        var playerOne = new SceneObject("PlayerOneAmount", amountRoot).At(anchorX, 0f, -1f);
        // Both anchors have the same position, so an amount lines up the same whichever of them
        // holds amountRoot, which starts out under the first.
        var playerTwo = new SceneObject("PlayerTwoAmount").At(anchorX, 0f, -1f);
        var iconX = -StatRowWidth / 2f + Space.Large;
        var renderer = new EOGSummaryPlayerStatListRenderer
        {
            StatLabel = null!,
            AmountLabel = amountLabel,
            statImages = [.. images.Select(image => new EOGSummaryStatImage(image.Type, image.Shown))],
            playerOneAmountAnchor = playerOne.Transform,
            playerTwoAmountAnchor = playerTwo.Transform,
            amountRoot = amountRoot.Transform,
            headsRenderer = headsRenderer,
            tailsRenderer = tailsRenderer,
            // Damage lines up with the other amounts on this summary.
            damageAmountLabelOffsetAnchor = TextAnchor.MiddleRight,
        };
        var label = Ui.Text(null, TextLook.Body, StatRowWidth - 180f, align: Pivot.Left).Named("Label").Get(out JuxFTPTextArea labelText);
        // Replaces the null given when the renderer was made; nothing here reads StatLabel in
        // between.
        renderer.StatLabel = labelText;
        var damageSetter = new SetSpriteFromEndGameDamageDealt { damageSprite = burstSprite };
        renderer.damageSpriteSetter = damageSetter;
        // All the icons share one spot at iconX. The label is 280 wide and its centre is shifted
        // by 22 + 140, so its left edge lies 22 from the icon's centre, 11 clear of the icon's
        // edge.
        return Ui.Surface(
                Sprites.RowLight,
                StatRowWidth,
                StatRowHeight,
                [
                    .. images.Select(image => image.Shown.At(iconX, 0f, -1f)),
                    burst.With(damageSetter).At(iconX, 0f, -1f),
                    label.At(iconX + StatIconSize + (StatRowWidth - 180f) / 2f, 0f, -1f),
                    playerOne,
                    playerTwo,
                ]
            )
            .Solid()
            .With(renderer);
    }

    private static SceneObject GameLogPage()
    {
        const float recordHeight = 96f;
        // The log gets what is left of the page's 400 after 96 for the three lines of the record
        // and the gap between the two: 304 less Space.Medium. A longer record needs a larger
        // recordHeight, or the column outgrows the page.
        var lines = GameLogListView.Build("Log", PageWidth - 2f * Space.Large, PageHeight - recordHeight - Space.Medium);
        return Ui.Box(
            "GameLogPage",
            PageWidth,
            PageHeight,
            Ui.Column(
                    Space.Medium,
                    Ui.Text(null, TextLook.Body, PageWidth - 2f * Space.Huge, lines: 3, align: Pivot.TopLeft)
                        .Named("Record")
                        .Get(out JuxFTPTextArea record),
                    lines
                )
                .With(new EndGameSummaryRecordRenderer { recordLabel = record })
        );
    }
}
