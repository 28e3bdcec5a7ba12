/*
 * Follows help tips from the local server's list, through the TipProvider's resolvers, to the
 * display that pops them. The constructor signs in, gives the provider a small registry of three
 * events and waits for the first answer, so a test starts with three tips and a resolver for each.
 * Raise takes effect over the next frames, which is why tests step before they look at the
 * display. Most tests read a recording Display; two put a real TipCorner beside it, and the last
 * leaves the provider aside and asks the game's own resolvers.
 */
using fhw.core.tips;

namespace Quib.Client.Tests.features.tutorial;

/// <summary>
/// The help tips of the local server: each not dismissed for good gets a resolver, and a raised event pops the tips it meets, once.
/// </summary>
public sealed class HelpTipTests : ServerFixture
{
    private readonly TipProvider provider;
    private readonly Display display;

    public HelpTipTests()
    {
        SignInQuietly();
        provider = Managers.AddComponent<TipProvider>();
        display = Managers.AddComponent<Display>();
        // The registry must be in place before the request, because the answer's tips get their
        // resolvers from it.
        provider.Registry = new Registry();
        Step(2);
        provider.Request();
        // The answer comes from the server in its own time, so the wait is for the provider's flag
        // and not for a number of frames.
        PumpUntil(() => provider.Initialized);
    }

    /// <summary>
    /// Every raised event meets every tip that listens for it, except that the collection's tip wants data with its event.
    /// </summary>
    private sealed class Registry : ITipRegistry
    {
        /// <summary>
        /// The keys are event names, and each call of a generator makes a new resolver, so a tip
        /// that returns after a new request starts afresh.
        /// </summary>
        public IReadOnlyDictionary<string, Func<ITipResolver?>> Generators { get; } =
            new Dictionary<string, Func<ITipResolver?>>
            {
                ["CollectionOpened"] = () => new Carried(),
                ["DeckBuilderOpened"] = () => new NoOpResolver(true),
                ["TradeOpened"] = () => new NoOpResolver(true),
            };
    }

    private sealed class Carried : BasicTipResolver
    {
        /// <summary>
        /// Raised with null, the event leaves the tip waiting; any composition will do, even an
        /// empty one.
        /// </summary>
        public override bool Met(DataComposition? tipEventData) => tipEventData is not null;
    }

    /// <summary>
    /// Notes down what it is handed and draws nothing. IsDisplaying stays false, so a popped tip
    /// never counts as still being on screen.
    /// </summary>
    public sealed class Display : Behaviour, ITipDisplay
    {
        public List<TipData> Popped { get; } = [];
        public List<TipData> Opened { get; } = [];
        public List<TipData> Dismissed { get; } = [];
        public bool IsDisplaying => false;

        public void Pop(TipData tip) => Popped.Add(tip);

        public void Open(TipData tip) => Opened.Add(tip);

        public void Dismiss(TipData tip) => Dismissed.Add(tip);
    }

    [Fact]
    public void A_tip_card_shows_the_tips_texts_and_its_buttons_hand_the_tip_to_the_display()
    {
        AddTexts(("tip.firsttrade.title", "Trading"), ("tip.firsttrade.body", "Offer what you have spare."));
        var tip = provider.TipDataCollection!.First(each => each.ShorthandName == "FirstTrade");
        GameText.Start();
        var card = new SceneObject(
            "Tip",
            new SceneObject("Title").With<JuxFTPTextArea>().With<TipTitleText>(),
            new SceneObject("Body").With<JuxFTPTextArea>().With<TipBodyText>(),
            new SceneObject("Close").With<TipDismiss>(),
            new SceneObject("More").With<TipOpen>()
        )
            .With<SubscriptionProvider>()
            .Spawn();
        // The title, the body and both buttons learn their tip from this composition, so it has to
        // be set before the buttons are pressed.
        card.RequireComponent<SubscriptionProvider>().SetData(new DataComposition(tip));
        Step(2);

        Assert.Equal("Trading", card.FindChild("Title")!.RequireComponent<JuxFTPTextArea>().Text);
        Assert.Equal("Offer what you have spare.", card.FindChild("Body")!.RequireComponent<JuxFTPTextArea>().Text);
        card.FindChild("Close")!.RequireComponent<TipDismiss>().Dismiss();
        card.FindChild("More")!.RequireComponent<TipOpen>().Open();
        Assert.Same(tip, Assert.Single(display.Dismissed));
        Assert.Same(tip, Assert.Single(display.Opened));
    }

