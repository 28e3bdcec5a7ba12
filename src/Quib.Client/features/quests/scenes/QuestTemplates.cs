namespace jux.quests;

/// <summary>
/// The quest views and dialogs: a quest card (its affinity's band with the title, the task, the modes it counts, its reward and XP,
/// its progress), the next-quest card, the questing-level card, the offer and special-quest dialogs, the abandon dialog and the quests
/// dialog that lists the player's quests.
/// </summary>
public static class QuestTemplates
{
    public const string Quest = "quests/Quest";
    public const string NextQuest = "quests/NextQuest";
    public const string LevelCallout = "quests/LevelCallout";
    public const string Quests = "quests/Quests";
    public const string QuestInfo = "quests/QuestInfo";

    public const float CardWidth = 264f;
    public const float CardHeight = 328f;
    private const float BandHeight = 64f;
    private const float Room = CardWidth - 2f * Space.Medium;

    // From the card's right edge to well past its middle, clear of the info button at its left, so that "Отказаться" keeps its size.
    private const float AbandonWidth = Room * 0.7f;
    private const float RewardSize = 56f;
    private const float RewardCardSize = 80f;
    private const float ModeSize = 20f;
    private const float ReadyIconSize = 72f;

    // Two digits of XP, so that the number stands between its sparkle and its caption; a third shrinks a little to fit.
    private const float XpDigitsWidth = Space.Large;
    private const float TimeLeftWidth = 140f;

    /// <summary>How far the progress count stands below the middle of the progress bar and its count.</summary>
    private const float ProgressCaptionDrop = 7f;
    private const float DialogWidth = 3f * CardWidth + 4f * Space.Large;
    private const int QuestCardsAcross = 4;
    private const float ScreenHeight = 720f;

    // More lines of quests than this scroll; beside them, the room of the scroll bar.
    private const int ShownQuestLines = 2;
    private const float QuestScrollBarRoom = 2f * Space.Small;
    private const float QuestsDialogWidth = QuestCardsAcross * CardWidth + 5f * Space.Medium;

    /// <summary>A quest card built into another view, which gives it its quest.</summary>
    public static SceneObject QuestCard() => quest();

