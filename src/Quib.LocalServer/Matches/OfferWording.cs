/*
 * Turns an offer of the rules into a wire message with Ask, and turns the client's request back
 * into an answer with Read. The two must mirror each other: the action ids, the order of the steps
 * and the extra bench step that Ask writes are what Read looks up or takes away again. Ask fills
 * one dictionary of common fields, which a helper for buttons or for targets completes, or which
 * the turn's case completes itself. Prompts come from PromptText, which falls back on plain
 * wording when no ability, effect or asking card gives a better one. The class keeps no state
 * between calls, so Read needs the same offer that Ask worded.
 */
using System.Text.Json;
using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Matches;

/// <summary>
/// Words an offer of the rules as the choice-required message of the wire, and reads the answer back into the rules' terms.
/// </summary>
public static class OfferWording
{
    /// <summary>Seconds that a player has for one answer.</summary>
    public const int OfferSeconds = 90;

    /// <summary>
    /// The name that each response must carry for Lists to accept it.
    /// </summary>
    private const string EntityListResponse = SelectionWire.Responses.EntityList;

    /// <summary>
    /// These ids name a kind of move, not a card, so many cards on offer share one. They go out in
    /// the turn's message and come back in the request, where Read compares them through ActionId.
    /// </summary>
    public static Guid BenchAction { get; } = StableId.Of("action/bench");
    public static Guid PiecesAction { get; } = StableId.Of("action/pieces");
    public static Guid EvolveAction { get; } = StableId.Of("action/evolve");
    public static Guid EnergyAction { get; } = StableId.Of("action/energy");
    public static Guid TrainerAction { get; } = StableId.Of("action/trainer");
    public static Guid StadiumAction { get; } = StableId.Of("action/stadium");

    /// <summary>The message that asks the player, and its name; <paramref name="seconds"/> is how long the player has for it.</summary>
    public static Message Ask(Offer offer, PlayerView view, DateTimeOffset now, int seconds = OfferSeconds)
    {
        var table = view.Table;
        // The fields that every kind of offer sends. The cases below add their own to this same
        // dictionary, which then becomes the body of the message.
        var common = new Dictionary<string, object?>
        {
            ["gameID"] = table.GameId,
            ["counter"] = offer.Counter,
            ["prompt"] = PromptText(offer),
            ["offerLength"] = seconds,
            ["startingTimestamp"] = now.ToUnixTimeMilliseconds(),
        };
        // An offer that no card makes is shown as coming from the player's own entity on the
        // table.
        var source = offer.Source?.Id ?? table.Players[offer.Player];
        switch (offer)
        {
            // The first matching case wins, so the special choices stand before the plain
            // ChoiceOffer. The coin's two questions have message names of their own and are sent
            // from the player's entity, even if the offer has a source.
            case ChoiceOffer { Kind: ChoiceKind.CallCoin or ChoiceKind.GoFirst } coin:
                var name = coin.Kind == ChoiceKind.CallCoin ? "CoinFlipChoiceRequired" : "GoFirstChoiceRequired";
                return ButtonsMessage(name, common, Buttons(coin).Select(Json.Text), table.Players[offer.Player], kind: null);

            // An attack is chosen from a list of described attacks in a target step, not from
            // buttons, so its answer comes back as a target response too. Without AttacksOf there
            // is no card to describe them from, and the offer falls through to the plain buttons.
            case ChoiceOffer { Kind: ChoiceKind.Attack, AttacksOf: { } owner } attack:
                var attacks = new Dictionary<string, object?>
                {
                    ["name"] = "QuibAttackCustomChoiceTargetInformation",
                    ["selected"] = true,
                    ["targetPrompt"] = Json.Text(MatchPrompts.EchoAttack),
                    ["choices"] = attack.Attacks.Select(choice => CardAttributes.Describe(owner.Card, choice)).ToArray(),
                };
                return PickMessage(common, source, attacks, forced: true);

            // The buttons name the effects themselves. An either choice without its ability gets
            // the numbered buttons of the next case.
            case ChoiceOffer { Kind: ChoiceKind.Either, Ability: { } either } choice:
                var eitherButtons = EitherButtons(offer.Source?.Card, either, choice.Effects);
                return ButtonsMessage("CustomChoiceRequired", common, eitherButtons, source);

            case ChoiceOffer choice:
                var buttons = Buttons(choice).Select(Json.Text);
                return ButtonsMessage("CustomChoiceRequired", common, buttons, source);

            case PickOffer pick:
                var step = Step(pick, view, table.Seats[offer.Player].AccountId);
                // Only the first filling of the bench may be declined; every other pick is sent as
                // forced. Step sets the same flag within the step itself, so the two conditions
                // must stay alike.
                return PickMessage(common, source, step, forced: pick.Kind != PickKind.InitialBench);

            case TurnOffer turn:
                var account = table.Seats[offer.Player].AccountId;
                // One entry for each action, so a card with two attacks appears twice under the
                // same entity id, told apart by the action id. Attacks, abilities and retreats are
                // marked as menu choices, the rest as cards to play. The entries and their steps
                // are built lazily, when the message is enumerated, and so from the state of the
                // cards at that time.
                common["targetMap"] = turn.Actions.Select(action => new
                {
                    entityID = action.Card.Id,
                    selectableAction = new
                    {
                        gameID = table.GameId,
                        actionID = ActionId(action),
                        description = Description(action),
                        selectionType = action.Kind is ActionKind.Attack or ActionKind.UseAbility or ActionKind.Retreat
                            ? SelectionWire.Kinds.Menu
                            : SelectionWire.Kinds.Play,
                    },
                    targetInfoLst = WireSteps(action, table, account),
                });
                common["optimalPlayMap"] = Array.Empty<object>();
                // The player may do nothing more: a reply without a selection is read as the end
                // of the turn.
                common["forced"] = false;
                common["targetType"] = SelectionWire.Kinds.Turn;
                common["selectionParams"] = new Dictionary<string, object>();
                return new("SelectionWithTargetsAndActionsRequired", common);

            default:
                // A new type of offer needs a case here and one in Read; until then, asking it
                // throws.
                throw new ArgumentException($"No wording for a {offer.GetType().Name}.", nameof(offer));
        }
    }

