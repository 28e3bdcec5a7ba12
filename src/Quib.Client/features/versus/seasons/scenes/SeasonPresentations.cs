/*
 * Builds the scene objects for season rewards and notices and wires their components together;
 * playing them is left to the controllers attached here. The two reward presentations keep an
 * active root and an inactive child, Holder, which the shared clips Gathering, Held and Dismissed
 * switch on and off by name. The single reward puts those clips in a ClipPlayer, while the three
 * cards use them as states of an Animator that waits for triggers. Both make their card places
 * through PresentedCard, and both notices take their frame, text and close button from Notice.
 * Parts are built before the components that point at them, mostly through out parameters, so the
 * order of statements matters.
 */
namespace jux.versus;

/// <summary>
/// What stands over the versus screen for its season: the two presentations of an earned reward, one thing or three cards, and the
/// notices of a first visit and of a new season.
/// </summary>
public static class SeasonPresentations
{
    /// <summary>
    /// Sizes the sign and the token coin, and is also the height that the fitting component is
    /// given for those two; the uses must stay equal or the dialog leaves the wrong room.
    /// </summary>
    private const float PresentedIcon = 96f;

    /// <summary>
    /// The outer width of the reward dialogs but the text width of the notices, whose frame adds
    /// Space.Huge on either side.
    /// </summary>
    private const float PresentationWidth = 440f;
    private const float SmallScale = 0.6f;

    /// <summary>
    /// The clips find the object by this name, so the child of each presentation's root must carry
    /// it.
    /// </summary>
    private const string Holder = "Holder";
    private const string HeldCardsClip = "CardsHeld";
    private const string DismissedCardsClip = "CardsDismissed";
    /// <summary>
    /// Applied both to the card template and to the box around it; a different scale in one of them
    /// would make the card overflow its place or float in it.
    /// </summary>
    private const float PresentedCardScale = 0.45f;
    private const float FinestCardScale = 0.6f;

    /// <summary>The shield is made under the presentation's root, so the presentation itself stands a little nearer.</summary>
    private const float InFrontOfShield = -2f;
    /// <summary>
    /// Sets the number of slots, the length of the reveal and the length of the held state
    /// together, so a change here carries through to all three.
    /// </summary>
    private const int CardPlaces = 3;
    /// <summary>
    /// With three places the cards start at 0, 0.2 and 0.4 seconds.
    /// </summary>
    private const float CardRevealStep = 0.2f;

    /// <summary>
    /// The presentations of earned rewards, which stand over the whole screen until the player clicks, and close with the word that
    /// a click goes on.
    /// </summary>
    public static SceneObject Presentations() =>
        Presentations(SeasonTexts.RewardTitle, SeasonTexts.Earned, SeasonTexts.CardsTitle, TutorialTexts.TapToContinue);

    /// <summary>The same presentations under the titles of another track, such as training's.</summary>
    public static SceneObject Presentations(string rewardTitle, string earned, string cardsTitle, string clickHint) =>
        new SceneObject("SeasonPresentations", SingleReward(rewardTitle, earned, clickHint), CardsReward(cardsTitle, clickHint)).At(
            0f,
            0f,
            ScreenDepth.Popups
        );