    [Template(Quest)]
    private static SceneObject quest()
    {
        var band = Ui.Sprite(Sprites.Rounded, CardWidth, BandHeight).Named("Affinity").Get(out SpriteWidget affinity);
        // The title stands in the middle of the band, kept as clear of the left edge as of the star at the right.
        var titleWidth = CardWidth - 2f * (Space.Large + ControlSize.SmallIcon / 2f + Space.Tiny);
        var title = Ui.Text(null, TextLook.Strong, titleWidth, lines: 2).Named("Title").Get(out JuxFTPTextArea titleLabel);
        var rarity = Ui.Icon(Icons.Star, ControlSize.SmallIcon, Palette.Chosen).Named("Rarity").Get(out SpriteWidget rarityIcon);
        // Four lines, for the languages whose tasks run longer; a task of fewer stands in their middle.
        var task = Ui.Body(null, Room, lines: 4).Named("Task").Get(out JuxFTPTextArea taskLabel);
        SpriteWidget mode(string icon, string name, out SpriteWidget sprite)
        {
            Ui.Icon(icon, ModeSize, Palette.Text).Named(name).Get(out sprite);
            sprite.Enabled = false;
            return sprite;
        }
        mode(Icons.Versus, "Versus", out var versus);
        mode(Icons.Map, "TrainerChallenge", out var challenge);
        mode(Icons.Trophy, "Tournaments", out var tournaments);
        // The modes' marks stand at the left of the band, in the colour of its title, as the star does at its right; three of them
        // fill its height.
        var modes = Ui.Column((BandHeight - 3f * ModeSize) / 2f, versus.SceneObject, challenge.SceneObject, tournaments.SceneObject)
            .Named("Modes");

        var reward = Ui.Picture(null, RewardSize, RewardSize).Named("Reward").Get(out TextureWidget rewardPicture);
        var rewardIcon = Ui.Icon(Icons.Coin, RewardSize * 0.75f, Palette.Brass).Named("RewardKind").Get(out SpriteWidget rewardKind);
        var rewardCard = new SceneObject("CardReward", CardTemplates.Front().Scaled(RewardCardSize / CardTemplates.Height))
            .With(out SubscriptionProvider rewardCardProvider)
            .Inactive();
        var amount = Ui.Text(null, TextLook.Strong, RewardSize).Named("RewardAmount").Get(out JuxFTPTextArea amountLabel);
        var xp = Ui.Row(
                Space.Tiny,
                Ui.Icon(Icons.Sparkle, ControlSize.SmallIcon, Palette.Selectable),
                Ui.Text(null, TextLook.Strong, XpDigitsWidth).Named("XP").Get(out JuxFTPTextArea xpLabel),
                Ui.Caption("quests.xp")
            )
            .Named("Experience");
        var bar = Ui.ProgressBar(Room).Get(out WidgetSlider progressBar);
        // Under the bar the count stands at the right, so that a timed quest's time left fits at the left.
        var progressText = Ui.Caption(null, Room, align: Pivot.Right).Named("Progress").Get(out JuxFTPTextArea progressLabel);
        var progression = Ui.Column(Space.Tiny, bar, progressText).Named("Progression");
        var timeLimit = Ui.Row(
                Space.Tiny,
                Ui.Icon(Icons.Clock, ControlSize.SmallIcon, Palette.MutedText),
                Ui.Caption(null, TimeLeftWidth, align: Pivot.Left).Named("TimeLeft").Get(out JuxFTPTextArea timeLabel)
            )
            .Named("TimeLimit")
            .Inactive();
        var check = Ui.Icon(Icons.Check, ControlSize.Icon, Palette.Success).Named("Completed").Inactive();
        var info = Ui.IconButton(Icons.Info, ControlSize.Smallest, Sprites.QuietButton)
            .Named("ViewInfo")
            .With(new ButtonDelegate(), new ChallengeInfoButton { ChallengeInfoPopupPrefab = Templates.Of<Transform>(questInfo) })
            .Inactive();
        var abandon = Ui.QuietButton("quests.abandon", AbandonWidth, Icons.Close).Named("Abandon").Get(out ImageButton abandonButton);
        var abandonClick = new AbandonQuestClickBehaviour { button = abandonButton };
        abandon.With(abandonClick);
        var chosen = Ui.Glow(CardWidth, CardHeight, Palette.Chosen).Named("Chosen").Get(out Widget chosenGlow);
        var badge = AffinityTemplates.Badge(out var affinityBadge).Inactive();

        var ground = Ui.Sprite(Sprites.Panel, CardWidth, CardHeight).Named("Ground");
        var top = CardHeight / 2f;
        // The quiet face lights the card under the pointer; the panel beneath is its ground, and the glow of a chosen quest lies under
        // both. They stand in the card's plane, drawn first, since whatever lies behind it is hidden by the dialog that holds it.
        var card = Ui.Pressable(
                "Quest",
                Sprites.QuietButton,
                CardWidth,
                CardHeight,
                ground,
                chosen,
                band.At(0f, top - BandHeight / 2f, -0.5f),
                title.At(0f, top - BandHeight / 2f, -1f),
                rarity.At(CardWidth / 2f - Space.Large, top - BandHeight / 2f, -1f),
                task.At(0f, top - BandHeight - Space.Huge - Space.Small - Space.Tiny, -1f),
                modes.At(-CardWidth / 2f + Space.Large, top - BandHeight / 2f, -1f),
                // Beside the XP at the left; the view moves it to the middle for a quest without XP.
                new SceneObject(
                    "RewardRoot",
                    reward,
                    rewardIcon,
                    rewardCard.At(0f, Space.Small),
                    amount.At(0f, -RewardSize / 2f - Space.Small)
                )
                    .As(out var rewardRoot)
                    .At(-Room / 2f + RewardSize / 2f, -Space.Large, -1f),
                xp.At(Space.Huge, -Space.Large, -1f),
                progression.At(0f, -CardHeight / 2f + Space.Huge + Space.Large + Space.Small, -1f),
                timeLimit.At(
                    -Room / 2f + (ControlSize.SmallIcon + Space.Tiny + TimeLeftWidth) / 2f,
                    -CardHeight / 2f + Space.Huge + Space.Large + Space.Small - ProgressCaptionDrop,
                    -1f
                ),
                abandon.At((Room - AbandonWidth) / 2f, -CardHeight / 2f + Space.Large, -1f),
                info.At(-Room / 2f + Space.Small, -CardHeight / 2f + Space.Large, -1f),
                check.At(CardWidth / 2f - Space.Large, -CardHeight / 2f + Space.Large, -1f),
                // Where the progress would be: an offer shows the badge and no progress.
                badge.At(Room / 2f - AffinityTemplates.BadgeSize / 2f, -CardHeight / 2f + Space.Huge + Space.Large + Space.Small, -2f)
            )
            .With(out CheckBox box, new CheckBox { CheckMark = chosenGlow, OptionCanBeNone = true })
            .With(out QuestProgressTooltipRenderer progressTooltip, new QuestProgressTooltipRenderer());
        chosen.Transform.SiblingIndex = 0;
        ground.Transform.SiblingIndex = 1;
        return card.With(
                new SubscriptionProvider(),
                new QuestRenderer
                {
                    BackGroundAffinity = affinity,
                    RarityIcon = rarityIcon,
                    QuestPlayType = titleLabel,
                    QuestDescription = taskLabel,
                    RewardAmount = amountLabel,
                    ExperienceEarnedValue = xpLabel,
                    TimeLimitLabel = timeLabel,
                    ProgressTextRenderer = progressLabel,
                    ExperienceEarnedRoot = xp,
                    TimeLimitRoot = timeLimit,
                    QuestProgressionRoot = progression,
                    ViewInfoButton = info,
                    CompletedCheck = check,
                    QuestProgressRenderer = progressBar,
                    RewardImage = rewardPicture,
                    RewardIcon = rewardKind,
                    RewardRoot = rewardRoot,
                    CardRewardRoot = rewardCard,
                    CardRewardProvider = rewardCardProvider,
                    AbandonQuestButton = abandonClick,
                    GameModeVersus = versus,
                    GameModeTrainerChallenge = challenge,
                    GameModeTournaments = tournaments,
                    SelectionBox = box,
                    AffinityRenderer = affinityBadge,
                    ProgressRenderer = progressTooltip,
                }
            )
            .OnLayer(Ui.Layer);
    }