    /// <summary>
    /// The message that asks for one step of targets on behalf of <paramref name="source"/>: an attack to choose, or cards to pick.
    /// </summary>
    private static Message PickMessage(Dictionary<string, object?> common, Guid source, object step, bool forced)
    {
        // The map has a single entry, the source, with a single step. Read relies on this when it
        // accepts no more than one response for an attack or a pick.
        common["targetMap"] = new Dictionary<Guid, object[]> { [source] = [step] };
        common["optimalPlayMap"] = Array.Empty<object>();
        // Whether the player must answer, as the caller decides: an attack choice is forced, while
        // the first bench is not.
        common["forced"] = forced;
        common["targetType"] = SelectionWire.Kinds.Pick;
        common["ignoreFirst"] = true;
        common["selectionParams"] = new Dictionary<string, object>();
        common["sourceID"] = source;
        return new("SelectionWithTargetsRequired", common);
    }

    /// <summary>
    /// The message that offers a row of buttons from <paramref name="source"/>; the coin's two questions are sent without a kind.
    /// </summary>
    private static Message ButtonsMessage(
        string name,
        Dictionary<string, object?> common,
        object buttons,
        Guid source,
        string? kind = SelectionWire.Kinds.Buttons
    )
    {
        common["sortType"] = "";
        common["buttons"] = buttons;
        common["sourceEntity"] = source;
        // Without a kind the key is left out altogether, not sent as null.
        if (kind is not null)
            common["kind"] = kind;
        return new(name, common);
    }

