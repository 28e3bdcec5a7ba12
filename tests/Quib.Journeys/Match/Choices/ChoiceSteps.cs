using jux.playmat;
using Quib.Content;
using Quib.Content.Attributes;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;
using A = jux.cards.attributes.GameAttributes;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Match;

/// <summary>Steps that set a scripted board before the player and open the offers that the server would make on it.</summary>
public static class ChoiceSteps
{
    private const string Game = "00000000-0000-4000-8000-00000000ca11";

    /// <summary>
    /// The scripted board, its active creature given the attacks and the retreat of its card as the server's card data gives them;
    /// the active creature is the card given, if one is.
    /// </summary>
    public static ScriptedMatch OpenBoardWithAttacks(this Player player, CreatureCard? active = null, bool inRussian = false)
    {
        var match = player.OpenScriptedBoard(active: active, inRussian: inRussian);
        GiveAbilities(match.Entities, Active(match.Entities));
        player.Wait(0.2f);
        return match;
    }

    /// <summary>
    /// The board with attacks and the player's turn offered on it, the active creature's menu not yet open; returns the board, its active
    /// creature and what the player answers.
    /// </summary>
    public static (ScriptedMatch Board, EntityComponent Active, List<string> Sent) OfferTheAttackTurn(this Player player)
    {
        var board = player.OpenBoardWithAttacks();
        var active = Active(board.Entities);
        var sent = AttackTurn(board.Entities).Offer();
        player.Wait(0.2f);
        return (board, active, sent);
    }

    public static EntityComponent Active(MatchEntities entities) => entities.Player1Zones.ActiveVexling!.Children[0];

    /// <summary>Clicks a creature of the board and waits until its menu shows the text, such as the name of one of its attacks.</summary>
    public static void OpenTheMenuOf(this Player player, EntityComponent creature, string shown)
    {
        player.Click(Target.With<ClickableObject>(card => card.Model == creature));
        player.WaitUntilShown(shown);
    }

    /// <summary>Gives the active creature five energies, offers the attack turn and opens its menu; returns the energies.</summary>
    public static List<EntityComponent> OpenTheMenuWithFiveEnergies(this Player player, MatchEntities entities, EntityComponent active)
    {
        var energy = ScriptedBoard.AttachEnergies(entities, active, 5);
        AttackTurn(entities).Offer();
        player.Wait(0.5f);
        player.OpenTheMenuOf(active, FirstAttackShown(active));
        return energy;
    }

    /// <summary>
    /// Gives the active creature five energies and attacks with its first attack from its menu, up to where the server plays the attack
    /// with the card still lifted, and a choice that the attack asks would come; returns the energies.
    /// </summary>
    public static List<EntityComponent> AttackWithTheLiftedActive(this Player player, MatchEntities entities, PlaymatProvider provider)
    {
        var active = Active(entities);
        var energy = player.OpenTheMenuWithFiveEnergies(entities, active);
        player.WaitUntil(() => provider.abilitySelectArea.DisplayedEntity == active.Composition);
        player.Click(FirstAttackShown(active));
        player.WaitUntil(() => Selection.Get().CurrentOffer is null);
        // The card stays lifted while the server plays the attack, until its choice comes.
        player.Wait(0.5f);
        return energy;
    }

    /// <summary>Opens the active creature's menu and retreats it, up to the choice of the creature that takes its place.</summary>
    public static void StartRetreat(this Player player, PlaymatProvider provider, EntityComponent active)
    {
        player.Click(Target.With<ClickableObject>(card => card.Model == active));
        player.Click("RetreatButton");
        player.Click(Target.Inside("Hint", L.LT(ChoiceTexts.RetreatConfirmButton)!));
        player.WaitUntil(() => provider.targetSelectArea.DisplayedEntity == active.Composition);
        player.Wait(0.5f);
    }

