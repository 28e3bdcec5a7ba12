using System.Globalization;
using Quib.Journeys.Match;
using Quib.LocalServer.Matches;

namespace Quib.Journeys.Playmat;

/// <summary>The steps of a whole played match, from the call of the coin to the summary.</summary>
public static class PlayedMatchSteps
{
    /// <summary>A hit's number rises this soon after the attack is chosen; an attack that missed shows none.</summary>
    private const float NumberSeconds = 4f;

    /// <summary>
    /// How long, in real time, the server may take to start the idle timer of an offer that the board has said shows: long enough
    /// for a loaded machine, and short of the two minutes after which the server would start it without the board's word.
    /// </summary>
    private static readonly TimeSpan IdleTimerWait = TimeSpan.FromSeconds(20);

    /// <summary>Starts a seeded match with the named deck from the versus screen, and calls heads on the opening coin.</summary>
    /// <param name="onTheMenus">What the player does on the menu screens, signed in, before the versus screen opens.</param>
    public static void EnterVersusMatch(this Player player, int seed, string deck, Action? onTheMenus = null)
    {
        player.EnterVersusMatchUpToTheCoin(seed, deck, onTheMenus);
        player.Wait(1f);
        player.Click("Heads");
    }

    /// <summary>
    /// Starts a seeded match with the fiery deck of the played matches, calls heads and chooses the starters; gives the board's provider.
    /// </summary>
    public static PlaymatProvider EnterVersusMatchToTheStarters(this Player player, int seed)
    {
        player.EnterVersusMatch(seed, PlayedMatchJourneys.Deck);
        player.PlayToTheStarters();
        return PlaymatProvider.Find();
    }

