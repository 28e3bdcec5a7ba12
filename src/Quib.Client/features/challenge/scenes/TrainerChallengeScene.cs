using System.Globalization;
using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>
/// The trainer challenge's league hall: the league and its switch along the top, the current trainer standing on the left with their
/// name and stars, the league's trainers and the reward track under them on the right, and the deck tray with Challenge along the
/// bottom. One animator walks the trainers in and out and raises the league trophy; the explanations lie over the trainer.
/// </summary>
public static class TrainerChallengeScene
{
    private const float TopY = 250f;
    private const float StageX = -416f;
    private const float StageY = 64f;
    private const float FigureWidth = 240f;
    private const float FigureHeight = 300f;
    private const float WalkDistance = 520f;
    private const float WalkSeconds = 0.45f;
    private const float OpponentWidth = 170f;
    internal const float OpponentHeight = 176f;
    internal const float OpponentListWidth = 3f * OpponentWidth + 2f * Space.Small;

    /// <summary>
    /// The middle of the trainers' row, whose track of rewards and the league's prize at its end keep to the tray's right edge, as the
    /// league switch above them does.
    /// </summary>
    internal const float ListX = TrayWidth / 2f - LeagueHallTrack.TrackWidth + OpponentListWidth / 2f;

    private const float MatchupWidth = 136f;
    private const float MatchupHeight = 2f * TrainerBoxSize + 3f * Space.Huge + Space.Medium;

    /// <summary>The matchup's middle, halfway between the trainer's figure and the trainers' row.</summary>
    private const float MatchupX = (StageX + FigureWidth / 2f + ListX - OpponentListWidth / 2f) / 2f;
    private const float PortraitSize = 88f;
    internal const float OpponentsY = 96f;
    private const float StarSize = 20f;
    internal const float TrayWidth = 1232f;
    private const float TrainerBoxSize = 72f;
    private const float CalloutWidth = 360f;
    private const float TrophySize = 180f;

    /// <summary>The colour of each league, from Gold to the City Championship.</summary>
    internal static readonly Color[] LeagueColors = [Palette.Brass, Palette.Selectable, Palette.OpponentSide];

    private static readonly Color[] LeagueWashes =
    [
        Palette.Brass.WithAlpha(0.18f),
        Palette.Selectable.WithAlpha(0.16f),
        Palette.OpponentSide.WithAlpha(0.2f),
    ];

