/*
 * Plays games through the rules and reads back, as JSON, what a PlayerView tells one seat. A test
 * gets its view before the moves it is about, lets the moves happen, and then reads either the
 * messages from Take or the whole board from State. Take gives only what has gathered since the
 * last call, so the place of each call decides which moves its messages cover. Inner strips the
 * sequence wrapper, and the private helpers dig single attributes out of the messages or the
 * board.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

public sealed class PlayerViewTests
{
    [Fact]
    public void The_opponents_starters_are_shown_only_once_both_players_have_chosen()
    {
        var game = new Game(SelfPlay.Decks[0].Cards, SelfPlay.Decks[1].Cards, 4);
        var view = new PlayerView(game, 1);
        game.Start();
        // The computer answers for both sides and the loop stops at the first TurnedFaceUp event,
        // so InPlay below is read at that point of the game and not after later turns have changed
        // it.
        while (!game.Events.OfType<TurnedFaceUp>().Any())
            game.Answer(game.Pending!.Player, ComputerPlayer.Choose(game, game.Pending));

        var messages = Inner(view.Take());
        var starters = game.Sides[0].InPlay.Select(card => card.Id).ToHashSet();
        var faceUp = messages.FindIndex(message =>
            message.Name == "StartSequence" && message.Body.GetProperty("name").GetString() == SequenceNames.IntroduceInitialVexling
        );
        var introduced = messages
            .Select((message, index) => (message, index))
            .Where(entry =>
                entry.message.Name == "EntityIntroduced" && starters.Contains(entry.message.Body.GetProperty("entityID").GetGuid())
            )
            .Select(entry => entry.index)
            .ToList();

        // Assert.All passes on an empty list, so the count must be checked first: it makes sure
        // that the starters were introduced at all before their order is judged.
        Assert.Equal(starters.Count, introduced.Count);
        Assert.All(introduced, index => Assert.True(index > faceUp));
    }

    [Fact]
    public void Every_message_of_a_whole_game_is_wrapped_and_every_sequence_that_opens_is_closed()
    {
        var game = new Game(SelfPlay.Decks[4].Cards, SelfPlay.Decks[5].Cards, 9);
        var view = new PlayerView(game, 0);
        game.Start();
        // Pending is null once nothing is left to ask, so the loop ends with the game, and the
        // single Take below covers all of it.
        while (game.Pending is { } offer)
            game.Answer(offer.Player, ComputerPlayer.Choose(game, offer));

        // Ids of the sequences that are open, the innermost on top. If A opens, then B inside it,
        // the wrappers carry the empty id for A's start, A for B's start, B for B's stop and A for
        // A's stop.
        var open = new Stack<Guid>();
        foreach (var message in view.Take())
        {
            Assert.Equal("SequenceMessage", message.Name);
            var wrapper = JsonSerializer.SerializeToElement(message.Value, Json.Options);
            var inner = Incoming.Parse(JsonSerializer.SerializeToUtf8Bytes(wrapper.GetProperty("msg")));
            var id = wrapper.GetProperty("sequenceID").GetGuid();
            if (inner.Name == "StartSequence")
            {
                // A start is wrapped in the id of the sequence around it; its own id stands in its
                // body and is pushed for the messages that follow.
                Assert.Equal(open.Count > 0 ? open.Peek() : Guid.Empty, id);
                open.Push(inner.Get<Guid>("sequenceID"));
            }
            else if (inner.Name == "StopSequence")
                Assert.Equal(open.Pop(), id);
            else
                Assert.NotEmpty(open);
        }
        // A sequence that was never stopped would have left its id here; a stop too many would
        // already have thrown at Pop.
        Assert.Empty(open);
        Assert.Empty(view.Disclosed());
    }

    [Fact]
    public void The_other_side_hears_that_a_guess_is_open_and_then_how_it_came_out()
    {
        var table = SelfPlay.Arranged("Folded Map");
        var game = table.Game;
        // Both seats get a view before the card is played, so the same guess can be compared from
        // either side.
        var view = new PlayerView(game, 1);
        var mine = new PlayerView(game, 0);
        var turn = (TurnOffer)game.Pending!;
        // An ActionAnswer names the action by its position in the offer's list, hence the index
        // and not the card.
        var play = turn.Actions.ToList().FindIndex(action => action.Card.Card.Name == "Folded Map");
        var map = turn.Actions[play].Card;
        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, play, [])));
        var guess = Assert.IsType<ChoiceOffer>(game.Pending);
        Assert.Equal(ChoiceKind.Guess, guess.Kind);
        Assert.True(game.Answer(0, new ChoiceAnswer(guess.Counter, 1)));

        // Two messages are expected, in order: one when the guess opens and one when it is
        // settled.
        var told = Inner(view.Take()).Where(message => message.Name == "CustomChoiceOfferMessage").Select(message => message.Body).ToList();
        Assert.Equal(2, told.Count);
        Assert.All(told, body => Assert.Equal(map.Id, body.GetProperty("sourceEntity").GetGuid()));
        Assert.False(told[0].TryGetProperty("correctChoice", out _), "while the guess is open nobody knows the answer");
        var settled = game.Events.OfType<Guessed>().Last();
        // The selection is the 1 answered above, while the right choice is taken from the game's
        // own event, so the test holds whether or not the guess was right.
        Assert.Equal((1, settled.Correct), (told[1].GetProperty("selection").GetInt32(), told[1].GetProperty("correctChoice").GetInt32()));
        // The guesser's own view carries no such message.
        Assert.DoesNotContain(Inner(mine.Take()), message => message.Name == "CustomChoiceOfferMessage");
    }

    /// <summary>
    /// Lampwraith retreats for two; Climbing Line takes two off. The board's retreat button and question read the cost from the
    /// creature, since a retreat that every payment takes alike asks no cost of its own: the creature's cost follows the tool on and
    /// off, and a board loaded anew reads it as it is.
    /// </summary>
    [Fact]
    public void A_creatures_retreat_cost_follows_what_a_tool_takes_off()
    {
        var table = SelfPlay.Arranged("Lampwraith", alsoInDeck: ["Climbing Line"]);
        var game = table.Game;
        var active = game.Sides[0].Active!;
        var view = game.ViewOfSeat(0);
        var tool = game.Sides[0].AllCards.First(card => card.Card.Name == "Climbing Line");

        game.Move(tool, Zone.Attached, active);
        // The cost of 2 less the tool's 2 gives 0, told once. This call also empties the view, so
        // the next list holds only what the discard causes.
        Assert.Equal([0], RetreatCostsTold(view, active));
        Assert.Equal(0, RetreatCostShown(view.State(new Dictionary<string, string>()), active));
        game.Move(tool, Zone.Discard);
        Assert.Equal([2], RetreatCostsTold(view, active));
        // Losing an energy leaves the cost at 2, so no message about it may follow.
        game.Move(active.Energy.First(), Zone.Discard);
        Assert.Empty(RetreatCostsTold(view, active));
    }

    /// <summary>
    /// Reads the view with Take and so uses up its messages: a second call without a move between
    /// them finds nothing. Attributes are told by number, and the values stay in the order told.
    /// </summary>
    private static List<int> RetreatCostsTold(PlayerView view, GameCard creature) =>
        [
            .. Inner(view.Take())
                .Where(message =>
                    message.Name == "AttributeModified"
                    && message.Body.GetProperty("entityID").GetGuid() == creature.Id
                    && message.Body.GetProperty("attribute").GetProperty("name").GetInt32() == AttributeIds.RetreatCost
                )
                .Select(message => message.Body.GetProperty("attribute").GetProperty("value").GetInt32()),
        ];

    /// <summary>
    /// Searches the entire tree, since a creature lies below the top entities. Single fails the
    /// test if the creature or its cost is missing or there twice.
    /// </summary>
    private static int RetreatCostShown(object state, GameCard creature) =>
        JsonSerializer
            .SerializeToElement(state, Json.Options)
            .GetProperty("entities")
            .GetProperty("children")
            .EnumerateArray()
            .SelectMany(Descendants)
            .Single(entity => entity.GetProperty("entityID").GetGuid() == creature.Id)
            .GetProperty("attributes")
            .EnumerateArray()
            .Single(attribute => attribute.GetProperty("name").GetInt32() == AttributeIds.RetreatCost)
            .GetProperty("value")
            .GetInt32();

    /// <summary>
    /// Walks depth first, an entity before its children: a root with A and B, where A holds C,
    /// gives root, A, C, B. An entity without children gives just itself.
    /// </summary>
    private static IEnumerable<JsonElement> Descendants(JsonElement entity) =>
        entity.TryGetProperty("children", out var children) ? children.EnumerateArray().SelectMany(Descendants).Prepend(entity) : [entity];

    /// <summary>
    /// A board counts a clock on from the whole seconds that it was told, behind the server by the part of a second left out. The whole
    /// board that a sudden death sends again tells the clock where that board has counted it to, even when the server's own second is
    /// one above it; a board loaded anew is told the server's.
    /// </summary>
    [Fact]
    public void The_whole_board_sent_again_tells_a_clock_no_higher_than_the_board_has_counted_it()
    {
        var game = new Game(SelfPlay.Decks[0].Cards, SelfPlay.Decks[1].Cards, 4);
        var left = TimeSpan.FromSeconds(1196.6);
        // The lambda captures the variable, not its value, so taking time off it below changes
        // what this view reads next. It ignores its argument, which is why both clocks agree.
        var view = new PlayerView(game, 0) { ClockLeft = _ => left };
        Assert.Equal([1196, 1196], ClocksIn(view.State(new Dictionary<string, string>())));

        // Both clocks ran 1.2 seconds on the server and on the board: the board shows 1194.8, the server has 1195.4 left.
        left -= TimeSpan.FromSeconds(1.2);
        // The board counts on from the 1196 it was told, not from 1196.6: 1196 less 1.2 is 1194.8,
        // told as 1194.
        Assert.Equal([1194, 1194], ClocksIn(view.State(new Dictionary<string, string>())));
        // A new view has told no clock yet, so it has nothing to count on from and cuts the
        // server's 1195.4 to 1195.
        Assert.Equal([1195, 1195], ClocksIn(new PlayerView(game, 0) { ClockLeft = _ => left }.State(new Dictionary<string, string>())));
    }

    /// <summary>
    /// Looks only at the top entities, where the players stand, and gives one whole number for each
    /// in the board's order.
    /// </summary>
    private static List<int> ClocksIn(object state)
    {
        var players = JsonSerializer
            .SerializeToElement(state, Json.Options)
            .GetProperty("entities")
            .GetProperty("children")
            .EnumerateArray()
            .Where(entity => entity.GetProperty("entityName").GetString() == EntityNames.Player);
        return
        [
            .. players.Select(player =>
                player
                    .GetProperty("attributes")
                    .EnumerateArray()
                    .Single(attribute => attribute.GetProperty("name").GetInt32() == AttributeIds.Clock)
                    .GetProperty("value")
                    .GetInt32()
            ),
        ];
    }
}