    /// <summary>The answer that a request gives to the offer, or null when it is no answer to it.</summary>
    public static Answer? Read(Offer offer, Incoming request)
    {
        // Every answer carries the counter as the client sent it, and a request without one
        // answers nothing. It is not compared with the offer's counter here.
        if (request.Find<int?>(SelectionWire.Keys.Counter) is not { } counter)
            return null;
        // The offer's type and the request's name must fit together. A request with another name,
        // such as a button choice for a turn offer, ends in the default case and gives null.
        switch (offer, request.Name)
        {
            case (ChoiceOffer { Kind: ChoiceKind.Attack }, SelectionWire.SelectionWithTargets):
                // The counterpart of the attack list in Ask. Exactly one response is expected, and
                // its amount is the index of the attack: a single response with amount 1 becomes a
                // ChoiceAnswer of 1. Whether that index exists is not checked here.
                return
                    request.Find<JsonElement?>(SelectionWire.Keys.Selection) is { ValueKind: JsonValueKind.Object } answered
                    && answered.TryGetProperty("targetResponses", out var chosenAttack)
                    && chosenAttack is { ValueKind: JsonValueKind.Array }
                    && chosenAttack.GetArrayLength() == 1
                    && chosenAttack[0].TryGetProperty("amount", out var amount)
                    && amount.TryGetInt32(out var attackIndex)
                    ? new ChoiceAnswer(counter, attackIndex)
                    : null;

            // The answer to all the button questions, a bare number. An attack choice that was
            // asked with plain buttons is answered here as well.
            case (ChoiceOffer, SelectionWire.GameCustomChoice):
                return request.Find<int?>(SelectionWire.Keys.Selection) is { } choice ? new ChoiceAnswer(counter, choice) : null;

            case (PickOffer, SelectionWire.SelectionWithTargets):
                var selection = request.Find<JsonElement?>(SelectionWire.Keys.Selection);
                // A selection that is missing or is not an object means that nothing was picked.
                // This method does not compare the answer with the pick's minimum or maximum.
                if (selection is not { ValueKind: JsonValueKind.Object } picked)
                    return new PickAnswer(counter, []);
                // Without target responses the list is empty. Lists gives null for malformed ones,
                // and null matches neither list pattern below, so the request is refused and not
                // taken for an empty pick.
                var responses = picked.TryGetProperty("targetResponses", out var list) ? Lists(list) : [];
                // Ask sends one step, so one list is the pick and no list is an empty pick. Two or
                // more lists answer something that was not asked, and give null.
                return responses is [var only] ? new PickAnswer(counter, only)
                    : responses is [] ? new PickAnswer(counter, [])
                    : null;

            case (TurnOffer turn, SelectionWire.SelectionWithTargetsAndActions):
                // No array means that the player chose no action, which ends the turn. A malformed
                // array gives null instead, so that a garbled move does not end the turn.
                if (request.Find<JsonElement?>(SelectionWire.Keys.Selection) is not { ValueKind: JsonValueKind.Array } chosen)
                    return new EndTurnAnswer(counter);
                // The expected shape is a pair whose first part is itself a pair, the entity's id
                // and the action's id, and whose second part is the list of step responses.
                if (chosen.GetArrayLength() != 2 || chosen[0] is not { ValueKind: JsonValueKind.Array } pair || pair.GetArrayLength() != 2)
                    return null;
                if (Id(pair[0]) is not { } entity || Id(pair[1]) is not { } actionId)
                    return null;
                // Both ids are needed: the bench action's id is the same for every card that can
                // be benched, and one card may offer several actions. The index found is the
                // action's place in the offer, which is how the answer names it.
                var index = turn.Actions.ToList().FindIndex(action => action.Card.Id == entity && ActionId(action) == actionId);
                if (index < 0)
                    return null;
                // One bad step response refuses the whole move.
                if (Lists(chosen[1]) is not { } steps)
                    return null;
                // The drag onto the bench answers a step that the rules do not have.
                if (turn.Actions[index].Kind is ActionKind.Bench or ActionKind.BenchPieces && steps.Count > 0)
                    steps = steps[1..];
                // The steps now line up with the action's own steps, in the order in which
                // WireSteps sent them. Whether the chosen cards are valid targets is not checked
                // here.
                return new ActionAnswer(counter, index, steps);

            default:
                return null;
        }
    }

    /// <summary>
    /// The id that stands for an action on the wire, used both to word the turn and to find the
    /// action again. Attacks and abilities use the ability's own id, so that two attacks of one
    /// card stay apart; such an action must have an ability. Kinds without an arm, such as
    /// attaching a tool, share the trainer's id.
    /// </summary>
    public static Guid ActionId(TurnAction action) =>
        action.Kind switch
        {
            ActionKind.Bench => BenchAction,
            ActionKind.BenchPieces => PiecesAction,
            ActionKind.Evolve => EvolveAction,
            ActionKind.AttachEnergy => EnergyAction,
            ActionKind.PlayStadium => StadiumAction,
            ActionKind.Retreat => CardAttributes.RetreatId,
            ActionKind.Attack or ActionKind.UseAbility => action.Ability!.Id,
            _ => TrainerAction,
        };

