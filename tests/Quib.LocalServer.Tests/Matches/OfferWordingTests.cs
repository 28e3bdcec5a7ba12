/*
 * Checks how OfferWording turns the offers of the rules into messages for a client, and how it
 * reads a client's answer back. A test brings a game to an offer, by an arranged position, by
 * self-play, or by building the offer itself; Asked then words it for the player concerned, and
 * Written gives the JSON to inspect. Prompts are compared by the id of their text, with WordOf for
 * the values filled in and Named for names that are looked up by key in both languages. For a
 * pick, targetMap is an object with a single entry; for a turn, it is a list with an entry per
 * action.
 */
using System.Globalization;
using System.Text.Json;
using Quib.Content.Cards;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Matches;

public sealed class OfferWordingTests
{
    /// <summary>
    /// The cases go wrong ever deeper in the answer: numbers or plain words for ids, a word for the
    /// list of targets, a number for a target's name or for an entity, a missing second half, and
    /// at last a missing counter. Read must give null for them and not throw.
    /// </summary>
    [Theory]
    [InlineData("""{"counter": 0, "selection": [[1, 2], []]}""")]
    [InlineData("""{"counter": 0, "selection": [["not an id", "nor this"], []]}""")]
    [InlineData("""{"counter": 0, "selection": [["{card}", "{action}"], "none"]}""")]
    [InlineData("""{"counter": 0, "selection": [["{card}", "{action}"], [{"name": 5, "entityList": []}]]}""")]
    [InlineData("""{"counter": 0, "selection": [["{card}", "{action}"], [{"name": "EntityListTargetResponse", "entityList": [7]}]]}""")]
    [InlineData("""{"counter": 0, "selection": [["{card}"]]}""")]
    [InlineData("""{"selection": null}""")]
    public void A_malformed_answer_to_a_turn_is_no_answer(string body)
    {
        var (offer, action) = Turn();
        // Puts real ids into the cases that have places for them, so that what is wrong there lies
        // in the targets and not in the card or the action.
        var json = body.Replace("{card}", action.Card.Id.ToString(), StringComparison.Ordinal)
            .Replace("{action}", OfferWording.ActionId(action).ToString(), StringComparison.Ordinal);

        Assert.Null(
            OfferWording.Read(offer, new Incoming(SelectionWire.SelectionWithTargetsAndActions, JsonDocument.Parse(json).RootElement))
        );
    }

    [Fact]
    public void A_turns_answer_names_the_card_and_the_action_and_a_null_selection_ends_the_turn()
    {
        var (offer, action) = Turn();
        // Answers each step of the action with its first candidate. An action without steps gives
        // an empty text and so an empty list of targets.
        var steps = string.Join(
            ",",
            action.Steps.Select(step => $$"""{"name": "EntityListTargetResponse", "entityList": ["{{step.Candidates[0].Id}}"]}""")
        );
        // With two dollar signs, single braces are plain JSON and double ones are filled in. The
        // selection has two halves: the pair of card and action, then the responses for the steps.
        var json =
            $$"""{"counter": {{offer.Counter}}, "selection": [["{{action.Card.Id}}", "{{OfferWording.ActionId(action)}}"], [{{steps}}]]}""";

        var answer = Assert.IsType<ActionAnswer>(
            OfferWording.Read(offer, new Incoming(SelectionWire.SelectionWithTargetsAndActions, JsonDocument.Parse(json).RootElement))
        );
        // The null selection ends the turn only together with a counter; without one, the same
        // body is among the malformed answers above.
        var ended = OfferWording.Read(
            offer,
            new Incoming(
                SelectionWire.SelectionWithTargetsAndActions,
                JsonDocument.Parse($$"""{"counter": {{offer.Counter}}, "selection": null}""").RootElement
            )
        );

        // The answer holds the action's place in the offer's list, so Read has to translate the
        // ids back into an index.
        Assert.Equal(offer.Actions.ToList().IndexOf(action), answer.Action);
        Assert.IsType<EndTurnAnswer>(ended);
    }