    /// <summary>
    /// On a board with attacks, retreats the active creature for the first on the bench at a cost of at least two, paid from one more
    /// energy than it asks, and pays one of them: the rest of the cost is still to pay.
    /// </summary>
    public static (MatchEntities Entities, PlaymatProvider Provider, EntityComponent Active, List<string> Sent) PayOnePipOfARetreat(
        this Player player
    )
    {
        var (_, entities, provider) = player.OpenBoardWithAttacks();
        var active = Active(entities);
        // One pip must leave the retreat unpaid, whatever creature the deal made active.
        var cost = Math.Max(2, CardOf(active).RetreatCost);
        entities.ModifyAttribute(active.EntityID, A.RetreatCost.Factory(cost));
        var energy = ScriptedBoard.AttachEnergies(entities, active, cost + 1);
        var sent = AttackTurn(entities, retreatCostFrom: energy, retreatPrice: cost).Offer();
        player.Wait(0.5f);
        player.RetreatUpToItsCost(provider, active, entities.Player1Zones.Bench!.Children[0]);
        player.Wait(1f);
        player.Click(Target.With<ClickableObject>(card => card.Model == energy[0]));
        player.WaitUntil(() => provider.pipTray.Contains(energy[0]));
        player.Wait(1f);
        return (entities, provider, active, sent);
    }

    /// <summary>Retreats the active creature for one from the bench, up to the choice of the energies that pay the cost.</summary>
    public static void RetreatUpToItsCost(this Player player, PlaymatProvider provider, EntityComponent active, EntityComponent successor)
    {
        player.StartRetreat(provider, active);
        player.Click(Target.With<ClickableObject>(card => card.Model == successor));
        player.WaitUntil(() => Selection.Get().CurrentChoice is RetreatCostEntityListTargetNode);
    }

    /// <summary>The name of the creature's first attack as its menu shows it, in the player's language.</summary>
    public static string FirstAttackShown(EntityComponent creature)
    {
        var card = CardOf(creature);
        return AsShown(card, card.Attacks.First());
    }

    /// <summary>The name of an ability of a card as its button shows it, in the player's language.</summary>
    public static string AsShown(Card card, Ability ability) => L.LT(CardAttributes.TitleKey(card, ability)) ?? ability.Name;

    /// <summary>The abilities of these names, on whatever card has them, as their buttons show them in the player's language.</summary>
    public static IReadOnlySet<string> AsShown(IReadOnlySet<string> names) =>
        names.Count == 0
            ? names
            : Catalog
                .Load()
                .Cards.SelectMany(card =>
                    card.Abilities.Where(ability => names.Contains(ability.Name)).Select(ability => AsShown(card, ability))
                )
                .ToHashSet();

    /// <summary>The printed card of a creature on the board.</summary>
    public static CreatureCard CardOf(EntityComponent creature)
    {
        var archetype = (Guid)creature.GetAttribute(A.ArchetypeID).Value!;
        return Catalog.Load().Cards.OfType<CreatureCard>().First(card => card.Id == archetype);
    }

    /// <summary>Writes what the player answers instead of sending it, and opens the offer.</summary>
    public static List<string> Offer(this SelectionMessage offer)
    {
        var sent = new List<string>();
        var factory = (SelectionNodeFactory)Selection.Get().Factory;
        factory.OverrideSessionWriter(new Recorder(sent));
        Selection.Get().BeginOffer(offer);
        return sent;
    }

    /// <summary>
    /// Opens a choice of two buttons that a bench creature asks, as a card's own question, and waits until the card stands forward with
    /// the question beside it.
    /// </summary>
    public static List<string> OfferAChoiceFromTheBench(this Player player, ScriptedMatch match)
    {
        var source = match.Entities.Player1Zones.Bench!.Children[2];
        var sent = ButtonChoice(
                """{"id":"match.choice.option1"},{"id":"match.choice.option2"}""",
                SelectionWire.Kinds.SourceCardChoice,
                source
            )
            .Offer();
        player.WaitUntil(() => match.Provider.abilitySelectArea.DisplayedEntity == source.Composition);
        player.WaitUntilShown("Choose one.");
        return sent;
    }

