using System.Text.RegularExpressions;
using jux.playmat;
using Quib.Journeys.Match;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Playmat;

/// <summary>
/// Swaps of the creatures in front that a played card makes, in a match that the server plays: the computer's lure pulls one of the
/// player's benched creatures into the active place, and the player's own switch brings another forward. Each is logged after the card
/// and its toss, in the name of the card's player, and both creatures fly to their new places.
/// </summary>
public sealed partial class SwapJourneys
{
    /// <summary>
    /// The match's deal, which is fixed. The computer plays its lure only where pulling a benched creature forward pays (the server's
    /// <c>Luring</c>): where its attack then knocks out a creature that it does not knock out in front. The journey puts a lure on top
    /// of the computer's deck at each of the player's turns; the player holds back its attacks, which lets the match last, and sends
    /// its hurt active creatures back to the bench, where the lure can fetch one for the attack to finish; the lure lands only on
    /// heads. How the player plays cannot bring that about on every deal: of 20 deals tried, 16 came to a landed lure; in three the
    /// computer's attacks knocked out each of the player's creatures in one hit, so that luring never paid, or paid once and tossed
    /// tails; in one the lure's knockout took the computer's last prize, which ended the match before the switch. This deal comes to a
    /// landed lure with the match going on.
    /// </summary>
    private const int Seed = 5;

    private const string Lure = "Baited Line";
    private const string Switch = "Trail Whistle";