    [Scene(SceneNames.TrainerChallenge)]
    public static SceneObject Build()
    {
        var provider = new SubscriptionProvider();
        var setup = new SetupInitialTCLeagueDisplay { Provider = provider };

        var stage = new SceneObject("TrainerStand").At(StageX, StageY, -2f);
        var instantiator = new InstantiateNextTCOpponent
        {
            opponentTemplates = [.. OpponentNames.ByKey.Values.Select(name => new TCOpponentTemplate(name, Figure(name)))],
        };
        stage.With(instantiator);
        var selector = new TCNextOpponentSelector { leagueSetup = setup, trainerInstantiator = instantiator };
        var events = new HandleTrainerChallengeAnimEvents
        {
            opponentInstantiator = instantiator,
            opponentTransitioner = selector,
            leagueSetup = setup,
        };
        (instantiator.animEvents, selector.animEvents) = (events, events);

        var trophy = Ui.Stack(
                Ui.Sprite(Sprites.Halo, TrophySize * 1.6f, TrophySize * 1.6f, Palette.Chosen.WithAlpha(0.5f)),
                Ui.Icon(Icons.Trophy, TrophySize, Palette.Chosen),
                Ui.Heading(ChallengeTexts.LeagueTrophy, CalloutWidth).At(0f, -TrophySize / 2f - Space.Large)
            )
            .Named("LeagueTrophy")
            .At(StageX, StageY + Space.Large, -3f);
        var explanation = Callout(
            "ExplanationCallout",
            ChallengeTexts.ExplanationTitle,
            ChallengeTexts.ExplanationBody,
            out var dismissExplanation,
            out var explanationBody
        );
        // Its words follow the league that the hall shows.
        explanation.With(
            new SetLabelFromTCContext
            {
                animEvents = events,
                label = explanationBody,
                leagueKeys =
                [
                    new(League.Gold, ChallengeTexts.ExplanationGold),
                    new(League.Platinum, ChallengeTexts.ExplanationPlatinum),
                    new(League.CityChampionship, ChallengeTexts.ExplanationCity),
                ],
            }
        );
        dismissExplanation.With(new DismissTCExplanationCalloutOnSelect { animEvents = events });
        var loss = Callout("LossCallout", ChallengeTexts.LossTitle, ChallengeTexts.LossBody, out var dismissLoss, out _);
        dismissLoss.With(new DismissTCLossCalloutOnSelect { animEvents = events });
        var washes = LeagueWashes
            .Select((wash, index) => Ui.Sprite(Sprites.Solid, 1f, 1f, wash).Named("Wash" + (index + 1)).With<CoverScreen>())
            .ToArray();

        var hall = new SceneObject(
            "LeagueHall",
            [
                Ui.Sprite(Sprites.Halo, FigureWidth * 2f, FigureWidth, Palette.Shadow.WithAlpha(0.5f))
                    .At(StageX, StageY - FigureHeight / 2f, -1f),
                stage,
                trophy,
                explanation.At(StageX + Space.Large, StageY - Space.Huge, -6f),
                loss.At(StageX + Space.Large, StageY - Space.Huge, -6f),
            ]
        );
        var animator = new Animator(Stand(events));
        hall.Tagged(Finder.TAG).With(animator, events, selector, new DisplayTCLossCallout { animEvents = events });
        events.animator = animator;
        var backgrounds = new SceneObject("LeagueBackgrounds", [.. washes])
            .With(out Animator backgroundAnimator, new Animator(Backgrounds(events, washes.Length)))
            .With(new TCBackgroundSceneAnimator { backgroundsKey = events.backgroundsIndexAnimParam });
        events.backgroundAnimator = backgroundAnimator;

        // On a window taller than 16:9 the league's name keeps under the header and the tray to the bottom edge, and the stand, the
        // trainers and the track stay in the middle of the room between them rather than leaving it empty below.
        return Ui.Screen(
            SceneNames.TrainerChallenge,
            backgrounds.At(0f, 0f, ScreenDepth.Background - 1f),
            new SceneObject(
                "TrainerChallenge",
                hall.KeptCentred(),
                Top().UnderHeader(),
                CurrentTrainer().KeptCentred(),
                Opponents().KeptCentred(),
                LeagueHallTrack.Build(events).KeptCentred(),
                TrainerChallengeTray.Build(provider)
            )
                .At(0f, -ControlSize.HeaderHeight / 2f)
                .With(provider, setup, new DisplayInitialTCExplanationCallout { animEvents = events }),
            Ui.NavigationBar(),
            new SceneObject("QueueView").Tagged(Finder.TAG).With(new QueueViewMediator())
        );
    }