    /// <summary>
    /// Stacks every possible picture of a reward in one box, with only the sign active at first,
    /// and hands the alternatives to the components that choose among them and fit the dialog to
    /// the choice.
    /// </summary>
    private static SceneObject SingleReward(string rewardTitle, string earned, string clickHint)
    {
        var provider = new SubscriptionProvider();
        // The full size is the room of a card; the item and box pictures use only its width, as
        // the side of a square.
        var pictureSize = new Vector2(CardTemplates.Width, CardTemplates.Height) * PresentedCardScale;
        var icon = Ui.Icon(Icons.Coin, PresentedIcon, Palette.Brass).Named("Sign").Get(out SpriteWidget rewardIcon);
        var coin = Ui.TokenCoin(PresentedIcon).Named("Tokens").Inactive();
        var picture = Ui.Picture(null, pictureSize.X, pictureSize.X).Named("ItemPicture").Get(out TextureWidget pictureWidget).Inactive();
        // One loader serves three users: it fills this picture's widget, PictureInBox watches the
        // pair, and the texture renderer below receives it as RewardBundleTexture.
        picture.With(out AssetBundleTexture bundle, new AssetBundleTexture { Texture = pictureWidget });
        picture.With(new PictureInBox { Loader = bundle, Picture = pictureWidget });
        var cardHolder = PresentedCard("Card", out var cardRenderer).Inactive();
        var box = Ui.Picture(null, pictureSize.X, pictureSize.X).Named("BoxPicture").Get(out TextureWidget boxPicture).Inactive();
        var shown = Ui.Box("Shown", pictureSize.X, pictureSize.Y, icon, coin, picture, box, cardHolder)
            .With(
                new VersusSeasonRewardUITextureRenderer
                {
                    NonArchetypeRewardUITexture = icon,
                    ArchetypeRewardUITexture = picture,
                    TokenRewardUITexture = coin,
                    SpecialReward = boxPicture,
                    RewardBundleTexture = bundle,
                }
            );
        var amount = Ui.Title(null).Get(out JuxFTPTextArea amountText);
        var name = Ui.Body(null, PresentationWidth - 2f * Space.Huge).Get(out JuxFTPTextArea nameText);
        var points = Ui.Caption(earned).Named("Earned");
        var heading = Ui.Heading(rewardTitle);
        SceneObject[] closing = [points, Ui.Caption(clickHint).Named("ClickHint")];
        // The column's order is repeated in the fitting component below, which takes the heading
        // as above the picture and all the rest as below it, so a part added here belongs in one
        // of those lists too. Its pictures and heights pair up by position: the card with the
        // card's height, the two squares with its width, the coin and the sign with PresentedIcon.
        // The room of the amount includes one column gap, since a hidden amount gives up both.
        var card = Ui.Dialog("SingleReward", PresentationWidth, Ui.Column(Space.Medium, [heading, shown, amount, name, .. closing]));
        // Tokens and signs take the room of their icon, an item's picture a square, and only a card the room of a card; a single item
        // has no amount, and its name follows the picture.
        card.With(
            new FitPresentationToReward
            {
                shown = shown,
                pictures = [cardHolder, picture, box, coin, icon],
                heights = [pictureSize.Y, pictureSize.X, pictureSize.X, PresentedIcon, PresentedIcon],
                above = [heading],
                below = [amount, name, .. closing],
                frame = [card.FindChild("Background")!, card.FindChild(Sprites.Shadow)!],
                amount = amountText,
                amountRoom = Ui.SizeOf(amount).Y + Space.Medium,
            }
        );
        card.With(
            new VersusSeasonRewardIcon
            {
                icon = rewardIcon,
                caption = nameText,
                large = true,
            },
            new VersusSeasonRewardAmountLabel { label = amountText }
        );
        // The ring's radius is half the dialog's width, 220, so the orbs start around the card,
        // while the stars below spread over a square of the full 440.
        var orbs = SeasonTrack.Sparks(
            "Orbs",
            Palette.Selectable,
            perSecond: SeasonTrack.SparksPerSecond,
            ring: PresentationWidth / 2f,
            looping: true
        );
        var stars = SeasonTrack.Sparks(
            "Stars",
            Palette.Chosen,
            perSecond: SeasonTrack.SparksPerSecond,
            spread: new(PresentationWidth, PresentationWidth, 0f),
            looping: true
        );
        // The player and the controller sit on the root, outside Holder, so they are not switched
        // off with it. The clips keep their default names here, which are the
        // WonRewardPresentation constants.
        return new SceneObject(
            "SingleRewardPresentation",
            new SceneObject(Holder, card, orbs, stars).At(0f, 0f, InFrontOfShield).Inactive()
        )
            .With(provider)
            .With(out ClipPlayer anim, new ClipPlayer(Gathering(), Held(), Dismissed()))
            .With(out TriggeredInstantiator shield, new TriggeredInstantiator { Template = Templates.Of(StandardDialogTemplates.Shield) })
            .With(
                new VersusSingleRewardAnimationController
                {
                    cardReward = cardRenderer,
                    RewardAnim = anim,
                    ModalInstantiator = shield,
                    OrbsParticles = orbs.GetComponent<ParticleEmitter>(),
                    StarsParticles = stars.GetComponent<ParticleEmitter>(),
                    PointsLabel = points,
                }
            )
            .Tagged(Finder.TAG);
    }

