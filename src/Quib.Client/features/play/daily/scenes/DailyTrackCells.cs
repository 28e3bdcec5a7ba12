namespace jux.play;

/// <summary>
/// The daily track as a trail of cells between two step buttons: each tier's reward, its win number and a tick once won, with the
/// next tier to win lit and marked by an arrow. Special tiers carry a star and sparkle while they are the next to win.
/// </summary>
public static class DailyTrackCells
{
    public const float CellWidth = 80f;
    public const float CellHeight = 136f;

    private const float CellHeightFactor = 1.6f;
    private const float PlateInset = 4f;
    private const float TrailHeight = 6f;
    private const float NodeSize = 12f;
    private const float RewardIcon = 40f;
    private const float CardScale = 0.2f;
    private const float MarkSize = 20f;
    private const float PlateAlpha = 0.22f;
    private const float PulseScale = 1.06f;
    private const float PulseSeconds = 1.4f;
    private const float WinSeconds = 1.1f;
    private const float WinScale = 1.3f;
    private const float BurstAt = 0.15f;
    private const float SparkleSize = 5f;
    private const float BurstSpeed = 140f;
    private const int BurstCount = 36;
    private const float SparklesPerSecond = 10f;

    private static readonly float trailY = -CellHeight / 2f + Space.Medium;
    private static readonly float labelY = trailY + Space.Medium;
    private static readonly float rewardY = Space.Small;

    /// <summary>
    /// The trail, as wide as <paramref name="width"/>; <paramref name="animateWin"/> makes the tier that the game just won play its win,
    /// as at the end of a game.
    /// </summary>
    public static SceneObject Build(string name, float width, bool animateWin)
    {
        var step = ControlSize.Smallest;
        var room = width - 2f * (step + Space.Small);
        var shown = CellsShown(room);
        var viewWidth = shown * CellWidth + (shown - 1) * Space.Tiny;
        // The room that whole cells leave goes to the gaps beside the step buttons, so that the row still fills its width.
        var spacing = Space.Small + (room - viewWidth) / 2f;
        var items = new SceneObject("Items")
            .At(0f, 0f, -1f)
            .With(
                new ItemList(),
                new LayoutBounds(),
                new TileArea { Gap = new(Space.Tiny, 0f), MaxSize = Vector2.Zero },
                new ScalingItemInstantiator { Template = Cell().AsTemplate<MonoBounds>() }
            )
            .With(new LayoutAreaConfig(), new PanelVisibleArea(), new JuxSimpleListAnimator())
            .Tagged(Finder.TAG);
        var itemList = items.RequireComponent<ItemList>();
        var scroller = new LayoutScrollPanel
        {
            Content = items.Transform,
            Orientation = Orientation.Horizontal,
            HasMomentum = false,
        };
        var view = Ui.Box("Trail", viewWidth, CellHeight, items)
            .Solid()
            .With(new Panel { ClipSize = new(viewWidth, CellHeight) }, scroller);
        var left = Ui.IconButton(Icons.Left, step).Named("EarlierTiers");
        var right = Ui.IconButton(Icons.Right, step).Named("LaterTiers");
        var source = new DailyRewardTrackListDataSource
        {
            scrollArea = scroller,
            list = itemList,
            animateFirstReward = animateWin,
            root = new(CellWidth, CellHeight / CellHeightFactor),
            itemGap = Space.Tiny,
        };
        var buttons = new[]
        {
            new DailyRewardsScrollAreaButton
            {
                dataSource = source,
                sprite = left.RequireComponent<ImageButton>(),
                scrollLeft = true,
            },
            new DailyRewardsScrollAreaButton { dataSource = source, sprite = right.RequireComponent<ImageButton>() },
        };
        source.scrollButtons = buttons;
        left.With(buttons[0]);
        right.With(buttons[1]);
        items.With(source);
        return Ui.Row(spacing, left, view, right).Named(name);
    }