    /// <summary>
    /// The stand's states: the league's wash fading in, then waiting; the trainer walking out and the next walking in; the trophy; and
    /// the two explanations over the stand.
    /// </summary>
    private static AnimatorController Stand(HandleTrainerChallengeAnimEvents events)
    {
        var controller = new AnimatorController()
            .Parameter(events.backgroundsIndexAnimParam, ParameterKind.Int)
            .Parameter(events.showingTrophyParameter, ParameterKind.Bool)
            .Parameter(events.tasniTCExplanationParam, ParameterKind.Bool)
            .Parameter(events.lossCalloutAnimParam, ParameterKind.Bool)
            .Parameter(events.tcCompleteParam, ParameterKind.Bool)
            .Parameter(events.newLeagueRewardTrackParameter, ParameterKind.Trigger)
            .State(
                new AnimationClip("Arriving", Motion.Flight)
                    .Activate("LeagueTrophy", (0f, false))
                    .Activate("ExplanationCallout", (0f, false))
                    .Activate("LossCallout", (0f, false))
                    .EventAtEnd(nameof(HandleTrainerChallengeAnimEvents.Event_BackgroundLoaded))
            )
            .Then("Idle")
            // Waiting puts away whatever the states before it showed, and offers the league's large prize.
            .State(
                new AnimationClip("Idle", Motion.Feedback)
                    .Activate("LeagueTrophy", (0f, false))
                    .Activate("ExplanationCallout", (0f, false))
                    .Activate("LossCallout", (0f, false))
                    .Event(0f, nameof(HandleTrainerChallengeAnimEvents.Event_SetLargePrizeActive))
            )
            .To("TrainerTransition", When.Trigger(events.trainerTransitionParameter))
            .To("Trophy", When.Above(events.leagueTrophyAnimParam, 0), When.True(events.showingTrophyParameter))
            .To("Explaining", When.True(events.tasniTCExplanationParam))
            .To("Consoling", When.True(events.lossCalloutAnimParam))
            .State(
                new AnimationClip("TrainerTransition", 2f * WalkSeconds + Motion.Feedback)
                    // Out to the left, and the next trainer in from the same side.
                    .MoveX(
                        "TrainerStand",
                        (0f, StageX),
                        (WalkSeconds, StageX - WalkDistance, Easing.InCubic),
                        (WalkSeconds + Motion.Feedback, StageX - WalkDistance),
                        (2f * WalkSeconds + Motion.Feedback, StageX, Easing.OutCubic)
                    )
                    .Event(WalkSeconds, nameof(HandleTrainerChallengeAnimEvents.DestroyCurrentOpponent))
                    .Event(WalkSeconds + Motion.Feedback / 2f, nameof(HandleTrainerChallengeAnimEvents.InstatiateCurrentOpponent))
                    .EventAtEnd(nameof(HandleTrainerChallengeAnimEvents.Event_RewardReceivedDisplayed))
            )
            .Then("Idle")
            .State(
                new AnimationClip("Trophy", 1.2f)
                    .Activate("LeagueTrophy", (0f, true))
                    // The large prize goes with the trophy.
                    .Event(0f, nameof(HandleTrainerChallengeAnimEvents.Event_SetLargePrizeInactive))
                    .Scale("LeagueTrophy", (0f, 0.2f), (Motion.Flight, 1.1f, Easing.OutBack), (Motion.Flight + Motion.Feedback, 1f))
                    .EventAtEnd(nameof(HandleTrainerChallengeAnimEvents.Event_TrophyAnimFinished))
            )
            .Then("TrophyShown")
            .State("TrophyShown")
            .To("Idle", When.False(events.showingTrophyParameter))
            .State(Showing("Explaining", "ExplanationCallout"))
            .To("Idle", When.False(events.tasniTCExplanationParam))
            .State(Showing("Consoling", "LossCallout"))
            .To("Idle", When.False(events.lossCalloutAnimParam));
        return controller;
    }

    /// <summary>One wash of colour for each league; the trophy's background keeps the last league's.</summary>
    private static AnimatorController Backgrounds(HandleTrainerChallengeAnimEvents events, int leagues)
    {
        var controller = new AnimatorController().Parameter(events.backgroundsIndexAnimParam, ParameterKind.Int).State("Unlit");
        for (var league = 1; league <= leagues; league++)
        {
            var clip = new AnimationClip("League" + league, Motion.Flight);
            for (var wash = 1; wash <= leagues; wash++)
                clip.Activate("Wash" + wash, (0f, wash == league));
            controller.AnyState().To(clip.Name, When.Is(events.backgroundsIndexAnimParam, league)).State(clip);
        }
        return controller;
    }