    /// <summary>
    /// Uses two animators: one on the row turns the cards up, the other on the root takes the whole
    /// presentation from idle to dismissed.
    /// </summary>
    private static SceneObject CardsReward(string cardsTitle, string clickHint)
    {
        var renderers = new VersusRewardCardRenderer[CardPlaces];
        // ToArray runs the lambda once for each index right here, which fills the renderers array
        // before the order controller takes it. The names Card0 to Card2 are the ones that the
        // reveal clip scales.
        var slots = Enumerable.Range(0, CardPlaces).Select(index => PresentedCard($"Card{index}", out renderers[index])).ToArray();
        // The reveal lasts 3 × 0.2 seconds plus Motion.Transition. It repeats because the same row
        // serves one reward after another, and it raises the flip sound by method name as each
        // card starts.
        var reveal = new Animator(
            RewardCardReveal.Controller(
                CardPlaces,
                CardRevealStep,
                Motion.Transition,
                repeats: true,
                nameof(VersusCardPresentAudioController.PlayCardFlipSFX)
            )
        );
        // The audio controller shares the row with the animator whose events name its method.
        var row = Ui.Row(Space.Medium, slots)
            .Named("Cards")
            .With(
                reveal,
                new VersusRewardCardDisplayOrderController { rewardCardRenderers = renderers, animator = reveal },
                new VersusCardPresentAudioController()
            );
        var closing = Ui.Caption(clickHint).Named("ClickHint");
        var cards = Ui.Dialog("CardsReward", PresentationWidth, Ui.Column(Space.Medium, Ui.Heading(cardsTitle), row, closing));
        var stars = SeasonTrack.Sparks(
            "Stars",
            Palette.Chosen,
            perSecond: SeasonTrack.SparksPerSecond,
            spread: new(PresentationWidth, PresentationWidth / 2f, 0f),
            looping: true
        );
        // Idle, gathering, held and dismissed follow one another by trigger, and only the way back
        // to idle is automatic, which readies the object for the next reward. The held state is as
        // long as the reveal clip, so its end event comes when the last card stands, provided that
        // both start together. The growing in ends after Motion.Transition, and the rest of the
        // state just holds.
        var animator = new Animator(
            new AnimatorController()
                .Parameter(VersusThreeCardRewardAnimController.CardCountParameter, ParameterKind.Int)
                .State(VersusThreeCardRewardAnimController.IdleState)
                .To(RewardCardGathering.State, When.Trigger(VersusThreeCardRewardAnimController.AnimateTrigger))
                .State(Gathering())
                .To(HeldCardsClip, When.Trigger(VersusThreeCardRewardAnimController.ShowTrigger))
                // The cards stand once they have all turned up, until the player's click dismisses them.
                .State(
                    Held(HeldCardsClip, CardPlaces * CardRevealStep + Motion.Transition)
                        .EventAtEnd(nameof(VersusThreeCardRewardAnimController.Event_RewardsDisplayed))
                )
                .To(DismissedCardsClip, When.Trigger(VersusThreeCardRewardAnimController.DismissTrigger))
                .State(Dismissed(DismissedCardsClip))
                .Then(VersusThreeCardRewardAnimController.IdleState)
        );
        return new SceneObject("CardsRewardPresentation", new SceneObject(Holder, cards, stars).At(0f, 0f, InFrontOfShield).Inactive())
            .With(new SubscriptionProvider(), animator)
            .With(out TriggeredInstantiator shield, new TriggeredInstantiator { Template = Templates.Of(StandardDialogTemplates.Shield) })
            .With(
                new VersusThreeCardRewardAnimController
                {
                    animator = animator,
                    ModalInstantiator = shield,
                    ParticlesToPlay = [stars.GetComponent<ParticleEmitter>()!],
                }
            )
            .Tagged(Finder.TAG);
    }