    /// <summary>
    /// The label of a move. For pieces the card's zone decides: from the hand they are worded as
    /// PlayTessil, from elsewhere as a creature, so the arm with the condition must come first.
    /// Kinds without an arm read as playing a trainer.
    /// </summary>
    private static string Description(TurnAction action) =>
        action.Kind switch
        {
            ActionKind.Bench => SelectionWire.Actions.PlayCreature,
            ActionKind.BenchPieces when action.Card.Zone == Zone.Hand => SelectionWire.Actions.PlayTessil,
            ActionKind.BenchPieces => SelectionWire.Actions.PlayCreature,
            ActionKind.Evolve => SelectionWire.Actions.Evolve,
            ActionKind.AttachEnergy => SelectionWire.Actions.PlayEnergy,
            ActionKind.PlayStadium => SelectionWire.Actions.PlayStadium,
            ActionKind.Retreat => SelectionWire.Actions.Retreat,
            ActionKind.UseAbility => SelectionWire.Actions.UseAbility,
            ActionKind.Attack => SelectionWire.Actions.Attack,
            _ => SelectionWire.Actions.PlayTrainer,
        };

    /// <summary>
    /// Writes the steps in the order in which the client answers them. A step added here that the
    /// rules do not have must be taken off again in Read, as the bench step is.
    /// </summary>
    private static IEnumerable<object> WireSteps(TurnAction action, MatchTable table, Guid account)
    {
        // The rules place the card without asking where, but the client needs a target for the
        // drag. The only target is the owner's bench, and exactly one must be chosen.
        if (action.Kind is ActionKind.Bench or ActionKind.BenchPieces)
            yield return List(
                SelectionWire.Kinds.EntityList,
                account,
                [table.Pile(action.Card.Owner, Zone.Bench)],
                1,
                1,
                true,
                Json.Text(MatchPrompts.Bench)
            );
        foreach (var step in action.Steps)
        {
            // The cost of a retreat has a shape of its own, with a value to reach beside the
            // number of cards. Its numbers are sent as the rules give them, not lowered to the
            // number of candidates as List does.
            if (step.Kind == PickKind.RetreatCost)
            {
                // The prompt for a single card has no count. With a maximum of 2, the other prompt
                // is sent with 2 as its count, and 2 is also the number and the value to select.
                yield return new Dictionary<string, object?>
                {
                    ["name"] = SelectionWire.Kinds.RetreatCostList,
                    ["accountID"] = account,
                    ["targetPrompt"] =
                        step.Maximum == 1
                            ? Json.Text(MatchPrompts.RetreatCostOne)
                            : Json.Text(MatchPrompts.RetreatCost, (MatchPrompts.Count, step.Maximum)),
                    ["validTargets"] = step.Candidates.Select(card => card.Id),
                    ["numberToSelect"] = step.Maximum,
                    ["minimumToSelect"] = step.Minimum,
                    ["forced"] = true,
                    ["valueToSelect"] = step.Maximum,
                };
            }
            else
            {
                // Only the creature that steps in after a retreat has its own kind of list here;
                // other targets are a plain list of entities.
                var kind = step.Kind == PickKind.NewActive ? SelectionWire.Kinds.RetreatNewActive : SelectionWire.Kinds.EntityList;
                yield return List(
                    kind,
                    account,
                    [.. step.Candidates.Select(card => card.Id)],
                    step.Maximum,
                    step.Minimum,
                    true,
                    StepPrompt(action, step)
                );
            }
        }
    }