    private static AnimationClip Showing(string name, string path) =>
        new AnimationClip(name, Motion.Transition)
            .Activate(path, (0f, true))
            .Fade(path, (0f, 0f), (Motion.Transition, 1f))
            .Looping(WrapMode.Hold);

    /// <summary>
    /// A trainer standing on the stand, in their own figure; one without a figure of their own wears the default trainer's.
    /// </summary>
    private static SceneObject Figure(string name) =>
        new SceneObject(
            "Trainer." + name,
            Ui.Picture(
                string.Format(CultureInfo.InvariantCulture, ArtNames.TrainerFullBodyPattern, FigureOf(name)),
                FigureWidth,
                FigureHeight
            )
        )
            .OnLayer(Ui.Layer)
            .AsTemplate();

    private static string FigureOf(string name)
    {
        var trainer = name.ToLowerInvariant();
        return ArtNames.ComputerTrainers.Contains(trainer) ? ArtNames.TrainerPicture(trainer) : ArtNames.DefaultTrainer;
    }

    /// <summary>An explanation beside the trainer, with a button that puts it away.</summary>
    private static SceneObject Callout(string name, string titleKey, string bodyKey, out SceneObject dismiss, out JuxFTPTextArea body)
    {
        dismiss = Ui.PrimaryButton(ChallengeTexts.CalloutDismiss, ControlSize.ButtonWidth).Named(name + ".Dismiss");
        return Ui.Panel(
                Ui.Column(
                    Space.Small,
                    Pivot.Left,
                    Ui.Heading(titleKey, CalloutWidth, Pivot.Left),
                    Ui.Body(bodyKey, CalloutWidth, lines: 4, align: Pivot.Left).Get(out body),
                    dismiss
                )
            )
            .Named(name);
    }

    /// <summary>The league's name, the league switch and the explanation of the challenge.</summary>
    private static SceneObject Top()
    {
        var name = Ui.Title(null, 560f, Pivot.Left).Named("LeagueName").Get(out JuxFTPTextArea nameLabel);
        name.With(
            new DisplayCurrentTCLeagueName
            {
                label = nameLabel,
                headers = [.. TCLeagueDropdownDisplay.Leagues.Select(entry => new TCLeagueHeader(entry.League, entry.Key))],
            }
        );
        var dropdown = Ui.PopupList("LeagueDropdown", ControlSize.FieldWidth).With(new TCLeagueDropdownDisplay());
        var info = Ui.IconButton(Icons.Info).Named("ChallengeInfo").With(new TrainerChallengeInfoButton());
        // Codes unlock more decks for the tray; Escape on the codes screen comes back to the hall.
        var codes = Ui.IconButton(Icons.Code)
            .Named("RedeemDeckCode")
            .Get(out ImageButton codesButton)
            .With(
                new SceneTransitionButton
                {
                    SceneName = SceneNames.ShopCodeRedemption,
                    HideInScene = false,
                    ComesBack = true,
                }
            );
        var row = Ui.Row(Space.Small, Ui.Caption(ChallengeTexts.LeagueSwitch), dropdown, info, codes)
            .With(new SetItemsStatusFromShopStatus { items = [codes], buttons = [codesButton] });
        return new SceneObject("Top", name.At(-TrayWidth / 2f + 280f, TopY), row.At(TrayWidth / 2f - Ui.SizeOf(row).X / 2f, TopY));
    }

    /// <summary>The current trainer's name under the stand, and beside the trainer the match that Challenge starts.</summary>
    private static SceneObject CurrentTrainer()
    {
        var name = Ui.Heading(null, FigureWidth + Space.Huge).Named("CurrentTrainerName").Get(out JuxFTPTextArea nameLabel);
        name.With(new DisplayTCOpponentNameFromSelectedData { label = nameLabel });
        var pill = Ui.Stack(Ui.Sprite(Sprites.Pill, FigureWidth + 2f * Space.Huge, ControlSize.Height + Space.Small, Palette.Panel), name);
        var nameY = StageY - FigureHeight / 2f - Space.Medium;
        return new SceneObject("CurrentTrainer", pill.At(0f, nameY), Matchup().At(MatchupX - StageX, StageY)).At(StageX, 0f, -4f);
    }