    /// <summary>
    /// A choice of buttons under a countdown that starts now, as the server asks a card's or an effect's question;
    /// <paramref name="buttons"/> is the list's items as the wire has them, and <paramref name="source"/> the card that asks, if one does.
    /// </summary>
    public static SelectionMessage ButtonChoice(
        string buttons,
        string kind = SelectionWire.Kinds.Buttons,
        EntityComponent? source = null,
        string prompt = MatchPrompts.Choose,
        int counter = 4
    )
    {
        var now = new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds();
        var asker = source is null ? "" : $"\"sourceEntity\":\"{source.EntityID}\",";
        return JSON.Deserialize<SelectionMessage>(
                $$$"""
                {"name":"CustomChoiceRequired","value":{"gameID":"{{{Game}}}","counter":{{{counter}}},"prompt":{"id":"{{{prompt}}}"},
                 "offerLength":30,"startingTimestamp":{{{now}}},{{{asker}}}"buttons":[{{{buttons}}}],"kind":"{{{kind}}}"}}
                """
            ) ?? throw new InvalidOperationException("The choice of buttons did not read.");
    }

    /// <summary>
    /// The turn of the player with the active creature's attacks and its retreat to a bench creature, and, when a hand card is given,
    /// that energy's attachment to the active creature; when attached energies are given, the retreat is paid from them, at the
    /// creature's printed price unless another is given. With <paramref name="abilities"/>, the active creature's abilities that are
    /// used in a turn are offered too.
    /// </summary>
    public static SelectionWithTargetsAndActionsRequired AttackTurn(
        MatchEntities entities,
        EntityComponent? energy = null,
        IReadOnlyList<EntityComponent>? retreatCostFrom = null,
        int? retreatPrice = null,
        bool abilities = false,
        IReadOnlyList<Guid>? lent = null
    )
    {
        var price = retreatPrice ?? CardOf(Active(entities)).RetreatCost;
        // As the server words it: one energy, or energy worth the price.
        var costPrompt =
            price == 1
                ? $$$"""{"{{{TextWire.ID}}}":"{{{MatchPrompts.RetreatCostOne}}}"}"""
                : $$$"""
                    {"{{{TextWire.ID}}}":"{{{MatchPrompts.RetreatCost}}}",
                     "{{{TextWire.Variables}}}":{"{{{TextWire.VarMap}}}":{"{{{MatchPrompts.Count}}}":"{{{price}}}"
                    """ + "}}}";
        var cost = retreatCostFrom is null
            ? ""
            : $$$"""
                ,{"name":"{{{SelectionWire.Kinds.RetreatCostList}}}",
                 "validTargets":[{{{string.Join(",", retreatCostFrom.Select(card => $"\"{card.EntityID}\""))}}}],
                 "numberToSelect":{{{price}}},"minimumToSelect":1,"forced":true,"valueToSelect":{{{price}}},
                 "targetPrompt":{{{costPrompt}}}}
                """;
        var active = Active(entities);
        var bench = entities.Player1Zones.Bench!.Children.Select(card => $"\"{card.EntityID}\"");
        var attach = energy is null
            ? []
            : new[]
            {
                Action(
                    energy,
                    Guid.NewGuid(),
                    SelectionWire.Actions.PlayEnergy,
                    $$$"""
                    [{"name":"{{{SelectionWire.Kinds.EntityList}}}","selected":true,"validTargets":["{{{active.EntityID}}}"],
                     "numberToSelect":1,"minimumToSelect":1,"forced":true}]
                    """,
                    SelectionWire.Kinds.Play
                ),
            };
        var uses = abilities
            ? CardOf(active)
                .Abilities.Where(ability => ability.Kind is AbilityKind.Ability or AbilityKind.Power)
                .Select(ability => Action(active, ability.Id, SelectionWire.Actions.UseAbility, "[]"))
            : [];
        var borrowed = (lent ?? []).Select(id => Action(active, id, SelectionWire.Actions.UseAbility, "[]"));
        var actions = attach
            .Concat(uses)
            .Concat(borrowed)
            .Concat(
                CardOf(active)
                    .Attacks.Select(attack => Action(active, attack.Id, SelectionWire.Actions.Attack, "[]"))
                    .Append(
                        Action(
                            active,
                            CardAttributes.RetreatId,
                            SelectionWire.Actions.Retreat,
                            $$$"""
                            [{"name":"{{{SelectionWire.Kinds.RetreatNewActive}}}","selected":true,
                             "validTargets":[{{{string.Join(",", bench)}}}],"numberToSelect":1,"minimumToSelect":1,
                             "forced":true}{{{cost}}}]
                            """
                        )
                    )
            );
        return Read<SelectionWithTargetsAndActionsRequired>(
            "SelectionWithTargetsAndActionsRequired",
            $$$""" "targetType":"Turn","forced":false,"targetMap":[{{{string.Join(",", actions)}}}]"""
        );
    }