    /// <summary>
    /// Starts a seeded match with the named deck from the versus screen, up to the opening coin's call, still unanswered.
    /// </summary>
    /// <param name="adjustServer">What else the journey's server is given besides the seed.</param>
    /// <param name="script">The script by which the server plays the match (<see cref="MatchWire.Scripts"/>), if any.</param>
    public static void EnterVersusMatchUpToTheCoin(
        this Player player,
        int seed,
        string deck,
        Action? onTheMenus = null,
        Func<Quib.LocalServer.ServerOptions, Quib.LocalServer.ServerOptions>? adjustServer = null,
        string? script = null
    )
    {
        player.Stage.StartServer(options => (adjustServer ?? (given => given))(options with { MatchSeed = seed }));
        player.SignIn("Wren");
        onTheMenus?.Invoke();
        // The versus screen lists the player's decks; the chosen one is played against whoever the queue finds.
        player.OpenTheVersusDecks();
        player.Click(deck);
        player.WaitUntil(() => World.FindComponent<VersusDeckListDataSource>()?.currentSelectionData?.SelectedDeck?.Name == deck);
        if (script is not null)
            World.FindComponent<VSPlayNowButton>()!.clientOptions[MatchWire.ScriptOption] = script;
        player.Click("Play");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, 60f);
        player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode, 60f);
    }

    /// <summary>
    /// Plays on from the opening coin to the choice of an active creature, and answers it as <see cref="ChooseStarters"/> does.
    /// </summary>
    public static void PlayToTheStarters(this Player player)
    {
        player.PlayUntil(() => Selection.Get().CurrentChoice is IEntityListSelection);
        player.ChooseStarters((IEntityListSelection)Selection.Get().CurrentChoice!);
    }

    /// <summary>
    /// Answers the opening's choice of an active creature: the glowing starter with the most hit points goes onto the active spot, the
    /// most of those that the journey prefers when it has any, and the other starters of the hand onto the bench one by one.
    /// </summary>
    public static void ChooseStarters(this Player player, IEntityListSelection choice, Func<EntityComponent, bool>? preferred = null)
    {
        var entities = PlaymatProvider.Find().model!.matchEntities!;
        var first = choice.AvailableSelections.Where(card => preferred?.Invoke(entities[card]) == true).ToList();
        var starter = (first.Count > 0 ? first : choice.AvailableSelections).MaxBy(card => PrintedCards.HitPoints(entities[card]))!;
        player.Drag(MatchSteps.Card(starter), PlaymatProvider.Find().activeTransform.SceneObject);
        player.WaitUntil(() => Selection.Get().CurrentChoice != choice, 20f);
        player.WaitUntil(() => EntityUtil.IsActiveArea(entities[starter].Parent), 20f);

        var others = entities
            .Player1Zones.Hand!.Children.Where(card => card.EntityID != starter && EntityUtil.IsBasicVexling(card))
            .ToList();
        // The bench is offered only while the hand holds a starter for it.
        if (others.Count > 0)
            player.WaitUntil(() => Selection.Get().CurrentChoice is IEntityListSelection, 20f);
        foreach (var card in others)
        {
            player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 20f);
            player.Drag(MatchSteps.Card(card.EntityID), PlaymatProvider.Find().benchTransform.SceneObject);
            player.WaitUntil(() => EntityUtil.IsBench(card.Parent), 20f);
        }
        player.WaitUntil(TurnSteps.IsStill, 20f);
    }

    /// <summary>The End turn button, at the right edge, stands beside the cards of both sides and over none of them.</summary>
    public static void AssertTheNextButtonCoversNoCard()
    {
        // The button's face is the largest of its widgets; its label lies inside it.
        var button = World
            .Find("NextButton")!
            .GetComponentsInChildren<Widget>()
            .MaxBy(widget => widget.LocalArea.Width * widget.LocalArea.Height)!;
        var box = CardFrames.WidgetOnScreen(button);
        var covered = CardFrames
            .AllDrawn()
            .Where(drawn => CardFrames.SideOf(drawn.Value) is { } side && side.Box.Overlaps(box))
            .Select(drawn => drawn.Value.SceneObject.Path)
            .ToList();
        Assert.True(covered.Count == 0, $"The End turn button at {box} covers {string.Join(", ", covered)}.");
    }

    /// <summary>
    /// Plays a seeded match with the named deck to its end and Done; the screenshots' names start with the prefix. With
    /// <paramref name="zoomActive"/> it also zooms the active creature once, which journeys that watch every card's frames leave out,
    /// as the zoom moves the card away from its place on purpose. With <paramref name="retreatAtFirstChance"/> the player retreats at
    /// the first turn whose board allows it.
    /// </summary>
    public static MatchRoad PlayWholeMatch(
        this Player player,
        int seed,
        string deck,
        string prefix,
        bool zoomActive = false,
        bool retreatAtFirstChance = false
    )
    {
        player.EnterVersusMatch(seed, deck);
        // Whoever wins the call chooses who begins: the player, when it is them, goes first. A hand without a basic
        // creature is shown to both and dealt again, until the player closes the window.
        player.PlayUntil(() => Selection.Get().CurrentChoice is IEntityListSelection);
        player.WaitForText("Choose your Active Vexling.");
        player.Wait(1f);
        player.Screenshot($"{prefix}opening-hand");
        // The flip is over: its big coin has left the board, and the go-first buttons are put away.
        var flipper = PlaymatProvider.Find().initialCoinFlipAnimator.SceneObject;
        Assert.False(flipper.FindChild(OpeningCoin.FaceName)!.ActiveInHierarchy);
        Assert.False(player.Sees("Go first"));

        var choice = (IEntityListSelection)Selection.Get().CurrentChoice!;
        Assert.NotEmpty(choice.AvailableSelections);
        // The server's idle timer runs for the player's choice; its countdown waits for the last fifteen seconds. The server starts it
        // on the board's word that the choice shows, which awaits no answer, so the clock would hurry on while the timer is on its
        // way: it is awaited at the pace of real time, and well before the longest that the server would wait for that word.
        var idle = PlaymatProvider.Find().idleTimer;
        player.Stage.StepPastInRealTime(() => idle.running ? null : "the idle timer for the choice has not started.", IdleTimerWait);
        Assert.False(player.Sees("Seconds to act"));
        Assert.All(
            choice.AvailableSelections,
            card => Assert.True(EntityUtil.IsHand(PlaymatProvider.Find().model!.matchEntities![card].Parent))
        );

        player.ChooseStarters(choice);
        // Resting on the deck names it and counts the cards left in it.
        player.Hover(PlaymatProvider.Find().manager.player1Piles.Deck);
        player.WaitForText("Your deck · Cards:");
        player.Wait(0.3f);
        player.Screenshot($"{prefix}deck-tooltip");
        // The pointer leaves the board, as a player's hand does, so that no card pops out over it.
        player.Hover("Concede");
        player.Wait(1f);
        player.Screenshot($"{prefix}benched");
        if (zoomActive)
        {
            // A secondary click on the active creature zooms it over the dimmed board; a click beside it closes the zoom.
            var provider = PlaymatProvider.Find();
            var active = provider.model!.matchEntities!.Player1Zones.ActiveVexling!.Children[0];
            player.Click(Target.Inside(provider.activeTransform.SceneObject, MatchSteps.Card(active.EntityID)), MouseButton.Right);
            var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
            player.WaitUntil(() => zoom.Zooming);
            player.Wait(0.6f);
            player.Screenshot($"{prefix}zoom");
            player.Click("ZoomShield");
            player.WaitUntil(() => !zoom.Zooming);
            player.Hover("Concede");
            player.Wait(0.5f);
        }

        // Turn by turn the player plays its cards and attacks once it can, until the first hit has landed.
        var road = new MatchRoad
        {
            RetreatsAtFirstChance = retreatAtFirstChance,
            AfterFirstAttach = () =>
            {
                player.Hover("Concede");
                player.Wait(1f);
                // The energy no longer shows as a card but as a pip with its symbol beside the creature.
                Assert.Contains(World.FindComponents<EnergyPipTextureRenderer>(), pip => pip.SceneObject.ActiveInHierarchy);
                player.Screenshot($"{prefix}mid-game");
                AssertTheNextButtonCoversNoCard();
                // The open game log leaves the End turn button in its lower place below it, to the eye and the pointer.
                var endTurn = Target.Inside("NextButton", "End turn");
                Assert.True(player.CanClick(endTurn));
                player.Click("OpenGameLog");
                player.Wait(0.5f);
                player.WaitUntil(() => player.CanClick(endTurn), 5f);
                player.Screenshot($"{prefix}log-over-end-turn");
                AssertTheLogEndsAboveTheCornerButtons();
                player.Click("CloseGameLog");
                player.WaitUntil(() => player.CanClick(endTurn), 5f);
                // So does the dimmed board under the question before conceding.
                player.Click("Concede");
                player.WaitForText("Concede the match?");
                Assert.False(player.CanClick(endTurn));
                player.Wait(0.5f);
                player.Screenshot($"{prefix}concede-over-end-turn");
                player.Click(Target.Inside("Dialog", "Cancel"));
                player.WaitUntilGone("Concede the match?");
                player.Hover("Concede");
            },
            WithPopOut = () => player.Screenshot($"{prefix}pop-out-before-menu"),
            AtFirstMenu = () =>
            {
                // Escape closes the open menu, the topmost thing over the board, and leaves the options shut.
                player.Screenshot($"{prefix}menu-before-escape");
                player.Press(Key.Escape);
                player.WaitUntil(() => Selection.Get().CurrentChoice is not IActionSelection, 5f);
                player.Wait(0.5f);
                Assert.False(player.Sees("ConcedeMatch"));
                player.Screenshot($"{prefix}menu-after-escape");
            },
            WithFirstAttackMenu = () => player.Screenshot($"{prefix}attack-menu"),
            WithFirstSearch = () => player.Screenshot($"{prefix}deck-search"),
            AtFirstKnockout = () => player.Screenshot($"{prefix}knockout"),
            AfterFirstAttack = () =>
            {
                // The hit lands on the computer's creature, and its number rises off the card.
                for (var waited = 0f; waited < NumberSeconds && World.FindComponents<NumericFlyText>().Count == 0; waited += 0.1f)
                    player.Wait(0.1f);
                player.Wait(0.5f);
                // A hit that landed leaves its damage on the card as a counter.
                if (World.FindComponents<NumericFlyText>().Count > 0)
                    player.WaitUntil(
                        () => World.FindComponents<DamageRenderer>().Any(counter => !string.IsNullOrEmpty(counter.label.Text)),
                        5f
                    );
                player.Screenshot($"{prefix}attack");
            },
        };

        // The match goes on, knockout after knockout, until one side has taken all its prizes or has no creature left.
        var server = player.Stage.Server;
        var gameId = (Guid)MatchContext.CurrentGameID;
        var game = server.Change(() => server.Service<MatchList>().Find(gameId)!.Game);
        var end = PlaymatProvider.Find().view.EndOfGameModule!;
        player.PlayTurnsUntil(() => end.CurrentAnimation is EOGAnimationController_VictoryDefeat, road, seconds: 120f);
        road.Ending = server.Change(() => game.Result?.Reason.ToString());
        Log.Info($"The match ended by {road.Ending} after {road}.");
        player.Wait(0.5f);
        player.Screenshot($"{prefix}result");
        road.Won = GameResultModel.Current!.WonMatch;
        Assert.True(player.Sees(road.Won ? "Victory" : "Defeat"));
        Assert.True(road.Attacks > 1);

        // A versus game spins the prize wheel after the banner, a won one first explaining it; the summary follows, and Done leads
        // back to the landing page.
        if (road.Won)
        {
            // A win spins the wheel, takes a step along the daily trail and opens the mystery box.
            player.ReadTheWheelNotice();
            player.WaitUntil(() => end.CurrentAnimation is EOGAnimationController_DailyReward, seconds: 60f);
            player.WaitUntil(() => end.CurrentAnimation is EOGAnimationController_MysteryBox, seconds: 60f);
        }
        player.WaitUntilShown("Done", seconds: 60f);
        player.Wait(0.6f);
        player.Screenshot($"{prefix}summary");
        // After knockouts a side has a card that did most for it: the summary makes that card's face then, drawing that card.
        var featured = World
            .FindComponents<EndGameSummaryMVPCardRenderer>()
            .Select(side => side.CardCreator.LiveInstance?.GetComponent<SubscriptionProvider>()?.Data)
            .OfType<DataComposition>()
            .ToList();
        Assert.NotEmpty(featured);
        Assert.All(featured, card => Assert.NotNull(card.TryGetOne<CardTypeData>()));

        // The record's log holds the whole match in bubbles: the player's own lines on one side, the opponent's on the other.
        player.Click("Record");
        player.WaitForText("Turns played");
        player.Wait(0.5f);
        var lines = World.FindComponent<GameLogListDataSource>()!.Rows.Select(row => row.Data).OfType<GameLogListItem>().ToList();
        Assert.Contains(lines, line => line.fromUser);
        Assert.Contains(lines, line => !line.fromUser);
        // Each bubble stands on the side of its player's name at the top of the dialog, which is centred in the window.
        var middle = Screen.Width / 2f;
        var screen = Screen.Capture();
        foreach (var shown in World.FindComponents<GameLogListRenderer>().Where(row => row.Side is not null))
        {
            var own = ((GameLogListItem)((ScalingItem)shown.Data!).Data!).fromUser;
            Assert.Equal(own ? "Player" : "Opponent", shown.Side!.SceneObject.Name);
            var bubble = RayUtil.WidgetScreenRect(shown.Side.Frame);
            Assert.True((bubble.Center.X < middle) == own, $"the {(own ? "player's" : "opponent's")} bubble stands at {bubble}");
            // Its ground takes its side's colour, blue for the player and red for the opponent, and not a near black for both:
            // read beside its edge, before the text begins.
            var ground = screen.GetPixel((int)(bubble.XMin + Space.Tiny), (int)bubble.Center.Y);
            var leaning = own ? ground.B - ground.R : ground.R - ground.B;
            Assert.True(leaning > 30, $"the {(own ? "player's" : "opponent's")} bubble's ground is {ground}");
        }
        screen.DestroyNow();
        AssertTheBubblesStandEvenlyApart();
        player.Screenshot($"{prefix}summary-log");
        AssertTheRecordEndsWithItsLastEntryWhole(player, prefix);
        player.Click("Done");
        player.GoHomeFromTheVersusScreen();
        return road;
    }

    /// <summary>Scrolled to its end, the record shows its last entry whole, inside the list and clear of its lower edge.</summary>
    private static void AssertTheRecordEndsWithItsLastEntryWhole(Player player, string prefix)
    {
        var source = World.FindComponent<GameLogListDataSource>()!;
        player.Scroll("LogBubbles", -1000f);
        player.Wait(1f);
        player.Screenshot($"{prefix}summary-log-end");
        var view = source.scrollArea.GetComponent<Panel>()!;
        var shown = CardFrames.AreaOnScreen(view.Transform, view.ClipArea);
        var last = World
            .FindComponents<GameLogListRenderer>()
            .Where(row => row.Side is not null && row.SceneObject.ActiveInHierarchy)
            .MaxBy(row => row.Index)!;
        var bubble = RayUtil.WidgetScreenRect(last.Side!.Frame);
        Log.Info($"The record's view {shown}, its last entry {last.Index} of {source.Rows.Count} at {bubble}.");
        Assert.Equal(source.Rows.Count - 1, last.Index);
        Assert.True(bubble.YMin >= shown.YMin - Edge, $"the last entry {bubble} runs out under the record's view {shown}");
    }

    /// <summary>Less than a pixel: where two pieces share an edge, their rectangles may differ by so much.</summary>
    private const float Edge = 0.5f;

    /// <summary>
    /// The open log ends a little above the options and the flag in the lower right corner, where it reached down onto them.
    /// </summary>
    private static void AssertTheLogEndsAboveTheCornerButtons()
    {
        var log = RayUtil.WidgetScreenRect(Sight.Matching("GameLog").First(Sight.IsShown).Transform);
        // The End turn button stands clear of the open log's own ground (its soft shadow aside), in its corner below it.
        var next = RayUtil.WidgetScreenRect(Sight.Matching("NextButton").First(Sight.IsShown).Transform);
        var ground = RayUtil.WidgetScreenRect(World.Find("GameLog")!.FindChild("Background")!.Transform);
        Assert.True(
            next.XMax <= ground.XMin + Edge
                || next.XMin >= ground.XMax - Edge
                || next.YMax <= ground.YMin + Edge
                || next.YMin >= ground.YMax - Edge,
            $"the End turn button {next} lies under the open log {ground}"
        );
        foreach (var name in new[] { "Options", "Concede" })
        {
            var button = RayUtil.WidgetScreenRect(Sight.Matching(name).First(Sight.IsShown).Transform);
            var gap = MathF.Max(log.YMin - button.YMax, button.YMin - log.YMax);
            Assert.True(gap >= Space.Small, $"the log {log} comes within {gap:0} pixels of {name} {button}");
        }
    }

    /// <summary>
    /// That every two bubbles of the record's log in sight stand the same distance apart, whether a line takes one row of text or
    /// several, as the opening hand's line of seven names does.
    /// </summary>
    private static void AssertTheBubblesStandEvenlyApart()
    {
        var frames = World
            .FindComponents<GameLogListRenderer>()
            .Where(row => row.Side is not null)
            .OrderBy(row => row.Index)
            .Select(row => RayUtil.WidgetScreenRect(row.Side!.Frame))
            .Where(frame => frame.Height > 0f)
            .ToList();
        Assert.True(frames.Count > 2, $"the record shows {frames.Count} bubbles");
        var heights = string.Join(", ", frames.Select(frame => frame.Height.ToString("0", CultureInfo.InvariantCulture)));
        var gaps = frames.Zip(frames.Skip(1), (upper, lower) => MathF.Max(upper.YMin - lower.YMax, lower.YMin - upper.YMax)).ToList();
        var spaces = string.Join(", ", gaps.Select(gap => gap.ToString("0", CultureInfo.InvariantCulture)));
        Log.Info($"The record's bubbles stand {heights} px high, {spaces} px apart.");
        Assert.All(gaps, gap => Assert.Equal(gaps[0], gap, 1.5f));
    }
}