    /// <summary>
    /// In the gap between the trainer and the league's row, one panel with the match that Challenge starts: the trainer's deck over
    /// the player's, face to face.
    /// </summary>
    private static SceneObject Matchup()
    {
        const float boxY = TrainerBoxSize / 2f + Space.Large;
        return Ui.Surface(
                Sprites.Well,
                MatchupWidth,
                MatchupHeight,
                TrainerDeckBox().At(0f, boxY),
                Ui.Text(VersusTexts.Versus, TextLook.Strong, MatchupWidth - 2f * Space.Small).Named("Versus").At(0f, 0f),
                PlayerDeckBox().At(0f, -boxY)
            )
            .Named("Matchup");
    }

    /// <summary>The box of the deck that the trainer plays, whole or in two halves, under its caption.</summary>
    private static SceneObject TrainerDeckBox()
    {
        SceneObject box(string name, float width, out AssetBundleTexture texture)
        {
            var picture = Ui.Picture(null, width, TrainerBoxSize).Named(name).Get(out TextureWidget widget);
            texture = new AssetBundleTexture { Texture = widget, RunOnStart = false };
            return picture.With(texture);
        }
        var whole = box("Whole", TrainerBoxSize, out var wholeTexture);
        var left = box("Left", TrainerBoxSize / 2f, out var leftTexture).At(-TrainerBoxSize / 4f, 0f);
        var right = box("Right", TrainerBoxSize / 2f, out var rightTexture).At(TrainerBoxSize / 4f, 0f);
        return new SceneObject(
            "TrainerDeckBox",
            whole,
            left.Inactive(),
            right.Inactive(),
            Ui.Caption(ChallengeTexts.TrainerDeck, MatchupWidth - Space.Small).At(0f, TrainerBoxSize / 2f + Space.Medium)
        ).With(
            new TCOpponentDeckRenderer
            {
                deckBox = wholeTexture,
                leftDeckBox = leftTexture,
                rightDeckBox = rightTexture,
            }
        );
    }

    /// <summary>
    /// Under the trainer's box, the box of the selected deck, drawn on a flat mesh whose material shows the box's
    /// picture; until a deck is chosen it shows the default box.
    /// </summary>
    private static SceneObject PlayerDeckBox()
    {
        var picture = new SceneObject("Box")
            .Scaled(TrainerBoxSize, TrainerBoxSize)
            .With(
                new MeshRenderer
                {
                    SharedMesh = Mesh.UnitQuad,
                    SharedMaterial = new(Shader.Plain, Resources.Load<Texture>(ArtNames.DefaultDeckBox)),
                }
            )
            .With(out SubscriptionProvider boxProvider, new SubscriptionProvider())
            .With(out AssetBundleMaterial material, new AssetBundleMaterial { RunOnStart = false })
            .With(new DisplaySelectedTCBundleBox { material = material });
        return new SceneObject(
            "PlayerDeckBox",
            picture,
            Ui.Caption(ChallengeTexts.YourDeck, MatchupWidth - Space.Small).At(0f, -TrainerBoxSize / 2f - Space.Medium)
        )
            .With(new SetupTCDeckboxData { deckBoxProvider = boxProvider })
            .OnLayer(Ui.Layer);
    }

    /// <summary>The league's trainers in order: portrait, name, stars, and a lock on those not yet open.</summary>
    private static SceneObject Opponents()
    {
        var source = new TrainerChallengeOpponentListDataSource();
        var list = SidewaysList("Opponents", OpponentListWidth, OpponentHeight, OpponentItem(), source, OpponentWidth);
        return new SceneObject(
            "TrainersOfTheLeague",
            Ui.Heading(ChallengeTexts.LeagueTrainers, OpponentListWidth, Pivot.Left)
                .At(ListX, OpponentsY + OpponentHeight / 2f + Space.Large),
            list.At(ListX, OpponentsY)
        );
    }