    /// <summary>
    /// Words a pick as one step: the common list first, then the extra fields of the kinds that
    /// need them.
    /// </summary>
    private static object Step(PickOffer pick, PlayerView view, Guid account)
    {
        // A search and an arrangement share the window that reveals cards. Kinds without an arm,
        // such as targets or cards to discard, use the plain list of entities.
        var kind = pick.Kind switch
        {
            PickKind.InitialActive => SelectionWire.Kinds.InitialActive,
            PickKind.InitialBench => SelectionWire.Kinds.InitialBench,
            PickKind.NewActive => SelectionWire.Kinds.RetreatNewActive,
            PickKind.Prize => SelectionWire.Kinds.PrizeCard,
            PickKind.ReplaceActive => SelectionWire.Kinds.ReplaceActive,
            PickKind.Search or PickKind.Arrange => SelectionWire.Kinds.CompositeRevealList,
            _ => SelectionWire.Kinds.EntityList,
        };
        // The step repeats the prompt that the message also carries at its top level.
        var step = List(
            kind,
            account,
            [.. pick.Candidates.Select(card => card.Id)],
            pick.Maximum,
            pick.Minimum,
            pick.Kind != PickKind.InitialBench,
            PromptText(pick)
        );
        if (pick.Kind == PickKind.Prize)
            step["presentPrizesAllowed"] = true;
        // Shown cards are sent with their attributes, keyed by the card's id. They are separate
        // from the candidates, which alone are valid targets. When nothing is shown the key is
        // left out.
        if (pick.Shown.Count > 0)
            step["revealEntities"] = pick.Shown.ToDictionary(card => card.Id, card => CardEntity.Attributes(view.Game, card));
        if (pick.Kind is PickKind.Search or PickKind.Arrange)
        {
            // The window answers from one inner list, the whole choice; an arranged top of the deck goes back in the order shown.
            var inner = new Dictionary<string, object?>(step) { ["name"] = SelectionWire.Kinds.EntityList };
            // The copy was made after the revealed cards were added, so they are removed from it
            // and stay on the outer window only. If nothing was shown, this does nothing. The copy
            // was also made before the two fields below are set, so it does not contain itself.
            inner.Remove("revealEntities");
            step["selections"] = new[] { inner };
            // Both kinds send this flag; it is true only for an arrangement, where the order of
            // the answer matters.
            step["ordered"] = pick.Kind == PickKind.Arrange;
        }
        return step;
    }

    /// <summary>
    /// A step of the common shape. Both limits are lowered to the number of targets, so that the
    /// client is not told to select more than there are: at most 3 and at least 1 of two targets
    /// becomes 2 and 1, and with no targets both become 0.
    /// </summary>
    private static Dictionary<string, object?> List(
        string kind,
        Guid account,
        Guid[] targets,
        int most,
        int least,
        bool forced,
        object prompt
    ) =>
        new()
        {
            ["name"] = kind,
            ["accountID"] = account,
            ["targetPrompt"] = prompt,
            ["validTargets"] = targets,
            ["numberToSelect"] = Math.Min(most, targets.Length),
            ["minimumToSelect"] = Math.Min(least, targets.Length),
            ["forced"] = forced,
            ["hintTargetMap"] = new Dictionary<string, object>(),
        };

    /// <summary>The entity lists of the responses; null when any response is not a list of ids.</summary>
    private static List<IReadOnlyList<Guid>>? Lists(JsonElement responses)
    {
        // Null means malformed and an empty list means no responses. The callers treat the two
        // differently, so they must not be merged.
        if (responses.ValueKind != JsonValueKind.Array)
            return null;
        var lists = new List<IReadOnlyList<Guid>>();
        foreach (var response in responses.EnumerateArray())
        {
            // The kind of each JSON value is checked before it is read, because asking a property
            // of something other than an object, or the text of something other than a string,
            // throws. The order of these conditions matters.
            if (
                response.ValueKind != JsonValueKind.Object
                || !response.TryGetProperty("name", out var name)
                || name.ValueKind != JsonValueKind.String
                || name.GetString() != EntityListResponse
                || !response.TryGetProperty("entityList", out var entities)
                || entities.ValueKind != JsonValueKind.Array
            )
                return null;
            var ids = new List<Guid>();
            foreach (var entity in entities.EnumerateArray())
            {
                // A single entry that is not an id refuses all the responses, not just its own
                // list, so that no shortened pick gets through.
                if (Id(entity) is not { } id)
                    return null;
                ids.Add(id);
            }
            // An empty entity list is kept, since the place of a list tells which step it answers.
            lists.Add(ids);
        }
        return lists;
    }

