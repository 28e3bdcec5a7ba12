using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat;

/// <summary>
/// Small game states as the server sends them: numbered entities, the two local accounts, and cards with a few attributes.
/// </summary>
public static class MatchStates
{
    public static readonly AccountID Player1 = new(new Guid("00000000-0000-4000-8000-0000000000a1"));
    public static readonly AccountID Player2 = new(new Guid("00000000-0000-4000-8000-0000000000a2"));

    public static readonly string[] PlayerZones =
    [
        ZoneNames.Deck,
        ZoneNames.Hand,
        ZoneNames.Discard,
        ZoneNames.LostZone,
        ZoneNames.PrizePile,
        ZoneNames.Bench,
        ZoneNames.Active,
    ];

    /// <summary>
    /// Adds what the match scene finds on the manager object, unless a test has added it already: the social state that the match's chat
    /// reads, and the inbox whose invitations from the opponent the match takes up.
    /// </summary>
    public static void AddMatchSceneManagers(SceneObject managers)
    {
        if (managers.GetComponent<SocialProvider>() is null)
            managers.AddComponent<SocialProvider>();
        if (managers.GetComponent<Notifications>() is null)
            managers.With<Notifications>().With<QuibViewedNotifications>();
    }

    /// <summary>
    /// The renderers of a match, as the playmat scene holds them: its configuration, the render manager and its provider.
    /// </summary>
    public static SceneObject SpawnRenderers() =>
        new SceneObject("Renderers")
            .Tagged(Finder.TAG)
            .With<MatchConfiguration>()
            .With<RendererManager>()
            .With<MatchRenderProvider>()
            .Spawn();

    public static EntityID Id(int number) => new(new Guid(number, 0, 0, new byte[8]));

    /// <summary>
    /// An offer of a choice as the server words it, around the keys that differ from one offer to the next (whether it is forced,
    /// its source, its target map): of no game in particular, open for <paramref name="seconds"/>.
    /// </summary>
    public static SelectionWithTargetsRequired ChoiceOffer(string keys, int counter = 1, int seconds = 30) =>
        ChoiceOffer<SelectionWithTargetsRequired>(keys, counter, seconds);

    /// <summary>An offer of the kind <typeparamref name="TOffer"/>, worded as <see cref="ChoiceOffer(string, int, int)"/> is.</summary>
    public static TOffer ChoiceOffer<TOffer>(string keys, int counter = 1, int seconds = 30)
        where TOffer : SelectionMessage =>
        JSON.Deserialize<TOffer>(
            $$$"""
            {"name":"{{{typeof(TOffer).Name}}}",
             "value":{"gameID":"{{{Guid.Empty}}}","counter":{{{counter}}},"offerLength":{{{seconds}}},{{{keys}}}}}
            """
        ) ?? throw new InvalidOperationException("The offer did not read.");

    /// <summary>
    /// A turn's offer of the given <paramref name="actions"/>, each an <see cref="ActionEntry"/>, as the server words it: the player
    /// may also let the turn pass.
    /// </summary>
    public static SelectionWithTargetsAndActionsRequired TurnOffer(IEnumerable<string> actions, int counter = 1, int seconds = 30) =>
        ChoiceOffer<SelectionWithTargetsAndActionsRequired>(
            $$$""" "targetType":"Turn","forced":false,"targetMap":[{{{string.Join(",", actions)}}}]""",
            counter,
            seconds
        );

    /// <summary>
    /// One action of a turn's offer, as the server words it: the numbered card's action, chosen from its menu, and the steps that it
    /// then asks for, each such as a <see cref="CardListStep"/>.
    /// </summary>
    public static string ActionEntry(int card, Guid action, string description, params string[] steps) =>
        $$$"""
            {"entityID":"{{{(Guid)Id(card)}}}","selectableAction":{"actionID":"{{{action}}}","description":"{{{description}}}",
             "selectionType":"{{{SelectionWire.Kinds.Menu}}}"},"targetInfoLst":[{{{string.Join(",", steps)}}}]}
            """;

    /// <summary>One step of a choice that picks among the numbered <paramref name="cards"/>, as the server words it.</summary>
    public static string CardListStep(string kind, int number, int minimum, bool forced, params int[] cards) =>
        $$$"""
            {"name":"{{{kind}}}","validTargets":[{{{Ids(cards)}}}],
             "numberToSelect":{{{number}}},"minimumToSelect":{{{minimum}}},"forced":{{{(forced ? "true" : "false")}}}}
            """;

    /// <summary>The ids of the numbered entities, as the items of a JSON list.</summary>
    public static string Ids(IEnumerable<int> cards) => string.Join(",", cards.Select(card => $"\"{(Guid)Id(card)}\""));

    /// <summary>
    /// The numbered cards face up as creatures, each of its own archetype, as the members of the JSON map of what an offer reveals.
    /// </summary>
    public static string RevealedCreatures(IEnumerable<int> cards) =>
        string.Join(
            ",",
            cards.Select(card =>
                $"\"{(Guid)Id(card)}\":"
                + Quib.LocalServer.Wire.Json.ToText(
                    new Quib.Content.Attributes.AttributeMap
                    {
                        [AttributeIds.CardType] = CardTypes.Vexling,
                        [AttributeIds.ArchetypeID] = CreatureArchetype(card),
                    }
                )
            )
        );

    /// <summary>
    /// The archetype of a revealed or dealt creature: each card a printing of its own, so that each has a place of its own.
    /// </summary>
    public static Guid CreatureArchetype(int card) => new(card, 0x0a7c, 0, new byte[8]);

    public static SerializedEntity Playmat(params SerializedEntity[] children) =>
        Entity(1, EntityNames.Playmat, null, [A.Name.Factory(new LocalizableText(ZoneNames.Playmat))], children);