    internal static SceneObject OpponentItem()
    {
        var renderer = new TCOpponentRenderer();
        var lockedTooltip = new BasicStringUITooltipReceiver();
        var portrait = Ui.Picture(null, PortraitSize, PortraitSize).Named("Portrait").Get(out TextureWidget picture);
        var name = Ui.Text(null, TextLook.Strong, OpponentWidth - Space.Medium).Named("Name").Get(out JuxFTPTextArea nameLabel);
        // Under the name, the colours of the deck that the trainer plays.
        var colours = Ui.Caption(null, OpponentWidth - Space.Medium).Named("DeckColours").Get(out JuxFTPTextArea coloursLabel);
        var stars = Enumerable
            .Range(1, TrainerChallengeScenario.MaxStars)
            .Select(star => Ui.Icon(Icons.StarFilled, StarSize, Palette.Chosen).Named("Star" + star))
            .ToArray();
        var emptyStars = Ui.Row(
            Space.Tiny,
            [.. Enumerable.Range(1, TrainerChallengeScenario.MaxStars).Select(_ => Ui.Icon(Icons.Star, StarSize, Palette.MutedText))]
        );
        var check = Ui.Icon(Icons.Check, StarSize, Palette.Success).Named("AllStars");
        var prize = Ui.Icon(Icons.Gift, StarSize, Palette.MutedText).Named("Prize").Get(out SpriteWidget prizeIcon);
        var locked = Ui.Stack(
                Ui.Sprite(Sprites.Disc, 48f, 48f, Palette.Night.WithAlpha(0.8f)),
                Ui.Icon(Icons.Lock, ControlSize.Icon, Palette.MutedText)
            )
            .Named("Locked");
        var beaten = Ui.Icon(Icons.Medal, ControlSize.Icon, Palette.Success).Named("Beaten").Get(out SpriteWidget beatenIcon);
        // The glow's sprite keeps a margin for its haze, so that its arrow lies on the ground's.
        var selection = Ui.Sprite(
                Sprites.ChevronGlow + Sprites.PlaceFirst,
                OpponentWidth + Space.Large,
                OpponentHeight + Space.Large,
                Palette.Chosen
            )
            .Named("Selected")
            .Get(out SpriteWidget selected);
        var glow = Ui.Glow(OpponentWidth, OpponentHeight, Palette.Selectable).Named("Highlight").Get(out SpriteWidget highlight);
        renderer.MouseOverHighlight = highlight;
        // The ground is an arrow shaped by the trainer's place in the row; behind it, the league's rim once every star is won.
        var chevron = Ui.Sprite(Sprites.ChevronOpen + Sprites.PlaceFirst, OpponentWidth, OpponentHeight)
            .Named("Chevron")
            .Get(out SpriteWidget chevronSprite);
        var rims = new[] { League.Gold, League.Platinum, League.CityChampionship }
            .Select(league =>
            {
                var rim = Ui.Sprite(Sprites.BackerGold + Sprites.PlaceFirst, OpponentWidth + Space.Small, OpponentHeight + Space.Small)
                    .Named("TrophyBacker." + league)
                    .Get(out SpriteWidget rimSprite);
                rimSprite.Enabled = false;
                return rim.With(
                    new DisplayTCOpponentTrophyBacker
                    {
                        backer = rimSprite,
                        league = league,
                        goldSprite = Sprites.BackerGold,
                        platinumSprite = Sprites.BackerPlatinum,
                        citySprite = Sprites.BackerCity,
                    }
                );
            })
            .ToArray();
        return Ui.Box(
                "Opponent",
                OpponentWidth,
                OpponentHeight,
                glow.At(0f, 0f, 1f),
                new SceneObject("TrophyBackers", rims).At(0f, 0f, 0.5f),
                chevron,
                selection.At(0f, 0f, 0.7f),
                portrait.At(0f, Space.Huge, -1f),
                locked.At(0f, Space.Huge, -2f),
                beaten.At(OpponentWidth / 2f - Space.Large, OpponentHeight / 2f - Space.Large, -2f),
                name.At(0f, -Space.Large + Space.Tiny / 2f, -1f),
                colours.At(0f, -Space.Huge - Space.Small - Space.Tiny / 2f, -1f),
                Ui.Stack(emptyStars, Ui.Row(Space.Tiny, stars)).At(-Space.Medium, -OpponentHeight / 2f + Space.Large, -1f),
                Ui.Row(Space.Tiny, check, prize).At(OpponentWidth / 2f - Space.Huge - Space.Tiny, -OpponentHeight / 2f + Space.Large, -1f)
            )
            .Solid()
            .With(lockedTooltip)
            .With(
                new MutableBounds { Size = new Vector3(OpponentWidth, OpponentHeight, 1f) },
                new SubscriptionProvider(),
                new DragRelay(),
                renderer,
                new DisplayTCOpponentName { label = nameLabel },
                new DisplayTCOpponentImage { picture = picture },
                new DisplayTCOpponentDeckColors { label = coloursLabel },
                new DisplayFromSelectedOpponent { selectionSprite = selected },
                new SetDisplayFromFullStarsGained
                {
                    stars = stars,
                    checkMark = check,
                    prize = prizeIcon,
                },
                new DisplayTCOpponentBeaten { beatenMark = beatenIcon },
                new SetStatusFromUnavailableTCOpponent { shownWhenLocked = [locked] },
                new ExplainLockedTCOpponent { tooltip = lockedTooltip },
                new SetLabelColorFromTCOpponentAvailable { label = nameLabel },
                new SetSpriteColorFromTCOpponentAvailable { widget = picture },
                new DisplayTCBackgroundChevron
                {
                    chevron = chevronSprite,
                    availableAtlas = Skin.Atlas,
                    unavailableAtlas = Skin.Atlas,
                }
            )
            .OnLayer(Ui.Layer);
    }