    /// <summary>
    /// How many cells the trail shows in a view that has <paramref name="room"/> across: as many whole cells as fit, odd so that the
    /// tier brought to the middle leaves whole cells on both sides and no cell is cut at an edge.
    /// </summary>
    public static int CellsShown(float room)
    {
        var fit = (int)MathF.Floor((room + Space.Tiny) / (CellWidth + Space.Tiny));
        return Math.Max(1, fit % 2 == 0 ? fit - 1 : fit);
    }

    /// <summary>One tier: the plate and trail of each look and place, the reward, its win number, the tick and the arrow.</summary>
    private static SceneObject Cell()
    {
        var fills = Looks("Current", Palette.Chosen, PlateAlpha);
        var wons = Looks("Won", Palette.Success, PlateAlpha);
        var aheads = Looks("Ahead", Palette.MutedText, PlateAlpha / 2f);

        var icon = Ui.Icon(Icons.Coin, RewardIcon, Palette.Brass).Named("RewardIcon").Get(out SpriteWidget rewardIcon);
        var amount = Ui.Text(null, TextLook.Strong, CellWidth - Space.Small).Named("Amount").Get(out JuxFTPTextArea amountText);
        var sign = Ui.Column(Space.Tiny, icon, amount)
            .Named("Sign")
            .With(new VersusSeasonRewardIcon { icon = rewardIcon, large = true }, new VersusSeasonRewardAmountLabel { label = amountText });
        var cardHolder = RewardCard(out var cardRenderer, out var cardName, out var cardZoom);
        // A card reward shows the card in place of its sign.
        var reward = new SceneObject("Reward", sign, cardHolder).At(0f, rewardY, -1f);
        var label = Ui.Caption(null, CellWidth - Space.Tiny).Named("WinNumber").Get(out JuxFTPTextArea labelText).At(0f, labelY, -1f);
        label.With(new DailyRewardPointLabel { label = labelText });
        var check = Ui.Icon(Icons.Check, MarkSize, Palette.Success)
            .Named("Checkmark")
            .At(CellWidth / 2f - MarkSize / 2f - PlateInset, CellHeight / 2f - MarkSize / 2f - PlateInset, -3f)
            .Inactive();
        var arrow = Ui.Icon(Icons.Down, MarkSize, Palette.Chosen)
            .Named("Arrow")
            .At(0f, CellHeight / 2f - MarkSize / 2f - PlateInset, -3f)
            .Inactive();
        var star = Ui.Icon(Icons.StarFilled, MarkSize, Palette.Chosen)
            .Named("SpecialStar")
            .At(-CellWidth / 2f + MarkSize / 2f + PlateInset, CellHeight / 2f - MarkSize / 2f - PlateInset, -3f)
            .Inactive();
        var sparkles = Sparkles();
        var burst = WinBurst(out var burstEmitter);
        var content = new SceneObject("Content", [.. fills, .. wons, .. aheads, reward, label, check, arrow, star]);
        var animation = new VersusDailyRewardAnimationData();
        var animator = new Animator(Machine());
        var provider = new SubscriptionProvider();
        return Ui.Box("DailyCell", CellWidth, CellHeight, content, sparkles, burst)
            .With(provider, animation, animator, new VersusRewardParticleAnimController { ParticlesToPlay = burstEmitter })
            .With<MutableBounds>()
            .AsItem(
                new VersusDailyRewardRenderer
                {
                    rootObject = content,
                    fillSpriteFirstIndex = fills[0],
                    fillSpriteMiddleIndex = fills[1],
                    fillSpriteLastIndex = fills[2],
                    alreadyReceivedSpriteFirstIndex = wons[0],
                    alreadyReceivedSpriteMiddleIndex = wons[1],
                    alreadyReceivedSpriteLastIndex = wons[2],
                    upcomingSpriteFirstIndex = aheads[0],
                    upcomingSpriteMiddleIndex = aheads[1],
                    upcomingSpriteLastIndex = aheads[2],
                    animationData = animation,
                    currentRewardArrow = arrow,
                    checkmark = check,
                    cardRenderer = cardRenderer,
                    cardName = cardName,
                    cardZoom = cardZoom,
                    rewardSign = sign,
                    specialParticles = sparkles,
                    animator = animator,
                    RewardProvider = provider,
                }
            );
    }