    /// <summary>A place for a rewarded card, which its renderer fills from the presentation's data.</summary>
    private static SceneObject PresentedCard(string name, out VersusRewardCardRenderer renderer)
    {
        // The same scaled size as the template below, so the box reserves exactly the card's room
        // in a row or column.
        var size = new Vector2(CardTemplates.Width, CardTemplates.Height) * PresentedCardScale;
        var card = new SceneObject("Card", CardTemplates.Front().Scaled(PresentedCardScale)).OnLayer(Ui.Layer).AsTemplate();
        var creator = new TriggeredInstantiator { Template = card };
        // The provider stands above the anchor, so it is an ancestor of the card made there; the
        // anchor lies one unit nearer than the view.
        var view = new SceneObject("CardView", new SceneObject("CardAnchor").With(creator).At(0f, 0f, -1f)).With(
            out SubscriptionProvider cards
        );
        // The out parameter lets the caller pass the renderer on: the single reward to its
        // controller, the three cards to their array.
        renderer = new VersusRewardCardRenderer { CardCreator = creator, CardProvider = cards };
        return Ui.Box(name, size.X, size.Y, view).With(renderer);
    }

    /// <summary>The cards are made under the presentation while it stands out of sight, as small as it grows in from.</summary>
    private static AnimationClip Gathering() =>
        new AnimationClip(RewardCardGathering.State, Motion.Feedback)
            .Activate(Holder, (0f, true))
            .Scale(Holder, (0f, SmallScale))
            .Fade(Holder, (0f, 0f));

    /// <summary>A presentation grows in with a small overshoot and stays, until <see cref="Dismissed"/> takes it away.</summary>
    private static AnimationClip Held(string name = WonRewardPresentation.HeldClip, float length = Motion.Transition) =>
        new AnimationClip(name, length)
            .Activate(Holder, (0f, true))
            .Scale(Holder, (0f, SmallScale), (Motion.Transition, 1f, Easing.OutBack))
            .Fade(Holder, (0f, 0f), (Motion.Feedback, 1f));

    /// <summary>
    /// Holder stays active until the fade has finished, then goes inactive, the state it was built
    /// in. The scale is left alone, since Gathering and Held both set it again from SmallScale.
    /// </summary>
    private static AnimationClip Dismissed(string name = WonRewardPresentation.DismissClip) =>
        new AnimationClip(name, Motion.Transition)
            .Activate(Holder, (0f, true), (Motion.Transition, false))
            .Fade(Holder, (0f, 1f), (Motion.Transition, 0f));