    [Template(NextQuest)]
    private static SceneObject nextQuest()
    {
        var description = Ui.Body(null, Room, lines: 3).Named("Description").Get(out JuxFTPTextArea descriptionLabel);
        var timer = Ui.Title(null, Room).Named("Timer").Get(out JuxFTPTextArea timerLabel);
        var waiting = Ui.Column(Space.Small, Ui.Icon(Icons.Hourglass, ControlSize.Height, Palette.Brass), timer).Named("Waiting");
        // Return asks too: while new quests wait, asking for them is the board's one way on.
        var ask = Ui.PrimaryButton("quests.next.get", Room, Icons.Quest)
            .Named("GetQuests")
            .OnKey(Key.Return)
            .With(new GetAvailableQuestBehaviour())
            .Inactive();
        // Once new quests wait, the quest board's compass stands where the hourglass stood.
        var ready = Ui.Icon(Icons.Quest, ReadyIconSize, Palette.Brass).Named("Ready").Inactive();
        return Ui.Surface(
                Sprites.Well,
                CardWidth,
                CardHeight,
                Ui.Heading("quests.next.title", Room).At(0f, CardHeight / 2f - Space.Huge),
                description.At(0f, Space.Huge + Space.Large),
                waiting.At(0f, -Space.Large),
                ready.At(0f, -Space.Large),
                ask.At(0f, -CardHeight / 2f + Space.Huge + Space.Small)
            )
            .Named("NextQuest")
            .With(
                new NextQuestAvailableRenderer
                {
                    AvailabilityDescription = descriptionLabel,
                    Timer = timerLabel,
                    GetQuestsButton = ask,
                    AvailabilityRoot = waiting,
                    ReadyRoot = ready,
                }
            )
            .OnLayer(Ui.Layer);
    }