    /// <summary>
    /// The three looks of one state of a tier, for its place in the row (first, middle, last): its plate, and the trail through it.
    /// </summary>
    private static SceneObject[] Looks(string state, Color colour, float plateAlpha) =>
        [
            .. new[] { Pivot.Left, Pivot.Center, Pivot.Right }.Select(place =>
                new SceneObject(
                    $"{state}{place}",
                    Ui.Sprite(Sprites.Rounded, CellWidth - 2f * PlateInset, CellHeight - 2f * PlateInset, colour.WithAlpha(plateAlpha))
                        .Named("Plate")
                        .At(0f, 0f, 1f),
                    Trail(place, colour)
                ).Inactive()
            ),
        ];

    /// <summary>A card reward, small, in place of the reward's sign: its name comes with the pointer, and a click shows it whole.</summary>
    private static SceneObject RewardCard(
        out VersusRewardCardRenderer cardRenderer,
        out BasicStringUITooltipReceiver cardName,
        out CardRewardZoomOnClick cardZoom
    )
    {
        var card = AdjustCardColorSubscriber
            .Darkening(new SceneObject("Card", CardTemplates.Front().Scaled(CardScale)))
            .OnLayer(Ui.Layer)
            .AsTemplate();
        var cardCreator = new TriggeredInstantiator { Template = card };
        var cardView = new SceneObject("CardView", new SceneObject("CardAnchor").With(cardCreator).At(0f, 0f, -1f)).With(
            out SubscriptionProvider cardProvider
        );
        // The renderer reads the cell's data; the card below it reads the provider that the renderer fills.
        cardRenderer = new VersusRewardCardRenderer { CardCreator = cardCreator, CardProvider = cardProvider };
        // A card this small cannot be read: its name comes with the pointer over it, and a click shows it whole. The pane that takes
        // the pointer lies in front of the card, whose own parts would take it otherwise.
        var cardPane = new SceneObject("CardPane")
            .At(0f, 0f, -2f)
            .With(new BoxCollider { Size = new Vector2(CardTemplates.Width, CardTemplates.Height) * CardScale })
            .With(out cardName, new BasicStringUITooltipReceiver())
            .With(out cardZoom, new CardRewardZoomOnClick());
        return new SceneObject("CardHolder", cardView, cardPane).With(cardRenderer).Inactive();
    }

    /// <summary>The sparkles over a special tier's reward.</summary>
    private static SceneObject Sparkles() =>
        new SceneObject("Sparkles")
            .At(0f, rewardY, -4f)
            .With(
                new ParticleEmitter
                {
                    Loops = true,
                    PlayAutomatically = true,
                    PerSecond = SparklesPerSecond,
                    Lifetime = (0.6f, 1.2f),
                    Speed = (8f, 24f),
                    Size = (SparkleSize / 2f, SparkleSize),
                    Area = new(CellWidth - 2f * Space.Medium, CellHeight / 2f, 0f),
                    Color = Palette.Chosen,
                }
            )
            .OnLayer(Ui.Layer)
            .Inactive();

    /// <summary>The burst over a reward as its tier is won.</summary>
    private static SceneObject WinBurst(out ParticleEmitter emitter) =>
        new SceneObject("WinBurst")
            .At(0f, rewardY, -4f)
            .With(
                out emitter,
                new ParticleEmitter
                {
                    Duration = 0.1f,
                    Burst = BurstCount,
                    Lifetime = (0.5f, 0.9f),
                    Speed = (BurstSpeed / 2f, BurstSpeed),
                    Size = (SparkleSize, 2f * SparkleSize),
                    Drag = 2f,
                    StartColors = [Palette.Chosen, Palette.Brass, Palette.Selectable],
                }
            )
            .OnLayer(Ui.Layer);