    /// <summary>
    /// The first case leaves dismissByDefault out and starts checked, so an absent value counts as
    /// true. A tip that cannot be dismissed hides the whole toggle.
    /// </summary>
    [Theory]
    [InlineData("""{"dismissable":true}""", true, true)]
    [InlineData("""{"dismissable":true,"dismissByDefault":false}""", false, true)]
    [InlineData("""{"dismissable":false,"dismissByDefault":false}""", false, false)]
    public void The_for_good_toggle_starts_as_the_tip_says_and_a_tip_that_stays_has_none(string content, bool on, bool shown)
    {
        var tip = new TipData(new Tip { Name = "Shelf", DataJSON = content }, null);
        var toggle = new SceneObject("Forever").With<CheckBox>().With<TipDismissToggle>().With<SubscriptionProvider>().Spawn();
        toggle.RequireComponent<SubscriptionProvider>().SetData(new DataComposition(tip));
        Step(2);

        // The box and the tip's own flag are compared together, since the toggle has to carry its
        // starting value into both.
        Assert.Equal((on, on, shown), (toggle.RequireComponent<CheckBox>().IsChecked, tip.DontShowAgain, toggle.ActiveSelf));
        toggle.RequireComponent<TipDismissToggle>().SetDismiss(!on);
        Assert.Equal(!on, tip.DontShowAgain);
    }

    [Fact]
    public void Clearing_the_dismissals_asks_for_the_tips_again_two_seconds_later_and_the_tip_dismissed_for_good_returns()
    {
        // One of the three tips goes for good, leaving two resolvers; the count going back to
        // three is the sign that the dismissal was cleared.
        provider.Dismiss(provider.TipDataCollection!.First(each => each.ShorthandName == "FirstTrade"), doNotShowAgain: true);
        var clear = new SceneObject("Clear").With<ClearTipsButton>().Spawn().RequireComponent<ClearTipsButton>();
        Step(2);
        clear.Click();
        // At 1.5 seconds the request has not gone out, so the count is still two. The next second
        // passes the two-second mark, and the pump then waits for the server's answer.
        StepSeconds(1.5f);
        Assert.Equal(2, provider.Resolvers.Count);

        StepSeconds(1f);
        PumpUntil(() => provider.Resolvers.Count == 3);
        provider.Raise("TradeOpened", null);
        Step(2);
        // That it pops shows that the returned tip has a working resolver and is not merely
        // listed.
        Assert.Equal(["FirstTrade"], display.Popped.Select(tip => tip.ShorthandName));
    }

    [Fact]
    public void A_scene_raises_its_named_event_when_it_starts_and_a_view_raises_its_event_with_each_composition_it_is_given()
    {
        // This object has no provider or data: its event goes out on start alone, and the deck
        // builder's tip asks for nothing more.
        new SceneObject("Decks").With(new RaiseTipOnStartNamed { tipEventName = "DeckBuilderOpened" }).Spawn();
        var shelf = new SceneObject("Shelf", new SceneObject("Raiser").With(new RaiseTipsOnDataSet { tipEventName = "CollectionOpened" }))
            .With<SubscriptionProvider>()
            .Spawn();
        Step(2);
        Assert.Equal(["FirstDeckBuilder"], display.Popped.Select(tip => tip.ShorthandName));

        // The collection's tip wants the data of what is on screen, which only the view's composition brings.
        shelf.RequireComponent<SubscriptionProvider>().SetData(new DataComposition(capacity: 1));
        Step(2);
        Assert.Equal(["FirstDeckBuilder", "FirstCollection"], display.Popped.Select(tip => tip.ShorthandName));
    }