    /// <summary>The first visit explains the track and holds up three things that it pays: two cards and a booster between them.</summary>
    internal static SceneObject FirstArrivalDialog()
    {
        var size = new Vector2(CardTemplates.Width, CardTemplates.Height) * PresentedCardScale;
        // One template serves all three places; each place has its own creator and provider, so
        // their contents stay independent.
        var card = new SceneObject("Card", CardTemplates.Front().Scaled(PresentedCardScale)).OnLayer(Ui.Layer).AsTemplate();
        (SubscriptionProvider Provider, TriggeredInstantiator Creator, AssetBundleTexture Texture, SceneObject Place) place(string name)
        {
            var creator = new TriggeredInstantiator { Template = card };
            var provider = new SubscriptionProvider();
            var picture = Ui.Picture(null, size.X, size.Y).Named("Picture").Get(out TextureWidget texture);
            // The loader does not run by itself at the start; it is handed to the cards renderer
            // below.
            var loader = new AssetBundleTexture { Texture = texture, RunOnStart = false };
            // Picture and card anchor share one box of a card's size, so a place can hold either
            // without moving its neighbours.
            var box = Ui.Box(
                name,
                size.X,
                size.Y,
                picture.With(loader),
                new SceneObject("CardAnchor").With(provider, creator).At(0f, 0f, -1f)
            );
            return (provider, creator, loader, box);
        }
        var left = place("Left");
        var middle = place("Middle");
        var right = place("Right");
        var shown = Ui.Row(Space.Medium, left.Place, middle.Place, right.Place)
            .Named("FirstArrivalCards")
            .With(
                new VersusFirstTimeArrivalCardsRenderer
                {
                    LeftCardProvider = left.Provider,
                    MiddleCardProvider = middle.Provider,
                    RightCardProvider = right.Provider,
                    LeftCardCreator = left.Creator,
                    MiddleCardCreator = middle.Creator,
                    RightCardCreator = right.Creator,
                    LeftBundleTexture = left.Texture,
                    MiddleBundleTexture = middle.Texture,
                    RightBundleTexture = right.Texture,
                }
            );
        return Notice("FirstArrival", SeasonTexts.FirstArrivalTitle, SeasonTexts.FirstArrivalBody, shown);
    }

    /// <summary>A new season announces itself with its description and the finest card that it pays.</summary>
    internal static SceneObject NewSeasonDialog()
    {
        // Only the height goes into the box, which is a square of that side.
        var size = new Vector2(CardTemplates.Width, CardTemplates.Height) * FinestCardScale;
        // Each copy of the template brings its own SubscriptionProvider, apart from the one on the
        // dialog's root that is added at the end.
        var card = new SceneObject("Card", CardTemplates.Front().Scaled(FinestCardScale))
            .With<SubscriptionProvider>()
            .OnLayer(Ui.Layer)
            .AsTemplate();
        var creator = new TriggeredInstantiator { Template = card };
        var finest = Ui.Box("FinestCard", size.Y, size.Y, new SceneObject("CardAnchor").With(creator).At(0f, 0f, -1f))
            .With(new NewSeasonHighestRewardRenderer { CardInstantiator = creator, horizontalCardPosition = Vector3.Zero });
        // The text starts empty, and its renderer is added to the label's own object.
        var description = Ui.Text(null, TextLook.Strong, PresentationWidth, lines: 2).Named("Description").Get(out JuxFTPTextArea said);
        said.SceneObject.With<SeasonDescriptionRenderer>();
        // The description comes first among the extra parts, which puts it above the body; the
        // caption and the card follow below it.
        return Notice(
                "NewSeason",
                SeasonTexts.NewSeasonTitle,
                SeasonTexts.NewSeasonBody,
                description,
                Ui.Caption(SeasonTexts.FinestCard, PresentationWidth),
                finest
            )
            .With<SubscriptionProvider>();
    }

    /// <summary>
    /// The first extra part goes between title and body and the others after the body. A first
    /// visit passes one part, so nothing follows its text, while a new season passes three and has
    /// two there. Take and Skip also accept an empty list, which leaves just title, body and
    /// button.
    /// </summary>
    private static SceneObject Notice(string name, string title, string body, params SceneObject[] more) =>
        Ui.Dialog(
                name,
                PresentationWidth + 2f * Space.Huge,
                Ui.Column(
                    Space.Medium,
                    [
                        Ui.Row(Space.Small, Ui.Icon(Icons.Lantern, ControlSize.Icon, Palette.Brass), Ui.Heading(title)),
                        .. more.Take(1),
                        Ui.Body(body, PresentationWidth, lines: 4),
                        .. more.Skip(1),
                        Ui.PrimaryButton(CommonTexts.Close).OnKey(Key.Return).OnKey(Key.Escape).With<ClosePopupBehaviour>(),
                    ]
                )
            )
            .OnLayer(Ui.Layer);
}