    [Fact]
    public void A_lure_of_the_computers_and_a_switch_of_the_players_are_logged_in_their_players_names_while_both_creatures_fly() =>
        Journey.Play(
            player =>
            {
                var provider = player.EnterVersusMatchToTheStarters(Seed);
                var model = provider.model!;
                var log = provider.gameLog;
                var server = player.Stage.Server;
                var own = player.OwnSide();
                var gameId = (Guid)MatchContext.CurrentGameID;
                // The last game that the match played is still read once the match is over.
                Game? lastGame = null;
                Game game() => lastGame = server.Service<MatchList>().Find(gameId)?.Game ?? lastGame!;
                Side foe() => game().Sides[1 - own().Seat];
                var board = player.Stage.Own(new BoardFrames(player, "board-lure-and-switch"));
                var creatures = player.Stage.Own(new CreatureWays(player, log));
                var (computer, wren) = (
                    provider.manager.player2Piles.Hud.playerName.Text!,
                    provider.manager.player1Piles.Hud.playerName.Text!
                );

                // At each of the player's turns the computer, if it holds no lure, finds one on top of its deck, face down to the player:
                // it plays it once pulling one of the player's benched creatures forward lets its attack take more prizes. The player
                // does not attack, and keeps its hurt creatures on the bench, so that the computer's turns go on, luring pays, and the
                // toss of a lure comes up heads at last.
                var road = new MatchRoad { HoldsAttacks = true, RetreatsTheHurt = true };
                var armedAt = -1;
                void arm()
                {
                    if (road.Turns == armedAt || !MatchSteps.IsOwnTurn(model))
                        return;
                    armedAt = road.Turns;
                    server.Change(() =>
                    {
                        var side = foe();
                        if (side.Deck.Count == 0 || side.Hand.Append(side.Deck[^1]).Any(card => card.Card.Name == Lure))
                            return;
                        var top = side.Deck[^1];
                        side.Deck[^1] = new GameCard(top.Id, server.Catalog.Named(Lure), top.Owner) { Zone = Zone.Deck };
                    });
                }
                var end = provider.view.EndOfGameModule!;
                player.PlayTurnsUntil(
                    () =>
                    {
                        arm();
                        if (end.CurrentAnimation is EOGAnimationController_VictoryDefeat)
                            throw new JourneyFailure(
                                $"The match ended after {road} with no lure of the computer's landed: in none of the computer's turns "
                                    + "did pulling a benched creature forward let its attack take more prizes with the lure's toss coming "
                                    + "up heads."
                            );
                        return LandedLure(log) is { } landed && log.Entries.Skip(landed).Any(IsNewActive) && TurnSteps.IsStill();
                    },
                    road,
                    seconds: 300f
                );
                var lure = LandedLure(log)!.Value;
                var (luredFrom, lured) = server.Change(() => SwapAfter(game(), Lure));
                if (server.Change(() => server.Service<MatchList>().Find(gameId)) is null)
                    throw new JourneyFailure($"The lure's knockout ended the match after {road}, before the player's switch.");
                var computerEntity = model.matchEntities!.Player2Zones.Player!;
                // The board has the creature in front that the server swapped in, while the computer's turn goes on.
                Assert.Equal([lured], model.matchEntities.Player1Zones.ActiveVexling!.Children.Select(card => card.EntityID));
                Assert.Contains(luredFrom, model.matchEntities.Player1Zones.Bench!.Children.Select(card => card.EntityID));

                // The card, its toss, then the swap: the player's creature goes back and the benched one comes forward, both in the
                // computer's name and named as the player's, on its side of the log.
                AssertLines(
                    log,
                    lure,
                    computerEntity,
                    [
                        $"{computer} plays {Lure}.",
                        $"{computer} tosses a coin for “{Lure}”: it comes up heads.",
                        $"{computer} pulls {wren}'s {Name(model, luredFrom)} back to the bench.",
                        $"{computer} sends {wren}'s {Name(model, lured)} to the front.",
                    ],
                    [luredFrom, lured]
                );
                player.Click("OpenGameLog");
                player.Wait(0.5f);
                player.Screenshot("log-after-the-lure");
                // Six lines of two rows fill the log's six places: none stands empty over the oldest shown.
                Assert.All(
                    World.FindComponent<GameLogPanel>()!.rows,
                    row => Assert.True(row.P1Renderer.ActiveSelf || row.P2Renderer.ActiveSelf)
                );
                player.Click("CloseGameLog");
                creatures.AssertBothFlew(log, lure, luredFrom, lured, "lure");

                // The player's next draw is the switch, put on top of the deck again at each turn that has not drawn it; at the turn
                // that has, they bring forward a benched creature.
                var entities = model.matchEntities!;
                var zones = entities.Player1Zones;
                var drawn = new EntityID(Guid.Empty);
                bool held() => entities.All.TryGetValue(drawn, out var card) && card.Parent == zones.Hand;
                void deal()
                {
                    if (road.Turns == armedAt || (!MatchSteps.IsOwnTurn(model) && armedAt >= 0) || held())
                        return;
                    armedAt = road.Turns;
                    drawn = server.Change(() =>
                    {
                        var deck = own().Deck;
                        deck[^1] = new GameCard(deck[^1].Id, server.Catalog.Named(Switch), deck[^1].Owner) { Zone = Zone.Deck };
                        return new EntityID(deck[^1].Id);
                    });
                }
                armedAt = -1;
                deal();
                player.PlayTurnsUntil(
                    () =>
                    {
                        deal();
                        return MatchSteps.IsOwnTurn(model) && TurnSteps.IsStill() && held() && zones.Bench!.Children.Count > 0;
                    },
                    road,
                    seconds: 300f
                );
                var mine = server.Change(() => own().InPlay.Select(card => new EntityID(card.Id)).ToList());
                player.AssertMirrorsEqualTheServer("At the turn of the switch");

                var offer = Selection.Get().CurrentChoice;
                var whistle = entities[drawn];
                var (active, benched) = (zones.ActiveVexling!.Children[0], zones.Bench!.Children[^1]);
                var played = log.Entries.Count;
                player.Drag(MatchSteps.Card(whistle.EntityID), provider.benchTransform.SceneObject);
                player.WaitUntil(
                    () =>
                        Selection.Get().CurrentChoice is IEntityListSelection pick
                        && pick != offer
                        && pick.AvailableSelections.Contains(benched.EntityID),
                    30f
                );
                player.WaitUntil(TurnSteps.IsStill, 20f);
                player.Screenshot("switch-asks-for-the-new-active");
                player.Click(MatchSteps.Card(benched.EntityID));
                player.WaitUntil(
                    () => Selection.Get().CurrentChoice is IEntityListSelection { Kind: SelectionWire.Kinds.Turn } && TurnSteps.IsStill(),
                    30f
                );
                player.Wait(0.5f);
                player.Screenshot("switch-played");

                AssertLines(
                    log,
                    played,
                    zones.Player!,
                    [
                        $"{wren} plays {Switch}.",
                        $"{wren} pulls {Name(model, active.EntityID)} back to the bench.",
                        $"{wren} sends {Name(model, benched.EntityID)} to the front.",
                    ],
                    [active.EntityID, benched.EntityID]
                );
                creatures.AssertBothFlew(log, played, active.EntityID, benched.EntityID, "switch");

                // The server holds the board as the player sees it: the benched creature in front, the other one on the bench.
                var (serverActive, serverBench) = server.Change(() =>
                    (new EntityID(own().Active!.Id), own().Bench.Select(card => new EntityID(card.Id)).ToList())
                );
                Assert.Equal(benched.EntityID, serverActive);
                Assert.Contains(active.EntityID, serverBench);
                Assert.Equal(mine.Order(), serverBench.Prepend(serverActive).Order());
                player.AssertMirrorsEqualTheServer("After the switch");

                player.Click("OpenGameLog");
                player.Wait(0.5f);
                player.Screenshot("log-after-the-switch");
                player.Click("CloseGameLog");
                board.AssertNoFaults();
            },
            MatchScreens
        );