    /// <summary>
    /// The id in a JSON string, or null for another kind of value or a text that is no id. The kind
    /// is tested first because GetString throws on a number.
    /// </summary>
    private static Guid? Id(JsonElement element) =>
        element.ValueKind == JsonValueKind.String && Guid.TryParse(element.GetString(), out var id) ? id : null;

    /// <summary>The options of a guess: the kinds of card, in the order of the rules' answer.</summary>
    public static readonly string[] GuessButtons = ["match.choice.creature", "match.choice.trainer", "match.choice.energy"];

    /// <summary>
    /// Each option of an "either" names what it does, in the words of the card's own text in the player's language; without the card,
    /// in English.
    /// </summary>
    public static object[] EitherButtons(Card? card, Ability ability, IReadOnlyList<Effect> effects)
    {
        // The index counts among all the either options of the ability, not among the effects on
        // offer, which may be fewer. If only the third option is offered, its index is still 2 and
        // its own text is found. An effect that is not among them gets -1 and is worded in
        // English.
        var options = ability.Effects.Where(effect => effect.Gate == Gate.Either).ToList();
        return
        [
            .. effects.Select(effect =>
                (card, options.IndexOf(effect)) switch
                {
                    ({ } known, >= 0 and var index) => Json.Named(
                        MatchPrompts.EitherOption,
                        MatchPrompts.EitherEffect,
                        CardAttributes.OptionKey(known, ability, index)
                    ),
                    _ => Json.Text(MatchPrompts.EitherOption, MatchPrompts.EitherEffect, RulesText.Option(effect, ability)),
                }
            ),
        ];
    }

    /// <summary>
    /// The texts of a choice's buttons, in the order in which the player sees them, so reordering
    /// them changes what a position stands for. Kinds without an arm get numbered options: with 3
    /// options, option1 to option3. An attack without its card or an either choice without its
    /// ability also ends there.
    /// </summary>
    private static string[] Buttons(ChoiceOffer offer) =>
        offer.Kind switch
        {
            ChoiceKind.CallCoin => [PlaymatTexts.Heads, PlaymatTexts.Tails],
            ChoiceKind.GoFirst => ["match.choice.gofirst", "match.choice.gosecond"],
            ChoiceKind.May => ["match.choice.yes", "match.choice.no"],
            ChoiceKind.Guess => GuessButtons,
            ChoiceKind.Throw => MatchPrompts.ThrowChoices,
            _ => [.. Enumerable.Range(1, offer.Options).Select(number => $"match.choice.option{number}")],
        };

    /// <summary>
    /// The prompt of an offer as the client reads it. A question of a "may" names its ability; damage shared out among foes says how
    /// much there is and among how many it may go; a search of the deck says how many cards it may take.
    /// </summary>
    public static object PromptText(Offer offer) =>
        offer switch
        {
            ChoiceOffer { Kind: ChoiceKind.May, Ability: { } ability } => Naming(MatchPrompts.May, MatchPrompts.MayAbility, offer, ability),
            ChoiceOffer { Kind: ChoiceKind.Either, Ability: { } either } => Naming(
                MatchPrompts.ChooseOf,
                MatchPrompts.Ability,
                offer,
                either
            ),
            PickOffer { Kind: PickKind.Targets, Effect.Verb: Verb.Scatter, Effect.Amount: var damage, Maximum: var most } => Json.Text(
                most == 1 ? MatchPrompts.ScatterOne : MatchPrompts.Scatter,
                (MatchPrompts.ScatterDamage, damage),
                (MatchPrompts.ScatterCount, most)
            ),
            PickOffer { Kind: PickKind.Search, Maximum: 1 } search => Json.Text(SearchPrompt(search).One),
            PickOffer { Kind: PickKind.Search, Maximum: > 1 and var most } search => Json.Text(
                SearchPrompt(search).Many,
                (MatchPrompts.Count, most)
            ),
            PickOffer { Kind: PickKind.Cards, Effect: null, Maximum: var most } => Json.Text(
                most == 1 ? MatchPrompts.BenchLimitOne : MatchPrompts.BenchLimit,
                (MatchPrompts.Count, most)
            ),
            PickOffer { Kind: PickKind.Cards, Effect: { } effect, Maximum: var most } pick
                when CardsPrompt(effect) is var (one, many) && AskedBy(pick) is { } asker => Json.Named(
                most == 1 ? one : many,
                MatchPrompts.Ability,
                asker,
                (MatchPrompts.Count, most)
            ),
            PickOffer { Kind: PickKind.Targets, Effect.Verb: Verb.MoveEnergy } pick when AskedBy(pick) is { } asker => Json.Named(
                MatchPrompts.MoveEnergyTo,
                MatchPrompts.Ability,
                asker
            ),
            PickOffer { Kind: PickKind.Targets } pick when AskedBy(pick) is { } asker => Json.Named(
                MatchPrompts.TargetOf,
                MatchPrompts.Ability,
                asker
            ),
            _ => Json.Text(Prompt(offer)),
        };