    [Template(LevelCallout)]
    private static SceneObject levelCallout()
    {
        var top = Ui.Text(null, TextLook.Strong with { Color = Palette.Ink }, Room, lines: 4).Named("Top").Get(out JuxFTPTextArea topLabel);
        var middle = Ui.Text(null, TextLook.Title with { Color = Palette.Ink }, Room).Named("Level").Get(out JuxFTPTextArea middleLabel);
        var bottom = Ui.Text(null, TextLook.Body with { Color = Palette.Ink }, Room, lines: 5)
            .Named("Bottom")
            .Get(out JuxFTPTextArea bottomLabel);
        return Ui.Surface(
                Sprites.Parchment,
                CardWidth,
                CardHeight,
                Ui.Icon(Icons.Lantern, ControlSize.Height, Palette.Ink).At(0f, CardHeight / 2f - Space.Huge - Space.Small),
                top.At(0f, Space.Huge + Space.Large),
                middle.At(0f, -Space.Small),
                bottom.At(0f, -CardHeight / 4f - Space.Medium)
            )
            .Named("LevelCallout")
            .With(
                new QuestingLevelUpCallout
                {
                    TextField_top = topLabel,
                    TextField_middle = middleLabel,
                    TextField_bottom = bottomLabel,
                }
            )
            .OnLayer(Ui.Layer);
    }

    /// <summary>The offer: the quests side by side, and Take to send the ticked ones.</summary>
    [Template(QuestNoticeCommand.OfferTemplate)]
    private static SceneObject offer()
    {
        var layout = Layouts(out var slots);
        var take = Ui.PrimaryButton("quests.offer.take", ControlSize.ButtonWidth, Icons.Check)
            .Named("TakeQuests")
            .Closing(DialogResults.Confirm);
        var source = new SelectQuestOfferDialogDataSource { layout = layout, SendSelectionsButton = take.RequireComponent<ImageButton>() };
        return Dialog(
            "QuestOffer",
            slots,
            Ui.Row(
                Space.Medium,
                Ui.Button("quests.offer.later", ControlSize.ButtonWidth).Named("NotNow").Closing(DialogResults.Cancel).OnKey(Key.Escape),
                take
            ),
            source,
            layout
        );
    }

    [Template(QuestNoticeCommand.SpecialTemplate)]
    private static SceneObject special()
    {
        var layout = Layouts(out var slots);
        var take = Ui.PrimaryButton("quests.offer.take", ControlSize.ButtonWidth, Icons.Check)
            .Named("TakeQuests")
            .Closing(DialogResults.Confirm)
            .OnKey(Key.Return);
        // A single quest that cannot be refused comes here with its offer, which this dialog sends as the offer dialog does.
        var offers = new SelectQuestOfferDialogDataSource { layout = layout, SendSelectionsButton = take.RequireComponent<ImageButton>() };
        return Dialog("SpecialQuests", slots, take, new SpecialQuestDisplayDialogDataSource { layout = layout }, offers, layout);
    }

    [Template(AbandonQuestDialog.Template)]
    private static SceneObject abandon()
    {
        var anchor = new SceneObject("QuestAnchor");
        var buttons = Ui.Row(
            Space.Medium,
            Ui.Button(null, ControlSize.ButtonWidth).Showing(DialogModelKey.Cancel).Closing(DialogResults.Cancel).OnKey(Key.Escape),
            Ui.DangerButton(null, ControlSize.ButtonWidth)
                .Named("ConfirmAbandon")
                .Showing(DialogModelKey.Confirm)
                .Closing(DialogResults.Confirm)
        );
        return Ui.Dialog(
                "AbandonQuest",
                CardWidth + 2f * Space.Huge + 2f * ControlSize.ButtonWidth,
                Ui.Column(
                    Space.Medium,
                    Ui.Heading(null, CardWidth + 2f * ControlSize.ButtonWidth).Showing(DialogModelKey.Title),
                    Ui.Row(
                        Space.Large,
                        Ui.Box("Quest", CardWidth, CardHeight, anchor),
                        Ui.Body(null, 2f * ControlSize.ButtonWidth, lines: 5).Showing(DialogModelKey.Message)
                    ),
                    buttons
                )
            )
            .With(new SubscriptionProvider(), new AbandonQuestDialog { QuestRendererAnchor = anchor.Transform })
            .OnLayer(Ui.Layer);
    }