    /// <summary>Where the log holds the play of the lure whose toss came up heads; none while it holds no such play.</summary>
    private static int? LandedLure(QuibGameLog log)
    {
        var entries = log.Entries;
        for (var index = 0; index < entries.Count; index++)
        {
            if (
                entries[index] is not { Type: GameLogActions.PlayTrainerStadium, SourceEntity: { } card }
                || PrintedCards.Name(card) != Lure
            )
                continue;
            var toss = entries.Skip(index + 1).FirstOrDefault(entry => entry.Type == GameLogActions.CoinFlip);
            if (toss?.Numbers?.GetValueOrDefault(GameLogTexts.Heads) == 1)
                return index;
        }
        return null;
    }

    private static bool IsNewActive(GameLogEntry entry) => entry.Type == GameLogActions.NewActiveVexling;

    /// <summary>
    /// The creatures that the swap after the toss of the named card took back and brought forward, as the server played it.
    /// </summary>
    private static (EntityID Back, EntityID Forward) SwapAfter(Game game, string card)
    {
        var events = game.Events;
        var tossed = events
            .Select((told, index) => (told, index))
            .Last(pair => pair.told is CoinsFlipped { Source: { } source } && source.Card.Name == card)
            .index;
        var swap = events.Skip(tossed).OfType<MomentBegan>().First(began => began.Name == SequenceNames.Retreat);
        var named = swap.Named.ToDictionary(pair => pair.Key, pair => pair.Card.Id);
        return (new EntityID(named[SequenceDataKeys.RetreatingKey]), new EntityID(named[SequenceDataKeys.NewActiveKey]));
    }

    /// <summary>
    /// The log's lines from the given one on read as expected, in the player's name and on their side of the log; those about a creature
    /// name the creatures given, in order.
    /// </summary>
    private static void AssertLines(
        QuibGameLog log,
        int from,
        EntityComponent by,
        IReadOnlyList<string> expected,
        IReadOnlyList<EntityID> about
    )
    {
        var lines = Enumerable.Range(from, Math.Min(expected.Count, log.Entries.Count - from)).ToList();
        Assert.Equal(expected, lines.Select(index => Plain(log.TextOf(index))));
        Assert.All(lines, index => Assert.Same(by, log.Entries[index].playerEntity));
        Assert.All(lines, index => Assert.Equal(log.playerIsOwner(by), log.Entries[index].IsPlayer));
        var creatures = lines
            .Select(index => log.Entries[index])
            .Where(entry => entry.Type is GameLogActions.Retreat or GameLogActions.NewActiveVexling)
            .Select(entry => entry.SourceEntity?.EntityID);
        Assert.Equal(about.Cast<EntityID?>(), creatures);
    }

    /// <summary>A line of the log as it reads, without its colours.</summary>
    private static string Plain(string line) => Markup().Replace(line, "");