    /// <summary>
    /// What a search of the deck asks for, for one card and for several: the kind of card that its effect takes, or any card.
    /// </summary>
    private static (string One, string Many) SearchPrompt(PickOffer search) =>
        search.Effect switch
        {
            { Verb: Verb.Search, Filter: var filter } => filter switch
            {
                CardFilter.Creature => (MatchPrompts.SearchCreatureOne, MatchPrompts.SearchCreature),
                CardFilter.Basic => (MatchPrompts.SearchBasicOne, MatchPrompts.SearchBasic),
                CardFilter.Evolution => (MatchPrompts.SearchEvolutionOne, MatchPrompts.SearchEvolution),
                CardFilter.Trainer => (MatchPrompts.SearchTrainerOne, MatchPrompts.SearchTrainer),
                CardFilter.Supporter => (MatchPrompts.SearchSupporterOne, MatchPrompts.SearchSupporter),
                CardFilter.BasicEnergy => (MatchPrompts.SearchBasicEnergyOne, MatchPrompts.SearchBasicEnergy),
                _ => (MatchPrompts.SearchOne, MatchPrompts.SearchUpTo),
            },
            { Verb: Verb.Summon } => (MatchPrompts.SearchBasicOne, MatchPrompts.SearchBasic),
            { Verb: Verb.Revive } => (MatchPrompts.SearchCreatureOne, MatchPrompts.SearchCreature),
            { Verb: Verb.Fuel } => (MatchPrompts.SearchBasicEnergyOne, MatchPrompts.SearchBasicEnergy),
            // A tool and a stadium are searched for one at a time.
            { Verb: Verb.Outfit } => (MatchPrompts.SearchToolOne, MatchPrompts.SearchToolOne),
            { Verb: Verb.Erect } => (MatchPrompts.SearchStadiumOne, MatchPrompts.SearchStadiumOne),
            _ => (MatchPrompts.SearchOne, MatchPrompts.SearchUpTo),
        };

    /// <summary>
    /// What a choice of cards asks for, for one card and for several; a plain "choose" for an effect without words of its own. A card
    /// taken back from the discard pile is named by the kind that the effect takes.
    /// </summary>
    private static (string One, string Many) CardsPrompt(Effect effect) =>
        effect.Verb switch
        {
            Verb.DiscardEnergy => (MatchPrompts.DiscardEnergyOne, MatchPrompts.DiscardEnergy),
            Verb.Discard => (MatchPrompts.DiscardOne, MatchPrompts.Discard),
            Verb.Recover => effect.Filter switch
            {
                CardFilter.Creature => (MatchPrompts.RecoverCreatureOne, MatchPrompts.RecoverCreature),
                CardFilter.Basic => (MatchPrompts.RecoverBasicOne, MatchPrompts.RecoverBasic),
                CardFilter.Evolution => (MatchPrompts.RecoverEvolutionOne, MatchPrompts.RecoverEvolution),
                CardFilter.Trainer => (MatchPrompts.RecoverTrainerOne, MatchPrompts.RecoverTrainer),
                CardFilter.Supporter => (MatchPrompts.RecoverSupporterOne, MatchPrompts.RecoverSupporter),
                CardFilter.BasicEnergy => (MatchPrompts.RecoverBasicEnergyOne, MatchPrompts.RecoverBasicEnergy),
                _ => (MatchPrompts.RecoverOne, MatchPrompts.Recover),
            },
            Verb.Charge => (MatchPrompts.ChargeOne, MatchPrompts.Charge),
            Verb.MoveEnergy => (MatchPrompts.MoveEnergyOne, MatchPrompts.MoveEnergy),
            _ => (MatchPrompts.CardsOne, MatchPrompts.Cards),
        };