    /// <summary>The line of the trail through a cell, from its centre to the side where the trail goes on, with a node on it.</summary>
    private static SceneObject Trail(Pivot place, Color colour)
    {
        var half = CellWidth / 2f;
        var (from, to) = place switch
        {
            Pivot.Left => (0f, half),
            Pivot.Right => (-half, 0f),
            _ => (-half, half),
        };
        return new SceneObject(
            "Trail",
            Ui.Sprite(Sprites.Pill, to - from, TrailHeight, colour).Named("Line").At((from + to) / 2f, 0f, 0f),
            Ui.Sprite(Sprites.Disc, NodeSize, NodeSize, colour).Named("Node").At(0f, 0f, -1f)
        ).At(0f, trailY, -1f);
    }

    /// <summary>
    /// Waiting for the cell to be set up, then the next tier to win pulses (and sparkles on a special tier), every other tier rests,
    /// and a win swells the reward with a burst of sparks and reports its end.
    /// </summary>
    private static AnimatorController Machine()
    {
        const string special = VersusDailyRewardRenderer.SpecialParameter;
        const string current = VersusDailyRewardRenderer.CurrentParameter;
        const string ready = VersusDailyRewardRenderer.ReadyParameter;
        const string win = VersusDailyRewardRenderer.WinParameter;
        AnimationClip resting(string name, bool isSpecial) =>
            new AnimationClip(name, Motion.Transition)
                .Activate("Sparkles", (0f, false))
                .Activate("Content/SpecialStar", (0f, isSpecial))
                .Scale("Content/Reward", (0f, 1f));
        AnimationClip pulsing(string name, bool isSpecial) =>
            new AnimationClip(name, PulseSeconds)
                .Activate("Sparkles", (0f, isSpecial))
                .Activate("Content/SpecialStar", (0f, isSpecial))
                .Scale("Content/Reward", (0f, 1f), (PulseSeconds / 2f, PulseScale, Easing.InOutSine), (PulseSeconds, 1f, Easing.InOutSine))
                .Looping();
        var winning = new AnimationClip("Winning", WinSeconds)
            .Activate("Sparkles", (0f, false))
            .Scale("Content/Reward", (0f, 1f), (BurstAt, WinScale, Easing.OutBack), (WinSeconds, 1f, Easing.InOutSine))
            .Event(BurstAt, nameof(VersusRewardParticleAnimController.PlayParticles))
            .EventAtEnd(nameof(VersusDailyRewardAnimationData.Evt_FinishedWinAnimation));
        var machine = new AnimatorController().Parameter(special, ParameterKind.Bool).State("Waiting").To(winning.Name, When.True(win));
        machine.To("SpecialNext", When.True(ready), When.True(current), When.True(special));
        machine.To("Next", When.True(ready), When.True(current), When.False(special));
        machine.To("SpecialRest", When.True(ready), When.False(current), When.True(special));
        machine.To("Rest", When.True(ready), When.False(current), When.False(special));
        foreach (
            var (state, clip, isCurrent) in new[]
            {
                ("Next", pulsing("Next", false), true),
                ("SpecialNext", pulsing("SpecialNext", true), true),
                ("Rest", resting("Rest", false), false),
                ("SpecialRest", resting("SpecialRest", true), false),
            }
        )
        {
            machine.State(clip).To(winning.Name, When.True(win));
            if (isCurrent)
                machine.To("Waiting", When.False(current));
            else
                machine.To("Waiting", When.True(current));
        }
        // After its win the cell keeps the look that its routines give it.
        return machine.State(winning).Then("Won").State("Won");
    }
}