    [Fact]
    public void A_search_of_the_deck_is_offered_as_a_reveal_with_one_inner_list_that_the_window_answers_from()
    {
        var (game, search) = Search();

        var message = Asked(game, search);
        var step = JsonSerializer.SerializeToElement(message.Value).GetProperty("targetMap").EnumerateObject().Single().Value[0];

        Assert.Equal(SelectionWire.Kinds.CompositeRevealList, step.GetProperty("name").GetString());
        Assert.False(step.GetProperty("ordered").GetBoolean());
        // The reveal covers the cards that the player is shown, which may be more than those that
        // can be picked; validTargets holds the latter.
        Assert.Equal(search.Shown.Count, step.GetProperty("revealEntities").EnumerateObject().Count());
        var inner = Assert.Single(step.GetProperty("selections").EnumerateArray());
        Assert.Equal(SelectionWire.Kinds.EntityList, inner.GetProperty("name").GetString());
        // The inner list has to repeat the targets and the number of the outer step, because the
        // window takes its answer from the inner one.
        Assert.Equal(step.GetProperty("validTargets").GetRawText(), inner.GetProperty("validTargets").GetRawText());
        Assert.Equal(step.GetProperty("numberToSelect").GetInt32(), inner.GetProperty("numberToSelect").GetInt32());
        // The cards are revealed by the outer step alone.
        Assert.False(inner.TryGetProperty("revealEntities", out _));
    }

    [Theory]
    [InlineData(0, MatchPrompts.Search, null)]
    [InlineData(1, MatchPrompts.SearchOne, null)]
    [InlineData(2, MatchPrompts.SearchUpTo, "2")]
    public void A_search_of_the_deck_says_how_many_cards_it_may_take_on_the_strip_and_over_its_window(int most, string key, string? count)
    {
        var (game, found) = Search();
        // Keeps the candidates and the shown cards of a real search and changes only the limit. A
        // limit of 2 must name its number, a limit of 1 has a text of its own, and 0 has a text
        // without a number.
        var search = new PickOffer(found.Player, PickKind.Search, found.Candidates, 0, most) { Shown = found.Shown };

        var written = Written(Asked(game, search));
        var step = written.GetProperty("targetMap").EnumerateObject().Single().Value[0];

        // The same question stands in two places, the message and its step, and both have to agree
        // on the text and the number.
        foreach (var prompt in new[] { written.GetProperty("prompt"), step.GetProperty("targetPrompt") })
        {
            Assert.Equal(key, prompt.GetProperty(TextWire.ID).GetString());
            if (count is not null)
                Assert.Equal(count, WordOf(prompt, MatchPrompts.Count));
        }
    }

    // Forager's Basket takes up to two basic Energy cards from the deck, Signal Lantern a Supporter, The First Lantern any two cards.
    [Theory]
    [InlineData("Forager's Basket", MatchPrompts.SearchBasicEnergy, "2")]
    [InlineData("Signal Lantern", MatchPrompts.SearchSupporterOne, null)]
    [InlineData("The First Lantern", MatchPrompts.SearchUpTo, "2")]
    public void A_search_of_the_deck_asks_for_the_kind_that_the_effect_takes(string card, string key, string? count)
    {
        // The added cards give the searches for energy and for a Supporter something to find,
        // whatever else the deck holds.
        var game = SelfPlay.Arranged(card, alsoInDeck: ["Ore Energy", "Ore Energy", "Ranger Corvin", "Ranger Corvin"]).Game;
        game.PlayCard(card);
        // Playing the card leaves the game waiting at the search, so the offer comes from the
        // effect itself and carries the kind of card that it takes.
        var search = Assert.IsType<PickOffer>(game.Pending);
        Assert.Equal(PickKind.Search, search.Kind);

        var written = Written(Asked(game, search));
        var step = written.GetProperty("targetMap").EnumerateObject().Single().Value[0];

        foreach (var prompt in new[] { written.GetProperty("prompt"), step.GetProperty("targetPrompt") })
        {
            Assert.Equal(key, prompt.GetProperty(TextWire.ID).GetString());
            if (count is not null)
                Assert.Equal(count, WordOf(prompt, MatchPrompts.Count));
        }
    }