    public static SerializedEntity Area(int id, string key, AccountID? owner = null, params SerializedEntity[] cards) =>
        Entity(
            id,
            key == ZoneNames.Bench ? EntityNames.SlottedPlayArea : EntityNames.PlayArea,
            owner,
            [A.Name.Factory(new LocalizableText(key)), .. key == ZoneNames.Bench ? [A.PileSlot.Factory(5)] : Array.Empty<BaseAttribute>()],
            cards
        );

    /// <summary>
    /// A player with the seven zones, numbered from <paramref name="firstZone"/> in the order of <see cref="PlayerZones"/>.
    /// </summary>
    public static SerializedEntity Player(int id, AccountID owner, int firstZone, params (string Zone, SerializedEntity Card)[] cards) =>
        Entity(
            id,
            EntityNames.Player,
            owner,
            [A.Name.Factory(new LocalizableText("Wren"))],
            [
                .. PlayerZones.Select(
                    (zone, index) =>
                        Area(firstZone + index, zone, owner, [.. cards.Where(card => card.Zone == zone).Select(card => card.Card)])
                ),
            ]
        );

    public static SerializedEntity Card(
        int id,
        string entityName,
        AccountID? owner,
        IEnumerable<BaseAttribute> attributes,
        params SerializedEntity[] attached
    ) => Entity(id, entityName, owner, [.. attributes], attached);

    /// <summary>A plain creature card of a player, with nothing but its type, holding what is attached to it.</summary>
    public static SerializedEntity Creature(int id, AccountID owner, params SerializedEntity[] attached) =>
        Card(id, EntityNames.Vexling, owner, [A.CardType.Factory(CardTypes.Vexling)], attached);

    /// <summary>A creature card of a player that bears a name, as the viewers of its pile show it.</summary>
    public static SerializedEntity NamedCreature(int id, AccountID owner) =>
        Card(id, EntityNames.Vexling, owner, [A.Name.Factory(new LocalizableText("Mossback")), A.CardType.Factory(CardTypes.Vexling)]);

    /// <summary>A basic creature card of a player, which may be put into play from the hand, holding what is attached to it.</summary>
    public static SerializedEntity Basic(int id, AccountID owner, params SerializedEntity[] attached) =>
        Card(
            id,
            EntityNames.Vexling,
            owner,
            [A.CardType.Factory(CardTypes.Vexling), A.EvolutionStage.Factory(VexlingStage.Basic)],
            attached
        );

    /// <summary>An energy card of a player.</summary>
    public static SerializedEntity Energy(int id, AccountID owner) =>
        Card(id, EntityNames.Energy, owner, [A.CardType.Factory(CardTypes.Energy)]);

    public static SerializedEntity Hidden(int id, AccountID? owner) => new() { EntityID = Id(id), OwningPlayerID = owner };

    /// <summary>The shared areas, and both players with nothing in their zones.</summary>
    public static SerializedEntity EmptyBoard(params (string Zone, SerializedEntity Card)[] player1Cards) =>
        Playmat(
            Area(2, ZoneNames.OutOfPlay),
            Area(3, ZoneNames.ActiveStadium),
            Area(4, ZoneNames.ActiveTrainer),
            Player(10, Player1, 11, player1Cards),
            Player(20, Player2, 21)
        );

    private static SerializedEntity Entity(int id, string name, AccountID? owner, BaseAttribute[] attributes, SerializedEntity[] children)
    {
        foreach (var child in children)
            child.ParentID = Id(id);
        return new()
        {
            EntityID = Id(id),
            OwningPlayerID = owner,
            EntityName = name,
            Attributes = new(attributes),
            Children = [.. children],
        };
    }

    /// <summary>The player's deck of creatures, each of its own archetype, in the order given, such as a search reveals.</summary>
    public static (string Zone, SerializedEntity Card)[] DeckOfCreatures(IEnumerable<int> cards) =>
        [
            .. cards.Select(card =>
                (
                    ZoneNames.Deck,
                    Card(
                        card,
                        EntityNames.Vexling,
                        Player1,
                        [A.CardType.Factory(CardTypes.Vexling), A.ArchetypeID.Factory(new ArchetypeID(CreatureArchetype(card)))]
                    )
                )
            ),
        ];

    /// <summary>Offers a search of <paramref name="cards"/> for one of them, as the server words it.</summary>
    public static void OfferSearch(params int[] cards) => OfferSearch(cards, numberToSelect: 1);

    /// <summary>
    /// Offers a search of <paramref name="cards"/> as the server words it, the cards revealed with their type and archetype.
    /// </summary>
    public static void OfferSearch(IReadOnlyList<int> cards, int numberToSelect)
    {
        var list = $$$""" "validTargets":[{{{Ids(cards)}}}],"numberToSelect":{{{numberToSelect}}},"minimumToSelect":0,"forced":true""";
        var shown = RevealedCreatures(cards);
        OfferFromTheSearcher(
            $$$"""
            {"name":"CompositeRevealEntityListTargetInformation",{{{list}}},"revealEntities":{{{{shown}}}},
             "selections":[{"name":"EntityListTargetInformation",{{{list}}}}]}
            """
        );
    }

    /// <summary>
    /// Offers a forced choice of one step, <paramref name="step"/> as the server words a target's information, asked by the card
    /// numbered 10, which searches or reveals.
    /// </summary>
    public static void OfferFromTheSearcher(string step)
    {
        var searcher = (Guid)Id(10);
        Selection
            .Get()
            .BeginOffer(
                ChoiceOffer(
                    $$$"""
                    "forced":true,"ignoreFirst":true,"sourceID":"{{{searcher}}}","targetMap":{"{{{searcher}}}":[{{{step}}}]}
                    """
                )
            );
    }
}