    /// <summary>A quest's information: what it asks, how its games count, and in which kinds of game it counts.</summary>
    [Template(QuestInfo)]
    private static SceneObject questInfo()
    {
        const float width = 2f * CardWidth;
        var about = Ui.Body(null, width, lines: 4, align: Pivot.Left).Named("About").Get(out JuxFTPTextArea aboutLabel);
        SceneObject mode(MatchSetupTypes.Mode playMode, string icon, string key)
        {
            var line = Ui.Row(
                    Space.Small,
                    Pivot.Left,
                    Ui.Icon(icon, ControlSize.Icon, Palette.Brass),
                    Ui.Body(key, width - Space.Huge, align: Pivot.Left)
                )
                .Named(playMode.ToString());
            // The switch keeps the line's room while its line is hidden; the dialog's fit gives that room up.
            return Ui.Box($"{playMode}Switch", width, ControlSize.Icon, line.At(-(width - Ui.SizeOf(line).X) / 2f, 0f))
                .With(new SetObjectStatusByChallengePlayMode { target = line, playMode = playMode });
        }
        MatchSetupTypes.Mode[] modes =
        [
            MatchSetupTypes.Mode.Versus,
            MatchSetupTypes.Mode.TrainerChallenge,
            MatchSetupTypes.Mode.Tournament,
        ];
        SceneObject[] lines =
        [
            mode(modes[0], Icons.Versus, "quests.info.versus"),
            mode(modes[1], Icons.Map, "quests.info.challenge"),
            mode(modes[2], Icons.Trophy, "quests.info.tournaments"),
        ];
        // The button stands in the middle of the dialog, as on every other notice, though the lines above keep left.
        var ok = Ui.Stack(
            Ui.Box("ButtonRoom", width, 0f),
            Ui.PrimaryButton(CommonTexts.Ok, ControlSize.ButtonWidth)
                .Named("CloseQuestInfo")
                .Closing(DialogResults.Confirm)
                .OnKey(Key.Return)
                .OnKey(Key.Escape)
        );
        var content = Ui.Column(
            Space.Medium,
            Pivot.Left,
            [
                Ui.Heading("quests.info.title", width, Pivot.Left),
                about.With(new ChallengeInfoDescriptionRenderer { description = aboutLabel }),
                Ui.Caption("quests.info.modes", width, align: Pivot.Left),
                .. lines,
                ok,
            ]
        );
        var dialog = Ui.Dialog("QuestInfo", width + 2f * Space.Huge, content);
        return dialog
            .With(
                new SubscriptionProvider(),
                new QuestInfoFit
                {
                    Frame = dialog.Transform.Find("Background")!,
                    Shadow = dialog.Transform.GetChild(0),
                    Content = content.Transform,
                    Lines = [.. lines.Select(line => line.Transform)],
                    Modes = modes,
                    Below = [ok.Transform],
                    LineRoom = ControlSize.Icon + Space.Medium,
                }
            )
            .OnLayer(Ui.Layer);
    }

