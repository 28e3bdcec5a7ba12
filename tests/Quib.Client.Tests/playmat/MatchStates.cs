using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat;

/// <summary>Small game states as the server sends them: numbered entities, the two local accounts, and cards with a few attributes.</summary>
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

    public static EntityID Id(int number) => new(new Guid(number, 0, 0, new byte[8]));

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

    /// <summary>A player with the seven zones, numbered from <paramref name="firstZone"/> in the order of <see cref="PlayerZones"/>.</summary>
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

    /// <summary>Offers a search of <paramref name="cards"/> as the server words it, the cards revealed with their attributes.</summary>
    public static void OfferSearch(params int[] cards)
    {
        var ids = string.Join(",", cards.Select(card => $"\"{(Guid)Id(card)}\""));
        var list = $$$""" "validTargets":[{{{ids}}}],"numberToSelect":1,"minimumToSelect":0,"forced":true""";
        var faceUp = Quib.LocalServer.Wire.Json.ToText(
            new Quib.Content.Attributes.AttributeMap
            {
                [AttributeIds.CardType] = CardTypes.Vexling,
                [AttributeIds.ArchetypeID] = Guid.Empty,
            }
        );
        var searcher = (Guid)Id(10);
        var shown = string.Join(",", cards.Select(card => $"\"{(Guid)Id(card)}\":{faceUp}"));
        Selection
            .Get()
            .BeginOffer(
                JSON.Deserialize<SelectionWithTargetsRequired>(
                    $$$"""
                    {"name":"SelectionWithTargetsRequired","value":{"gameID":"{{{Guid.Empty}}}","counter":1,"offerLength":30,"forced":true,"ignoreFirst":true,"sourceID":"{{{searcher}}}",
                     "targetMap":{"{{{searcher}}}":[{"name":"CompositeRevealEntityListTargetInformation",{{{list}}},"revealEntities":{{{{shown}}}},
                      "selections":[{"name":"EntityListTargetInformation",{{{list}}}}]}]}}
                    """ + "}"
                )!
            );
    }
}