    /// <summary>
    /// The key of the name that a prompt gives the effect that asks: a creature's attack or ability by its own name, a trainer by the
    /// card's; none when no card asks.
    /// </summary>
    private static string? AskedBy(Offer offer) =>
        offer.Source?.Card switch
        {
            null => null,
            CreatureCard creature
                when offer.Effect is { } effect
                    && creature.Abilities.FirstOrDefault(ability => ability.Effects.Contains(effect)) is { } asking =>
                CardAttributes.TitleKey(creature, asking),
            var card => TextKeys.CardName(card.Name).Key,
        };

    /// <summary>A prompt that names an ability: by the key of its name when the card that asks has it, else in English.</summary>
    private static object Naming(string key, string variable, Offer offer, Ability ability) =>
        offer.Source?.Card is { } card && card.Abilities.Contains(ability)
            ? Json.Named(key, variable, CardAttributes.TitleKey(card, ability))
            : Json.Text(key, variable, ability.Name);

    /// <summary>
    /// The prompt of one step of a move of the turn: what the card goes onto, or which creature steps in after a retreat.
    /// </summary>
    private static object StepPrompt(TurnAction action, PickStep step) =>
        (action.Kind, step.Kind) switch
        {
            (ActionKind.Retreat, PickKind.NewActive) => Json.Text(MatchPrompts.NewActive),
            (ActionKind.Evolve, _) => Json.Text(MatchPrompts.Evolve),
            (ActionKind.AttachEnergy, _) => Json.Text(MatchPrompts.AttachEnergy),
            (ActionKind.AttachTool, _) => Json.Text(MatchPrompts.AttachTool),
            _ => Json.Named(MatchPrompts.TargetOf, MatchPrompts.Ability, TextKeys.CardName(action.Card.Card.Name).Key),
        };

    /// <summary>
    /// The plain wording, used when PromptText has no arm that names an ability, an amount or a
    /// card. Specific patterns stand before the general one of their type: a prize pick of 2 or 3
    /// has its own text, and any other number reads as the ordinary prize prompt. A search comes
    /// here only with a maximum below 1, as PromptText words the others itself. An offer that is
    /// neither a choice nor a pick gets the turn's prompt.
    /// </summary>
    private static string Prompt(Offer offer) =>
        offer switch
        {
            ChoiceOffer { Kind: ChoiceKind.CallCoin } => MatchPrompts.CallCoin,
            ChoiceOffer { Kind: ChoiceKind.GoFirst } => MatchPrompts.GoFirst,
            ChoiceOffer { Kind: ChoiceKind.Guess } => MatchPrompts.Guess,
            ChoiceOffer { Kind: ChoiceKind.Throw } => MatchPrompts.Throw,
            ChoiceOffer { Kind: ChoiceKind.Attack } => MatchPrompts.EchoAttack,
            ChoiceOffer => MatchPrompts.Choose,
            PickOffer { Kind: PickKind.InitialActive } => MatchPrompts.Active,
            PickOffer { Kind: PickKind.InitialBench } => MatchPrompts.Bench,
            PickOffer { Kind: PickKind.Prize, Maximum: 2 } => MatchPrompts.TwoPrizes,
            PickOffer { Kind: PickKind.Prize, Maximum: 3 } => MatchPrompts.ThreePrizes,
            PickOffer { Kind: PickKind.Prize } => MatchPrompts.Prize,
            PickOffer { Kind: PickKind.ReplaceActive } => MatchPrompts.ReplaceActive,
            PickOffer { Kind: PickKind.NewActive } => MatchPrompts.NewActive,
            PickOffer { Kind: PickKind.Search } => MatchPrompts.Search,
            PickOffer { Kind: PickKind.Arrange } => MatchPrompts.Arrange,
            PickOffer => MatchPrompts.Target,
            _ => MatchPrompts.Turn,
        };
}