    /// <summary>The player's turn with nothing offered but ending it: the End turn button shows, and glows.</summary>
    public static SelectionWithTargetsAndActionsRequired TurnToEnd() =>
        Read<SelectionWithTargetsAndActionsRequired>(
            "SelectionWithTargetsAndActionsRequired",
            """ "targetType":"Turn","forced":false,"targetMap":[]"""
        );

    /// <summary>A pick of one step over the given cards, as the server asks for a starter, a bench or a new active creature.</summary>
    public static SelectionWithTargetsRequired Pick(string step, string prompt, IEnumerable<EntityComponent> cards, int number, int minimum)
    {
        var targets = string.Join(",", cards.Select(card => $"\"{card.EntityID}\""));
        var source = cards.First().Parent!.EntityID;
        return Read<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            $$$"""
            "prompt":"{{{prompt}}}","targetType":"{{{SelectionWire.Kinds.Pick}}}","ignoreFirst":true,
             "forced":{{{(minimum > 0 ? "true" : "false")}}},"sourceID":"{{{source}}}",
             "targetMap":{"{{{source}}}":[{"name":"{{{step}}}","selected":true,"validTargets":[{{{targets}}}],
             "numberToSelect":{{{number}}},"minimumToSelect":{{{minimum}}},"forced":{{{(minimum > 0 ? "true" : "false")}}},
             "targetPrompt":"{{{prompt}}}"}]}
            """
        );
    }

    /// <summary>A choice of texts beside the active creature, offered as buttons in the look of its ability menu.</summary>
    public static SelectionWithTargetsRequired AbilityChoice(MatchEntities entities, params string[] choices)
    {
        var source = Active(entities).EntityID;
        var texts = string.Join(",", choices.Select(choice => $"\"{choice}\""));
        return Read<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            $$$"""
            "targetType":"{{{SelectionWire.Kinds.Pick}}}","ignoreFirst":true,"forced":true,"sourceID":"{{{source}}}",
             "targetMap":{"{{{source}}}":[{"name":"{{{SelectionWire.Kinds.AbilityChoice}}}","selected":true,"choices":[{{{texts}}}]}]}
            """
        );
    }

    private static string Action(EntityComponent card, Guid id, string description, string steps, string type = SelectionWire.Kinds.Menu) =>
        $$$"""
            {"entityID":"{{{card.EntityID}}}","selectableAction":{"actionID":"{{{id}}}","description":"{{{description}}}",
             "selectionType":"{{{type}}}"},"targetInfoLst":{{{steps}}}}
            """;

    public static T Read<T>(string name, string body)
        where T : SelectionMessage =>
        JSON.Deserialize<T>($$$"""{"name":"{{{name}}}","value":{"gameID":"{{{Game}}}","counter":3,"offerLength":60,{{{body}}}}}""")
        ?? throw new InvalidOperationException($"The offer {name} did not read.");

    /// <summary>
    /// What the server's card data gives a creature: its attacks, its abilities and its retreat, under the ability ids of the turn's
    /// actions.
    /// </summary>
    public static void GiveAbilities(MatchEntities entities, EntityComponent creature)
    {
        var card = CardOf(creature);
        var descriptions = card
            .Abilities.Select(ability => (ability.Kind, Described: CardAttributes.Describe(card, ability)))
            .Select(pair =>
            {
                var (kind, described) = pair;
                JuxAbilityDescription description = kind switch
                {
                    AbilityKind.Attack => new Attack
                    {
                        AbilityType = CardConstants.AbilityTypes.Attack,
                        Cost = described.Cost?.ToDictionary(),
                        Damage = described.Damage,
                        AmountOperator = described.AmountOperator,
                    },
                    AbilityKind.Ability => new ZamoAbility { AbilityType = CardConstants.AbilityTypes.ZamoAbility },
                    AbilityKind.Power => new ZamoPower { AbilityType = CardConstants.AbilityTypes.ZamoPower },
                    AbilityKind.Body => new ZamoBody { AbilityType = CardConstants.AbilityTypes.ZamoBody },
                    _ => new DenrikTovash { AbilityType = CardConstants.AbilityTypes.DenrikTovash },
                };
                description.Title = new LocalizableText(described.Title.Key);
                description.GameText = new LocalizableText(described.GameText.Key);
                description.AbilityID = new AbilityID(described.Id);
                return description;
            })
            .Append(
                new RetreatAbility { AbilityID = new AbilityID(CardAttributes.RetreatId), AbilityType = CardConstants.AbilityTypes.NONE }
            )
            .ToArray();
        entities.ModifyAttribute(creature.EntityID, A.AbilityDescriptions.Factory(descriptions));
        entities.ModifyAttribute(creature.EntityID, A.RetreatCost.Factory(card.RetreatCost));
    }

    /// <summary>
    /// Lends the creature attacks of these names from a card of another type, as an effect that borrows abilities does: they come as
    /// bonus abilities after its own; returns their ability ids, for <see cref="AttackTurn"/> to offer.
    /// </summary>
    public static List<Guid> Lend(MatchEntities entities, EntityComponent creature, IReadOnlyList<string> names)
    {
        var own = creature.Composition?.TryGetOne<AbilityDescriptionsData>()?.AbilityDescriptions ?? [];
        var ids = names.Select((_, index) => new Guid(index + 1, 9, 9, new byte[8])).ToList();
        var lent = names.Select(
            (name, index) =>
                (JuxAbilityDescription)
                    new Attack
                    {
                        Title = new LocalizableText(name),
                        AbilityID = new AbilityID(ids[index]),
                        AbilityType = CardConstants.AbilityTypes.Attack,
                        Damage = 10 * (index + 1),
                        Cost = new() { [VexlingTypes.Water] = 1 },
                        BonusInfo = new BonusAbilityInfo { OriginalOwnerTypes = [VexlingTypes.Water] },
                    }
        );
        entities.ModifyAttribute(creature.EntityID, A.AbilityDescriptions.Factory([.. own, .. lent]));
        return ids;
    }

    private sealed class Recorder(List<string> sent) : ISessionWriter
    {
        public void Write(object message) => sent.Add(JSON.ToJSON(message));

        public void WriteSimpleMessage(string name) => sent.Add(name);
    }

    /// <summary>
    /// A search of the deck as the server words it: one inner list over the shown cards, which it reveals face up with their attributes,
    /// taking from <paramref name="least"/> to <paramref name="most"/> of them. A prompt that names a count is given
    /// <paramref name="most"/> for it.
    /// </summary>
    public static SelectionWithTargetsRequired Search(
        EntityID searcher,
        List<EntityComponent> shown,
        IReadOnlyList<Card> cards,
        int most = 1,
        int least = 0,
        bool ordered = false,
        string prompt = MatchPrompts.Search
    )
    {
        var words =
            $$$"""
                {"{{{TextWire.ID}}}":"{{{prompt}}}",
                 "{{{TextWire.Variables}}}":{"{{{TextWire.VarMap}}}":{"{{{MatchPrompts.Count}}}":"{{{most}}}"
                """ + "}}}";
        var ids = string.Join(",", shown.Select(card => $"\"{card.EntityID}\""));
        var list = $$$""" "validTargets":[{{{ids}}}],"numberToSelect":{{{most}}},"minimumToSelect":{{{least}}},"forced":true""";
        var revealed = string.Join(
            ",",
            shown.Zip(
                cards,
                (card, content) =>
                    $"\"{card.EntityID}\":{Quib.LocalServer.Wire.Json.ToText(Quib.Content.Attributes.CardAttributes.Of(content))}"
            )
        );
        var body =
            $$$"""
                {"name":"SelectionWithTargetsRequired","value":{"gameID":"{{{Game}}}","counter":5,"offerLength":60,
                 "forced":true,"ignoreFirst":true,"targetType":"Pick","sourceID":"{{{searcher}}}","targetMap":{"{{{searcher}}}":[
                   {"name":"{{{SelectionWire.Kinds.CompositeRevealList}}}","targetPrompt":{{{words}}},{{{list}}},"ordered":{{{(
                    ordered ? "true" : "false"
                )}}},"revealEntities":{{{{revealed}}}},
                    "selections":[{"name":"{{{SelectionWire.Kinds.EntityList}}}",{{{list}}}}]}]}}
                """
            + "}";
        return JSON.Deserialize<SelectionWithTargetsRequired>(body) ?? throw new InvalidOperationException("The search did not read.");
    }

    /// <summary>How many cards a search of the deck shows, unless it says otherwise.</summary>
    private const int SearchedCards = 7;

    /// <summary>
    /// Basics laid on the player's deck, and a search of them as the server words it, made by <paramref name="searcher"/> or else by
    /// the player.
    /// </summary>
    public static (List<EntityComponent> Shown, SelectionWithTargetsRequired Offer) SearchOfTheDeck(
        ScriptedMatch board,
        int count = SearchedCards,
        EntityID? searcher = null,
        int most = 1,
        int least = 0,
        bool ordered = false,
        string prompt = MatchPrompts.Search
    )
    {
        var mine = board.Entities.Player1Zones;
        var cards = ScriptedBoard.Basics.Take(count).ToList();
        var shown = ScriptedBoard.AddCards(board.Entities, mine.Deck!, cards);
        return (shown, ChoiceSteps.Search(searcher ?? mine.Player!.EntityID, shown, cards, most, least, ordered, prompt));
    }

    /// <summary>
    /// Makes the offer as the server would and waits for its window over the board, and the list that the answers sent fill.
    /// </summary>
    public static (SelectionRevealArea Window, List<string> Sent) OpenTheWindowOf(
        Player player,
        ScriptedMatch board,
        SelectionMessage offer
    )
    {
        var sent = offer.Offer();
        player.WaitUntil(() => board.Provider.selectionRevealArea is { } opened && opened.Exists);
        return (board.Provider.selectionRevealArea!, sent);
    }

    /// <summary>
    /// Puts a trainer in the player's hand, offers its search of the deck and waits for the search's window with the trainer shown
    /// beside it, the window at rest; gives the trainer, the window and the list that the answers sent fill.
    /// </summary>
    public static (EntityComponent Trainer, SelectionRevealArea Window, List<string> Sent) OpenATrainersSearch(
        this Player player,
        ScriptedMatch board
    )
    {
        var trainer = ScriptedBoard.AddTrainer(board.Entities, board.Entities.Player1Zones.Hand!, ScriptedBoard.FirstItem);
        var (_, offer) = SearchOfTheDeck(board, searcher: trainer.EntityID);
        board.KnowEveryCard();
        player.Wait(0.5f);
        var (window, sent) = OpenTheWindowOf(player, board, offer);
        player.WaitUntil(() => board.Provider.targetSelectArea.DisplayedEntity == trainer.Composition, 10f);
        player.Wait(1f);
        return (trainer, window, sent);
    }

    /// <summary>The card in the middle of the five places that the window's row of revealed cards shows.</summary>
    public static EntityComponent MiddleOfTheRow(SelectionRevealArea window) =>
        window.PileContents.GetContents()[window.PileContents.GetCurrentIndex() + 2].entities[0];

    /// <summary>Clicks a card of the window and waits until it stands in the row of chosen cards.</summary>
    public static void ChooseInTheWindow(this Player player, SelectionRevealArea window, EntityComponent card)
    {
        player.Click(Target.With<SelectionRevealObject>(revealed => revealed.Card == card));
        player.WaitUntil(() => window.SelectedArea.GetContents().Any(stack => stack.entities.Contains(card)));
    }

    /// <summary>Chooses the cards one after another, each once the window is at rest again, and lets the last settle.</summary>
    public static void ChooseEachInTurn(this Player player, SelectionRevealArea window, IEnumerable<EntityComponent> cards)
    {
        foreach (var card in cards)
        {
            player.ChooseInTheWindow(window, card);
            player.WaitUntil(TurnSteps.IsStill, 10f);
        }
        player.Wait(0.5f);
    }

    /// <summary>Clicks a chosen card of the window and waits until it stands among the revealed cards again.</summary>
    public static void TakeBackInTheWindow(this Player player, SelectionRevealArea window, EntityComponent card)
    {
        player.Click(Target.With<SelectionRevealObject>(revealed => revealed.Card == card));
        player.WaitUntil(() => window.PileContents.GetContents().Any(stack => stack.entities.Contains(card)));
    }
}