    [Fact]
    public void A_choice_of_the_foes_attacks_is_offered_as_the_attacks_themselves_and_answered_by_the_index_picked()
    {
        // The foe is chosen along with the creature, since Mimicry offers the attacks of the foe
        // and the test picks the second of them.
        var game = SelfPlay.Arranged("Omenowl", foe: "Dunedigger").Game;
        UseAbility(game, "Mimicry");
        var offer = (ChoiceOffer)game.Pending!;

        var message = Asked(game, offer);
        var written = Written(message);
        var step = written.GetProperty("targetMap").EnumerateObject().Single().Value[0];
        // The closing braces are added as a separate plain string, because two in a row inside the
        // interpolated one would be read as the end of a filled-in value.
        var json =
            $$"""{"counter": {{offer.Counter}}, "selection": {"targetResponses": [{"name": "IntTargetResponse", "amount": 1}]""" + "}}";
        var answer = OfferWording.Read(offer, new Incoming(SelectionWire.SelectionWithTargets, JsonDocument.Parse(json).RootElement));

        Assert.Equal("SelectionWithTargetsRequired", message.Name);
        Assert.Equal("QuibAttackCustomChoiceTargetInformation", step.GetProperty("name").GetString());
        // Compares the ids in order as well, since the answer is a bare index: in another order,
        // the player would get a different attack from the one picked.
        Assert.Equal(
            offer.Attacks.Select(attack => attack.Id),
            step.GetProperty("choices").EnumerateArray().Select(choice => choice.GetProperty("abilityID").GetGuid())
        );
        Assert.All(step.GetProperty("choices").EnumerateArray(), choice => Assert.Equal("Attack", choice.GetProperty("name").GetString()));
        // The amount is a position counted from zero, so 1 stands for the second attack.
        Assert.Equal(1, Assert.IsType<ChoiceAnswer>(answer).Choice);
    }

    [Fact]
    public void A_may_choice_names_the_ability_that_offers_it()
    {
        var game = SelfPlay.Arranged("Limpetto").Game;
        UseAbility(game, "Slip Away");
        var offer = Assert.IsType<ChoiceOffer>(game.Pending);

        var message = Asked(game, offer);
        var prompt = PromptOf(message);

        Assert.Equal(ChoiceKind.May, offer.Kind);
        Assert.Equal(MatchPrompts.May, prompt.GetProperty(TextWire.ID).GetString());
        // The prompt carries a key and no finished name, which lets each client show the ability
        // in its own language.
        Assert.Equal(("Slip Away", "Ускользнуть"), Named(prompt, MatchPrompts.MayAbility));
    }

    [Fact]
    public void An_attack_that_discards_energy_asks_for_that_many_energy_cards_and_names_the_attack()
    {
        var game = SelfPlay.Arranged("Hearthmarten", alsoInDeck: ["Ember Energy"]).Game;
        // Energy cards of two kinds leave a choice of which to discard.
        var side = game.Sides[0];
        // The added energy may have been dealt to the hand or have stayed in the deck, so both are
        // searched before it is attached to the Active creature.
        game.Move(side.Deck.Concat(side.Hand).First(card => card.Card.Name == "Ember Energy"), Zone.Attached, side.Active);
        var turn = (TurnOffer)game.Pending!;
        var attack = turn.Actions.ToList().FindIndex(action => action.Ability?.Name == "Bonfire Night");
        // The attack is chosen without targets: which energy to discard is asked afterwards, in an
        // offer of its own.
        game.Answer(0, new ActionAnswer(turn.Counter, attack, []));
        var offer = Assert.IsType<PickOffer>(game.Pending);

        var prompt = PromptOf(Asked(game, offer));

        Assert.Equal(MatchPrompts.DiscardEnergy, prompt.GetProperty(TextWire.ID).GetString());
        Assert.Equal(("Bonfire Night", "Ночь костров"), Named(prompt, MatchPrompts.Ability));
        // The number to discard is filled in as text beside the attack's name.
        Assert.Equal("2", WordOf(prompt, MatchPrompts.Count));
    }