    [Fact]
    public void A_raised_event_pops_its_tip_once_a_session_until_the_active_tips_are_cleared()
    {
        provider.Raise("DeckBuilderOpened", null);
        // Two raises before a frame has passed still make one pop, as does a third raise after the
        // tip has shown.
        provider.Raise("DeckBuilderOpened", null);
        Step(2);
        Assert.Equal(["FirstDeckBuilder"], display.Popped.Select(tip => tip.ShorthandName));

        provider.Raise("DeckBuilderOpened", null);
        Step(2);
        Assert.Single(display.Popped);

        // Clearing the active tips lets the same tip pop a second time without asking the server
        // again.
        provider.ClearActivate();
        provider.Raise("DeckBuilderOpened", null);
        Step(2);
        Assert.Equal(2, display.Popped.Count);
        Assert.True(display.Popped[0].DismissByDefault);
    }

    [Fact]
    public void A_tip_dismissed_for_good_is_listed_but_never_pops_again()
    {
        var tip = provider.TipDataCollection!.First(each => each.ShorthandName == "FirstTrade");
        provider.Dismiss(tip, doNotShowAgain: true);
        // The old list is kept so that the new answer can be told by its reference; its count is
        // three both before and after.
        var before = provider.TipDataCollection;
        provider.Request();
        // The new answer lists the tip as dismissed, so it gets no resolver again.
        PumpUntil(() => provider.TipDataCollection != before);
        Assert.Equal(3, provider.TipDataCollection!.Count);
        Step(5);

        provider.Raise("TradeOpened", null);
        Step(2);
        Assert.Empty(display.Popped);
        // The list still holds three tips but there are two resolvers, and it is the missing
        // resolver that keeps the tip from popping.
        Assert.Equal(2, provider.Resolvers.Count);
    }

    /// <summary>
    /// The mask's values arrive as the bare string "tide" and must be read as a list of one. The
    /// ending "_not" in "packs_not" is what turns a scene condition round, so plain "packs" is not
    /// negated.
    /// </summary>
    [Fact]
    public void An_attribute_mask_with_one_value_reads_as_an_array_of_one_and_a_negated_scene_condition_is_known()
    {
        var data = JSON.Deserialize<TipEventData>(
            """
            {"predicates":[{"attributeMask":{"key":987654,"values":"tide"},"maskOperator":"any"}],
             "sceneQualifiers":[{"scene":"Collection","condition":"packs_not","values":[]}]}
            """
        )!;

        Assert.Equal(["tide"], data.Predicates![0].AttributeMask!.Values);
        Assert.True(data.SceneQualifiers[0].NotInCondition());
        Assert.False(new SceneStateTipQualifier { Condition = "packs" }.NotInCondition());
    }

    /// <summary>
    /// The mask is read in order, key first and values after it. The first case has both but the
    /// wrong way round; the second ends where its values should begin.
    /// </summary>
    [Theory]
    [InlineData("""{"values":"tide","key":987654}""", "begins with its \"key\"")]
    [InlineData("""{"key":987654}""", "after its key, not a ObjectEnd")]
    public void An_attribute_mask_out_of_shape_is_refused_naming_what_is_wrong(string mask, string named)
    {
        // A refused mask makes the whole predicate null and is reported as one error, not thrown
        // to the caller. The doubled dollar sign lets the JSON keep its single braces while the
        // mask is put in.
        Assert.Null(JSON.Deserialize<AttributePredicate>($$"""{"attributeMask":{{mask}},"maskOperator":"any"}"""));

        Assert.Contains(named, Assert.Single(TakeErrors()).Message);
    }