    [GeneratedRegex(@"\[[^\]]*\]")]
    private static partial Regex Markup();

    private static string Name(PlaymatGameModel model, EntityID creature) => PrintedCards.Name(model.matchEntities![creature]);

    /// <summary>
    /// Where each of the player's creatures in play was drawn, frame by frame, and in which frame each line of the log was written.
    /// </summary>
    private sealed class CreatureWays : IDisposable
    {
        private readonly Player player;
        private readonly QuibGameLog log;
        private readonly Dictionary<EntityID, List<(int Frame, Vector2 Centre)>> seen = [];
        private readonly List<int> written = [];

        /// <summary>What was measured of each flight, kept beside the screenshots.</summary>
        private readonly List<string> measured = [];
        private int frame;

        public CreatureWays(Player player, QuibGameLog log)
        {
            (this.player, this.log) = (player, log);
            written.AddRange(Enumerable.Repeat(0, log.Entries.Count));
            player.Stage.Framed += watch;
            log.EntryAdded += entryAdded;
        }

        public void Dispose()
        {
            player.Stage.Framed -= watch;
            log.EntryAdded -= entryAdded;
        }

        /// <summary>
        /// From the line of the card on, both creatures covered their ways without a jump, the one from the active place to the bench,
        /// the other from the bench to the active place, and came to rest: they fly once the swap's line of the creature brought
        /// forward is written.
        /// </summary>
        public void AssertBothFlew(QuibGameLog log, int from, EntityID back, EntityID forward, string swap)
        {
            var until = Enumerable
                .Range(from, log.Entries.Count - from)
                .First(index => log.Entries[index].Type == GameLogActions.NewActiveVexling);
            var (start, end) = (written[from], written[until]);
            foreach (var (creature, what) in new[] { (back, "went back"), (forward, "came forward") })
            {
                var called = $"The creature that {what} in the {swap}";
                var way = new CardWay(Flight(seen.GetValueOrDefault(creature, []).Where(at => at.Frame >= start), end), called);
                measured.Add(
                    $"{called} flew {way.Length:0} px in {way.Steps.Count} frames, {way.Steps.Max(step => step.Step):0} px at most."
                );
                File.WriteAllLines(Path.Combine(player.Stage.ScreenFolder, "swap-flights.txt"), measured);
                way.AssertGlides();
                Assert.True(way.Length > ShortestWay, $"{called} moved only {way.Length:0} px.");
            }
        }

        /// <summary>
        /// The frames up to the first rest after the given frame that follows a move: a card at rest stays still this long.
        /// </summary>
        private static List<(int Frame, Vector2 Centre)> Flight(IEnumerable<(int Frame, Vector2 Centre)> seen, int after)
        {
            var frames = seen.ToList();
            var (moved, still) = (false, 0);
            for (var index = 1; index < frames.Count; index++)
            {
                var step = Vector2.Distance(frames[index - 1].Centre, frames[index].Centre);
                moved |= step >= CardWay.StillPixels;
                still = step < CardWay.StillPixels ? still + 1 : 0;
                if (moved && still >= RestFrames && frames[index].Frame > after)
                    return frames[..(index + 1)];
            }
            return frames;
        }

        /// <summary>A card that has not moved for this many frames after a flight has come to rest.</summary>
        private const int RestFrames = 10;

        /// <summary>In pixels, the least way between the active place and the bench.</summary>
        private const float ShortestWay = 50f;

        private void entryAdded(GameLogEntry entry) => written.Add(frame);

        private void watch()
        {
            frame++;
            if (PlaymatProvider.Find()?.model?.matchEntities?.Player1Zones is not { } zones)
                return;
            var drawn = CardFrames.AllDrawn();
            foreach (var creature in (zones.ActiveVexling?.Children ?? []).Concat(zones.Bench?.Children ?? []))
            {
                if (drawn.TryGetValue(creature.EntityID, out var view) && CardFrames.SideOf(view) is { } side)
                {
                    if (!seen.TryGetValue(creature.EntityID, out var way))
                        seen[creature.EntityID] = way = [];
                    way.Add((frame, side.Centre));
                }
            }
        }
    }
}