    // Cogfalcon's Salvage takes one basic Energy card back from the discard pile, Trusty Spade up to two; Rescue Rope a Vexling card.
    [Theory]
    [InlineData("Cogfalcon", "Salvage", MatchPrompts.RecoverBasicEnergyOne, null)]
    [InlineData("Trusty Spade", "", MatchPrompts.RecoverBasicEnergy, "2")]
    [InlineData("Rescue Rope", "", MatchPrompts.RecoverCreatureOne, null)]
    public void A_card_taken_back_from_the_discard_pile_is_asked_for_by_the_kind_that_the_effect_takes(
        string card,
        string ability,
        string key,
        string? count
    )
    {
        var game = SelfPlay.Arranged(card, alsoInDeck: ["Ore Energy", "Ore Energy", "Ammonook"]).Game;
        var side = game.Sides[0];
        // The wanted cards may have been dealt anywhere out of sight, so the prizes are searched
        // too. OfType also passes over empty prize places.
        var hidden = side.Deck.Concat(side.Hand).Concat(side.Prizes.OfType<GameCard>());
        // ToList fixes the selection before the first move, since moving a card changes the very
        // piles that the query reads.
        foreach (var taken in hidden.Where(each => each.Card.Name is "Ore Energy" or "Ammonook").ToList())
            game.Move(taken, Zone.Discard);
        // An empty ability stands for a card that is played from the hand for its effect;
        // otherwise an ability or attack of the arranged creature is used.
        if (ability == "")
            game.PlayCard(card);
        else
            UseAbility(game, ability);
        var offer = Assert.IsType<PickOffer>(game.Pending);

        var prompt = PromptOf(Asked(game, offer));

        Assert.Equal(key, prompt.GetProperty(TextWire.ID).GetString());
        if (count is not null)
            Assert.Equal(count, WordOf(prompt, MatchPrompts.Count));
    }

    [Fact]
    public void An_energy_played_from_the_hand_asks_for_the_vexling_that_takes_it()
    {
        var game = SelfPlay.Arranged("Hearthmarten").Game;
        var turn = (TurnOffer)game.Pending!;

        var message = Asked(game, turn);
        var attach = turn.Actions.First(action => action.Kind == ActionKind.AttachEnergy);
        var written = Written(message).GetProperty("targetMap").EnumerateArray();
        // A card may have several actions and so several entries; the card's id and the action's
        // id together find the one for attaching.
        var steps = written.Single(entry =>
            entry.GetProperty("entityID").GetGuid() == attach.Card.Id
            && entry.GetProperty("selectableAction").GetProperty("actionID").GetGuid() == OfferWording.ActionId(attach)
        );

        Assert.Equal(
            MatchPrompts.AttachEnergy,
            steps.GetProperty("targetInfoLst")[0].GetProperty("targetPrompt").GetProperty(TextWire.ID).GetString()
        );
    }

    private static JsonElement PromptOf(Message message) => Written(message).GetProperty("prompt");

    /// <summary>The word that a prompt or a button fills into its text under that name.</summary>
    private static string? WordOf(JsonElement text, string name) =>
        text.GetProperty(TextWire.Variables).GetProperty(TextWire.VarMap).GetProperty(name).GetString();

    /// <summary>
    /// Loading the catalog and its texts is put off until a test first asks for a name, and the
    /// tests then share the one library.
    /// </summary>
    private static readonly Lazy<Content.Texts.TextLibrary> Texts = new(() => Content.Texts.TextLibrary.Load(Content.Catalog.Load()));

    /// <summary>
    /// The text that a prompt or a button names under that name by its key, as the client reads it in English and in Russian.
    /// </summary>
    private static (string? English, string? Russian) Named(JsonElement text, string name)
    {
        // Names that need translating travel as keys in the string map, apart from the plain
        // values in the variable map that WordOf reads.
        var key = text.GetProperty(TextWire.Variables).GetProperty(TextWire.StringMap).GetProperty(name).GetString()!;
        // A key without a text in a language gives null, so a missing translation fails the
        // comparison instead of passing unnoticed.
        return (Texts.Value.Find(Languages.English, key)?.Value, Texts.Value.Find(Languages.Russian, key)?.Value);
    }

    /// <summary>Plays the ability of that name from the first player's turn, which must offer it.</summary>
    private static void UseAbility(Game game, string ability)
    {
        // The turn has to offer the ability, as FindIndex gives -1 otherwise. Callers then read
        // game.Pending for the offer that the ability raises.
        var turn = (TurnOffer)game.Pending!;
        game.Answer(0, new ActionAnswer(turn.Counter, turn.Actions.ToList().FindIndex(action => action.Ability?.Name == ability), []));
    }

    /// <summary>The offer as the server words it for the player whom it asks.</summary>
    private static Message Asked(Game game, Offer offer) =>
        OfferWording.Ask(offer, new PlayerView(game, offer.Player), DateTimeOffset.UnixEpoch);

    /// <summary>A message's body as the wire writes it, which gives the descriptions their shape.</summary>
    private static JsonElement Written(Message message) => JsonDocument.Parse(Json.ToText(message.Value)).RootElement;

