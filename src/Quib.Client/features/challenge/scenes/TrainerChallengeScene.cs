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

    /// <summary>
    /// The share of a taller window's spare height by which the trainer's figure grows about its middle, its halo and name moving down
    /// with its feet: on a 4:3 window it stands 0.4 taller and fills the height of the room between the league's name and the tray.
    /// </summary>
    private const float FigureShareOfSpareHeight = 0.5f;

    /// <summary>As large as the tallest window's share gives, 4:3's, and well clear of the matchup beside the figure.</summary>
    private const float FigureMostGrowth = 0.4f;

    /// <summary>What the figure's feet, and the halo and the name below them, move down by: half of what the figure grows.</summary>
    private const float FeetShareOfSpareHeight = FigureShareOfSpareHeight / 2f;
    private const float WalkDistance = 520f;
    private const float WalkSeconds = 0.45f;
    internal const float OpponentWidth = 170f;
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
    internal const float PortraitSize = 88f;
    internal const float OpponentsY = 96f;
    internal const float StarSize = 20f;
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
                    .At(StageX, StageY - FigureHeight / 2f, -1f)
                    .With(new SpareHeight { Move = FeetShareOfSpareHeight }),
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
                TrainerOpponentList.Build().KeptCentred(),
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
    private static SceneObject Figure(string name) => new SceneObject(
            "Trainer." + name,
            Ui.Picture(
                    string.Format(CultureInfo.InvariantCulture, ArtNames.TrainerFullBodyPattern, FigureOf(name)),
                    FigureWidth,
                    FigureHeight
                )
                // On the picture, as the stand gives the figure that it makes the template's own scale.
                .With(new GrowWithSpareHeight { Share = FigureShareOfSpareHeight, MostGrowth = FigureMostGrowth })
        ).OnLayer(Ui.Layer).AsTemplate();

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
        return new SceneObject(
            "CurrentTrainer",
            pill.At(0f, nameY).With(new SpareHeight { Move = FeetShareOfSpareHeight }),
            Matchup().At(MatchupX - StageX, StageY)
        ).At(StageX, 0f, -4f);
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
}