    /// <summary>The quests dialog: the quests under way in a row, and the next quest after them while there is room for one.</summary>
    [Template(Quests)]
    private static SceneObject quests()
    {
        var grid = new SceneObject("QuestGrid").With(
            out WidgetGrid layoutGrid,
            new JustifiedGrid
            {
                CellSize = new(CardWidth + Space.Medium, CardHeight + Space.Medium),
                Arrangement = Orientation.Horizontal,
                MaxPerLine = QuestCardsAcross,
            }
        );
        var title = Ui.Title("quests.title", QuestsDialogWidth / 2f, Pivot.Left);
        var headerEnd = Ui.Row(
            Space.Medium,
            Ui.Row(
                    Space.Small,
                    Ui.Icon(Icons.Lantern, ControlSize.SmallIcon, Palette.Brass),
                    Ui.Caption("quests.level"),
                    Ui.Text(null, TextLook.Strong, Space.Huge, align: Pivot.Left).Named("QuestingLevel").Get(out JuxFTPTextArea levelLabel)
                )
                .Named("QuestingLevel")
                .With(new QuestCurrentLevelRenderer { CurrentLevel = levelLabel }),
            Ui.CloseButton().Named("CloseQuests").Closing(DialogResults.Cancel)
        );
        var dialog = Ui.Dialog(
            "QuestsDialog",
            QuestsDialogWidth + 2f * Space.Huge,
            Ui.Column(
                    Space.Medium,
                    Ui.Spread(QuestsDialogWidth, title, headerEnd),
                    Ui.Box("Quests", QuestsDialogWidth, CardHeight).As(out var quests)
                )
                .As(out var content)
        );
        var fit = new QuestsDialogFit
        {
            Frame = dialog.Transform.Find("Background")!,
            Shadow = dialog.Transform.GetChild(0),
            Title = title.Transform,
            HeaderEnd = headerEnd.Transform,
            FullWidth = QuestsDialogWidth + 2f * Space.Huge,
            Content = content.Transform,
            Cards = grid.Transform,
            MostHeight = ScreenHeight - 2f * Space.Large,
            CardRoom = CardWidth + Space.Medium,
            RowRoom = CardHeight + Space.Medium,
            Capacity = QuestCardsAcross,
            // The title's own text, not its box, which is wider than one card.
            NarrowestWidth = Ui.SizeOf(Ui.Title("quests.title")).X + Space.Large + Ui.SizeOf(headerEnd).X + 2f * Space.Huge,
            ShownLines = ShownQuestLines,
        };
        // The cards scroll under a view as tall as the lines shown at once, its top at the top of the cards' room; its scroll bar
        // stays hidden until there is more to see.
        var shownHeight = ShownQuestLines * (CardHeight + Space.Medium) * fit.ScaleFor(ShownQuestLines);
        var cards = new SceneObject("QuestCards", grid);
        var scroll = ScrollBuilders.scrolling(
            "QuestScroll",
            QuestsDialogWidth - QuestScrollBarRoom,
            shownHeight,
            new ScrollPanel { Content = cards.Transform },
            cards
        );
        scroll.Transform.SetParent(quests.Transform, false);
        // The view stands in the middle of the dialog and its bar in the margin at its right, so that cards that do not scroll, when
        // the bar is hidden, stand in the middle too rather than half the bar's room to the left.
        var view = scroll.Transform.Find("View")!;
        scroll.Transform.MoveInPlane(new Vector2(-view.LocalPosition.X, (CardHeight - shownHeight) / 2f));
        return dialog
            .With(new SubscriptionProvider(), fit, new ActiveQuestsDialogDataSource { LayoutGrid = layoutGrid, Fit = fit })
            .OnLayer(Ui.Layer);
    }

    /// <summary>Slots for one, two and three quests, centred.</summary>
    private static MultiViewLayout Layouts(out SceneObject slots)
    {
        var layouts = new List<ViewLayout>();
        var children = new List<SceneObject>();
        for (var count = 1; count <= 3; count++)
        {
            var places = Enumerable
                .Range(0, count)
                .Select(index => new SceneObject("Slot" + index).At((index - (count - 1) / 2f) * (CardWidth + Space.Large), 0f))
                .ToArray();
            var holder = new SceneObject("Layout" + count, places).With(
                out ViewLayout layout,
                new ViewLayout { Slots = [.. places.Select(place => place.Transform)] }
            );
            layouts.Add(layout);
            children.Add(holder);
        }
        var multi = new MultiViewLayout { Layouts = [.. layouts] };
        slots = Ui.Box("Slots", DialogWidth, CardHeight, children);
        return multi;
    }

    private static SceneObject Dialog(string name, SceneObject slots, SceneObject footer, params Component[] parts) =>
        Ui.Dialog(
                name,
                DialogWidth + 2f * Space.Huge,
                Ui.Column(
                    Space.Medium,
                    Ui.Heading(null, DialogWidth).Showing(DialogModelKey.Title),
                    Ui.Body(null, DialogWidth, lines: 2).Showing(DialogModelKey.Message),
                    slots,
                    footer
                )
            )
            .With([new SubscriptionProvider(), .. parts])
            .OnLayer(Ui.Layer);
}