    [Fact]
    public void Each_button_of_an_either_choice_names_the_effect_it_chooses()
    {
        var game = SelfPlay.Arranged("Maypolehare").Game;
        UseAbility(game, "Two Wishes");
        var offer = Assert.IsType<ChoiceOffer>(game.Pending);

        var message = Asked(game, offer);
        var buttons = Written(message).GetProperty("buttons").EnumerateArray().ToList();

        Assert.Equal(ChoiceKind.Either, offer.Kind);
        // The buttons share one text and differ only in the effect filled into it.
        Assert.All(buttons, button => Assert.Equal(MatchPrompts.EitherOption, button.GetProperty(TextWire.ID).GetString()));
        // The order matters too, since it ties each button to the effect at the same place in the
        // choice.
        Assert.Equal(
            [
                ("Draw 2 cards", "Возьмите 2 карты из своей колоды"),
                ("Heal 30 damage from this Vexling", "Вылечите 30 урона у этого векслинга"),
            ],
            buttons.Select(button => Named(button, MatchPrompts.EitherEffect))
        );
        var prompt = PromptOf(message);
        Assert.Equal(MatchPrompts.ChooseOf, prompt.GetProperty(TextWire.ID).GetString());
        Assert.Equal(("Two Wishes", "Два желания"), Named(prompt, MatchPrompts.Ability));
    }

    [Fact]
    public void Damage_shared_out_among_foes_is_asked_with_how_much_there_is_and_among_how_many_it_may_go()
    {
        var game = SelfPlay.Arranged("Mullfrog").Game;
        var foe = game.Sides[1];
        // Fills the foe's Bench to two creatures, which together with the Active one make the
        // three targets that the maximum below counts on.
        while (foe.Bench.Count < 2)
            game.Move(foe.Deck.First(card => card.Card is CreatureCard { Stage: VexlingStage.Basic }), Zone.Bench);
        UseAbility(game, "Drifting Motes");
        var offer = Assert.IsType<PickOffer>(game.Pending);

        var message = Asked(game, offer);
        var written = Written(message);
        var step = written.GetProperty("targetMap").EnumerateObject().Single().Value[0];

        Assert.Equal(3, offer.Maximum);
        foreach (var prompt in new[] { written.GetProperty("prompt"), step.GetProperty("targetPrompt") })
        {
            Assert.Equal(MatchPrompts.Scatter, prompt.GetProperty(TextWire.ID).GetString());
            var variables = prompt.GetProperty(TextWire.Variables).GetProperty(TextWire.VarMap);
            // The prompt needs two numbers, and neither follows from the other: 40 damage in all,
            // spread over at most three creatures.
            Assert.Equal("40", variables.GetProperty(MatchPrompts.ScatterDamage).GetString());
            Assert.Equal($"{offer.Maximum}", variables.GetProperty(MatchPrompts.ScatterCount).GetString());
        }
    }

    /// <summary>
    /// After a knockout the new Active creature is carried from the Bench onto the Active spot, and the prompt says where it goes; a
    /// switch by an effect picks the benched creature alone.
    /// </summary>
    [Theory]
    [InlineData(PickKind.ReplaceActive, MatchPrompts.ReplaceActive)]
    [InlineData(PickKind.NewActive, MatchPrompts.NewActive)]
    public void A_new_active_creature_after_a_knockout_is_asked_for_with_where_it_goes(PickKind kind, string key)
    {
        var game = SelfPlay.Arranged("Hearthmarten").WithBenched(2).Game;
        // Built directly, without playing up to a knockout: the two cases differ in nothing but
        // the kind, so the kind alone must decide the text.
        var offer = new PickOffer(0, kind, [.. game.Sides[0].Bench], 1, 1);

        var prompt = PromptOf(Asked(game, offer));

        Assert.Equal(key, prompt.GetProperty(TextWire.ID).GetString());
    }