    internal static SceneObject SidewaysList<T>(
        string name,
        float width,
        float height,
        SceneObject item,
        SelectableItemListDataSource<T> source,
        float itemWidth
    )
        where T : class, IVersionedModel
    {
        var tiles = new TileArea { Gap = new(Space.Small, 0f), MaxSize = Vector2.Zero };
        var scrolling = Ui.ScrollingItems(
            name,
            width,
            height,
            tiles,
            new ScalingItemInstantiator { Template = item.AsTemplate<MonoBounds>() }
        );
        var scroll = scrolling.GetComponentInChildren<ScrollPanel>()!;
        (scroll.Orientation, scroll.HasMomentum, scroll.ScrollBar) = (Orientation.Horizontal, false, null);
        scrolling.GetComponentInChildren<ScrollBar>()!.SceneObject.SetActive(false);
        var left = Ui.Sprite(Sprites.FadeDown, height, Space.Large, Palette.Shadow.WithAlpha(0.5f))
            .Named("LeftShade")
            .Get(out SpriteWidget leftShade);
        var right = Ui.Sprite(Sprites.FadeDown, height, Space.Large, Palette.Shadow.WithAlpha(0.5f))
            .Named("RightShade")
            .Get(out SpriteWidget rightShade);
        source.List = scrolling.GetComponentInChildren<ItemList>()!;
        (source.ItemSizeVector, source.ItemCenterVector) = (new Vector3(itemWidth, height, 1f), Vector3.Zero);
        (source.ShadowSpriteLeft, source.ShadowSpriteRight) = (leftShade, rightShade);
        var arrows = Ui.Row(width + 2f * Space.Large, left.Inactive(), right.Inactive());
        (source.LeftScrollButton, source.RightScrollButton) = (left, right);
        return Ui.Stack(scrolling, arrows.At(0f, 0f, -2f)).Named(name + "Area").With(source);
    }
}