    [Fact]
    public void The_tip_corner_shows_one_tip_at_a_time_on_the_screen_in_front_and_drops_those_whose_screen_has_gone()
    {
        var corner = Managers.AddComponent<TipCorner>();
        corner.CardTemplate = new SceneObject("Card").With<SubscriptionProvider>().With<BoxCollider>().AsTemplate();
        var tips = provider.TipDataCollection!;
        // The corner puts its card on the screen that holds the tagged pin, so each screen in this
        // test carries one.
        var collection = new SceneObject("Collection", new SceneObject("Pin").Tagged(Ui.CenterPinTag)).Spawn();
        corner.Pop(tips[0]);
        // This tip waits, because the first one already has the card.
        corner.Pop(tips[1]);
        Step(2);
        Assert.Equal(tips[0].ID, corner.Shown?.ID);
        Assert.Same(corner.Shown, collection.GetComponentInChildren<SubscriptionProvider>()!.Data!.GetOne<TipData>());

        // Put away for now only: the tip loses its resolver, and the next one of the same screen takes the card.
        tips[0].DontShowAgain = false;
        corner.Dismiss(tips[0]);
        Assert.Equal(tips[1].ID, corner.Shown?.ID);
        Assert.Equal(2, provider.Resolvers.Count);
        // The third tip queues behind the second for the collection's screen, so that destroying
        // the screen has both a shown tip and a waiting one to drop.
        corner.Pop(tips[2]);

        collection.Destroy();
        Step(2);
        Assert.False(corner.IsDisplaying);
        var decks = new SceneObject("Decks", new SceneObject("Pin").Tagged(Ui.CenterPinTag)).Spawn();
        Step(1);
        // A tip that showed before shows again on a card of its own.
        corner.Pop(tips[1]);
        Assert.Equal(tips[1].ID, corner.Shown?.ID);
        corner.Dismiss(tips[1]);
        // The tip that waited behind it belonged to the collection, which is gone.
        Assert.Null(corner.Shown);
        Assert.Empty(decks.GetComponentsInChildren<TipTitleText>());
    }

    [Fact]
    public void A_tip_card_moving_to_its_screens_spot_and_back_keeps_the_box_as_the_player_left_it()
    {
        var corner = Managers.AddComponent<TipCorner>();
        // The corner and the spot each get a template of their own, so the card is made anew when
        // it moves and the box's state has to come from the tip.
        static SceneObject card() =>
            new SceneObject("Card", new SceneObject("DontShowAgain").With<CheckBox>().With<TipDismissToggle>())
                .With<SubscriptionProvider>()
                .With<BoxCollider>()
                .AsTemplate();
        corner.CardTemplate = card();
        var tip = provider.TipDataCollection!.First(tip => tip.IsDismissable && tip.DismissByDefault);
        var spot = new SceneObject("Spot").With(new TipSpot { CardTemplate = card() });
        // The spot starts inactive, so the card first appears in the screen's corner; the loop
        // below then switches the spot on and off again.
        spot.SetActive(false);
        var screen = new SceneObject("Decks", new SceneObject("Pin").Tagged(Ui.CenterPinTag), spot).Spawn();
        corner.Pop(tip);
        Step(2);
        var box = screen.GetComponentInChildren<CheckBox>()!;
        Assert.True(box.IsChecked);
        box.IsChecked = false;
        // Setting the box from code is followed by telling the toggle, so that the tip's flag
        // changes along with the mark.
        box.RequireComponent<TipDismissToggle>().SetDismiss(false);

        foreach (var shown in new[] { true, false })
        {
            spot.SetActive(shown);
            Step(2);
            // The card may have been replaced by the move, so the box is looked up again; Single
            // also shows that no second card was left behind.
            box = screen.GetComponentsInChildren<CheckBox>().Single();
            // The box's parent is the card, and the card's parent is the place it stands in: the
            // spot while that is active, otherwise the screen.
            Assert.Equal(shown ? spot.Transform : screen.Transform, box.Transform.Parent!.Parent);
            Assert.False(box.IsChecked);
            Assert.False(corner.Shown!.DontShowAgain);
        }
    }

    /// <summary>
    /// UNSET holds the tips back just as Training does, so a player whose state is not known yet
    /// sees none.
    /// </summary>
    [Theory]
    [InlineData(FunnelState.OutOfFunnel, true)]
    [InlineData(FunnelState.Training, false)]
    [InlineData(FunnelState.UNSET, false)]
    public void The_games_tips_wait_until_the_tutorial_has_let_the_player_go(FunnelState funnel, bool met)
    {
        Managers.AddComponent<NUXManager>().CurrentFunnelState = funnel;
        var resolvers = new HelpTipResolvers().Generators;

        Assert.Equal(met, resolvers[TutorialWire.TipEvents.TradeOpened]()!.Met(null));
        // The game's own resolver for the collection is met without data, unlike the Carried
        // resolver of this class, so the funnel alone decides here.
        Assert.Equal(met, resolvers[TutorialWire.TipEvents.CollectionOpened]()!.Met(null));
    }
}