    [Fact]
    public void A_retreat_asks_for_the_creature_that_takes_its_place_as_for_a_new_active_and_for_its_cost_as_a_retreat_cost()
    {
        var (game, offer, retreat) = Retreat();

        var message = Asked(game, offer);
        var written = Written(message);
        // Finds the retreat among the turn's actions by its id and files its prompts under the
        // names of their steps, so the test does not depend on the order of the steps.
        // ToDictionary would throw if two steps had the same name.
        var steps = written
            .GetProperty("targetMap")
            .EnumerateArray()
            .Single(entry =>
                entry.GetProperty("selectableAction").GetProperty("actionID").GetString() == OfferWording.ActionId(retreat).ToString()
            )
            .GetProperty("targetInfoLst")
            .EnumerateArray()
            .ToDictionary(step => step.GetProperty("name").GetString()!, step => step.GetProperty("targetPrompt"));

        Assert.Equal(MatchPrompts.NewActive, steps[SelectionWire.Kinds.RetreatNewActive].GetProperty(TextWire.ID).GetString());
        // The prompt says how much energy pays: one card for a cost of one, else energy worth the cost.
        var cost = retreat.Steps.Single(step => step.Kind == PickKind.RetreatCost).Maximum;
        var paying = steps[SelectionWire.Kinds.RetreatCostList];
        // A cost of 1 has a text of its own without a number; for a cost of 2, say, the general
        // text must carry "2".
        Assert.Equal(cost == 1 ? MatchPrompts.RetreatCostOne : MatchPrompts.RetreatCost, paying.GetProperty(TextWire.ID).GetString());
        if (cost > 1)
            Assert.Equal(cost.ToString(CultureInfo.InvariantCulture), WordOf(paying, MatchPrompts.Count));
    }

    /// <summary>
    /// Lets the computer play both seats, seed after seed, until a turn offers a retreat that asks
    /// for a new Active creature as well as a cost. A free retreat would leave the test no cost to
    /// read. The game is returned with that offer still open.
    /// </summary>
    private static (Game Game, TurnOffer Offer, TurnAction Retreat) Retreat()
    {
        const int Seeds = 40;
        const int MostOffers = 4000;
        for (var seed = 0; seed < Seeds; seed++)
        {
            var game = new Game(SelfPlay.Decks[0].Cards, SelfPlay.Decks[1].Cards, seed);
            game.Start();
            // Ends when nothing is pending, as when the game is over, or after 4000 answers; the
            // next seed then gets its try. That makes at most 40 × 4000 = 160,000 answers before
            // the search gives up.
            for (var asked = 0; asked < MostOffers && game.Pending is { } pending; asked++)
            {
                if (
                    pending is TurnOffer turn
                    && turn.Actions.FirstOrDefault(action =>
                        action.Kind is ActionKind.Retreat
                        && action.Steps.Any(step => step.Kind == PickKind.NewActive)
                        && action.Steps.Any(step => step.Kind == PickKind.RetreatCost)
                    )
                        is { } retreat
                )
                    return (game, turn, retreat);
                game.Answer(pending.Player, ComputerPlayer.Choose(game, pending));
            }
        }
        throw new InvalidOperationException("No self-played game could retreat with a cost to pay.");
    }

    /// <summary>
    /// Finds a search that arises in real play, with the same bounds as Retreat. It returns before
    /// the offer is answered, so the game still stands where the player is asked.
    /// </summary>
    private static (Game Game, PickOffer Search) Search()
    {
        const int Seeds = 40;
        const int MostOffers = 4000;
        for (var seed = 0; seed < Seeds; seed++)
        {
            var game = new Game(SelfPlay.Decks[0].Cards, SelfPlay.Decks[1].Cards, seed);
            game.Start();
            for (var asked = 0; asked < MostOffers && game.Pending is { } pending; asked++)
            {
                if (pending is PickOffer { Kind: PickKind.Search } search)
                    return (game, search);
                game.Answer(pending.Player, ComputerPlayer.Choose(game, pending));
            }
        }
        throw new InvalidOperationException("No self-played game searched its deck.");
    }

    /// <summary>
    /// Gives a turn on which an energy can be attached, an action that has a target to choose and
    /// so lets the tests cover both halves of an answer.
    /// </summary>
    private static (TurnOffer Offer, TurnAction Action) Turn()
    {
        var game = new Game(SelfPlay.Decks[0].Cards, SelfPlay.Decks[1].Cards, 6);
        game.Start();
        // The computer answers for whichever player is asked. Offers other than a turn and turns
        // without energy to attach are both played past, so a turn offer is sure to be pending
        // after the loop.
        while (game.Pending is not TurnOffer { Actions: var actions } || !actions.Any(action => action.Kind is ActionKind.AttachEnergy))
            game.Answer(game.Pending!.Player, ComputerPlayer.Choose(game, game.Pending));
        var offer = (TurnOffer)game.Pending!;
        return (offer, offer.Actions.First(action => action.Kind is ActionKind.AttachEnergy));
    }
}
