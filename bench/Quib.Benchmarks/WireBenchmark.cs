/*
 * Compares the client's JSON and protobuf readers with System.Text.Json and protobuf-net on
 * identical bytes. Run installs a small set of attribute definitions, builds a sample game state
 * and a card list from them, and serialises both with the client's own writers. Each pair of
 * readers then yields its own time and a ratio, where a value below 1 means that the client's
 * reader is faster. The Plain classes at the end mirror the wire layout for the libraries.
 */
using System.Text;
using System.Text.Json;
using ProtoBuf;
using Quib.Client.Tests.net;
using Variant = Protobuf.Object;

namespace Quib.Benchmarks;

/// <summary>The client's two readers, each against a well-known library that reads the same bytes into plain classes.</summary>
public sealed class WireBenchmark : IBenchmark
{
    private const int CardsInList = 20_000;
    private const int WarmUpRounds = 500;
    private const int CardsInPile = 10;
    private const int PilesOfPlayer = 6;
    private const int AttributesOfEachKind = 5;

    /// <summary>
    /// Shared by all calls, because the serializer caches its type metadata in the options. The
    /// policy turns GameID into "gameID"; a JSON name that matches no property is skipped without
    /// an error, which would leave the library less to do.
    /// </summary>
    private static readonly JsonSerializerOptions plainOptions = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public string Prefix => "wire";

    public IEnumerable<Figure> Run()
    {
        // Comes first, since cardAttributes enumerates the installed definitions when either
        // sample is built.
        AttributeDefinitions.Initialize(new Definitions());

        var state = new RawMessage(0, RawFlags.DEFAULT, Encoding.UTF8.GetBytes(JSON.ToJSON(gameState())));
        var textReader = new UTF8TextReader();

        // Both readers are many small methods, which the runtime takes several seconds to optimise.
        for (var round = 0; round < WarmUpRounds; round++)
        {
            state.Deserialize(textReader);
            JsonSerializer.Deserialize<PlainEnvelope>(state.Body, plainOptions);
        }
        var ownJson = Measure.Microseconds(() => _ = (SerializedGameState)state.Deserialize(textReader)!);
        var plainJson = Measure.Microseconds(() => JsonSerializer.Deserialize<PlainEnvelope>(state.Body, plainOptions));
        yield return new("json_state", ownJson, "us");
        yield return new("json_ratio", ownJson / plainJson, "x");

        // Run is an iterator, so the card list is built only when the caller asks for a third
        // figure.
        var cards = cardList();
        var ownProtobuf = Measure.Typical(() => ProtobufProcessor.Deserialize<Protobuf.Collection.AllArchetypesFound>(cards));
        var plainProtobuf = Measure.Typical(() => Serializer.Deserialize<PlainCardList>(cards.AsMemory()));
        yield return new("protobuf_cards", ownProtobuf.TotalMilliseconds, "ms");
        yield return new("protobuf_ratio", ownProtobuf / plainProtobuf, "x");
    }

    /// <summary>
    /// Yields one attribute per definition, 4 kinds of 5 and so 20 in all. The query is lazy: each
    /// enumeration makes new attributes.
    /// </summary>
    private static IEnumerable<BaseAttribute> cardAttributes() =>
        AttributeDefinitions.Definitions!.Select(definition => definition.Factory(sampleValue(definition), null, null));

    /// <summary>
    /// The last arm serves the string[] definitions. A further kind added to Definitions needs its
    /// own arm, or it would be given this array too.
    /// </summary>
    private static object sampleValue(AttributeDefinition definition) =>
        definition switch
        {
            AttributeDefinition<int?> => 120,
            AttributeDefinition<bool?> => true,
            AttributeDefinition<string> => "card.name.embermoth",
            _ => new[] { "Basic", "Ember" },
        };

    /// <summary>
    /// The levels are 2 players, 6 piles for each and 10 cards in each pile, or 120 cards. The
    /// method itself is passed, not its result, so Board can call it for fresh attributes.
    /// </summary>
    private static SerializedGameState gameState() => SampleGameStates.Board([2, PilesOfPlayer, CardsInPile], cardAttributes);

    private static byte[] cardList()
    {
        var list = new Protobuf.Collection.AllArchetypesFound { Checksum = "1" };
        // Converted once and shared by all the cards. Serialising still writes them out in full
        // for each one, so 20,000 cards carry 400,000 attributes.
        var attributes = cardAttributes().Select(ProtobufExtensions.FromIAttribute).ToList();
        for (var i = 0; i < CardsInList; i++)
        {
            list.Archetypes.Add(new() { Guid = Guid.NewGuid().ToProtoGuid() });
            list.Archetypes[i].Attributes.AddRange(attributes);
        }

        var bytes = new MemoryStream();
        ProtobufProcessor.Serializer.Serialize(bytes, list);
        return bytes.ToArray();
    }

    private sealed class Definitions : IAttributeDefinitions
    {
        /// <summary>
        /// Each kind has its own block of a hundred keys, such as 200,100 to 200,104 for the
        /// integers. More than 100 of a kind would run into the next block, and ToDictionary throws
        /// on a duplicate key.
        /// </summary>
        private readonly Dictionary<int, AttributeDefinition> byKey = Enumerable
            .Range(0, AttributesOfEachKind)
            .SelectMany(i =>
                new AttributeDefinition[]
                {
                    new AttributeDefinition<int?>(200_100 + i),
                    new AttributeDefinition<bool?>(200_200 + i),
                    new AttributeDefinition<string>(200_300 + i),
                    new AttributeDefinition<string[]>(200_400 + i),
                }
            )
            .ToDictionary(definition => definition.Key);

        /// <summary>
        /// An unknown key gives null here, while GetAttributeType throws for it.
        /// </summary>
        public AttributeDefinition? this[int key] => byKey.GetValueOrDefault(key);

        public Type GetAttributeType(int key) => byKey[key].ValueType;

        public IEnumerator<AttributeDefinition> GetEnumerator() => byKey.Values.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    private sealed record PlainEnvelope(string Name, PlainState Value);

    private sealed record PlainState(Guid GameID, PlainEntity Entities, List<Guid> PlayerAccounts, Dictionary<string, string> GameOptions);

    /// <summary>
    /// Nests through Children, so one class holds every level of the state's tree.
    /// </summary>
    private sealed class PlainEntity
    {
        public Guid EntityID { get; set; }
        public Guid? ParentID { get; set; }
        public Guid OwningPlayerID { get; set; }
        public Guid ArchetypeID { get; set; }
        public string? EntityName { get; set; }
        public List<PlainAttribute>? Attributes { get; set; }
        public List<PlainEntity>? Children { get; set; }
    }

    private sealed class PlainAttribute
    {
        public int Name { get; set; }
        /// <summary>
        /// Typed as object because the value's kind varies; System.Text.Json stores a JsonElement
        /// here instead of converting it.
        /// </summary>
        public object? Value { get; set; }
        public object? OriginalValue { get; set; }
    }

    /// <summary>
    /// Protobuf bytes carry member numbers and not names, so the numbers and formats in these
    /// contracts must match what the client's serializer writes. The property names are free.
    /// </summary>
    [ProtoContract]
    private sealed class PlainCardList
    {
        [ProtoMember(1)]
        public List<PlainCard>? Cards { get; set; }

        [ProtoMember(2)]
        public string? Checksum { get; set; }
    }

    [ProtoContract]
    private sealed class PlainCard
    {
        [ProtoMember(1)]
        public PlainUuid? Id { get; set; }

        [ProtoMember(2)]
        public List<PlainCardAttribute>? Attributes { get; set; }
    }

    [ProtoContract]
    private sealed class PlainUuid
    {
        /// <summary>
        /// Fixed size means eight bytes for each half, whatever its value.
        /// </summary>
        [ProtoMember(1, DataFormat = DataFormat.FixedSize)]
        public ulong Lo { get; set; }

        [ProtoMember(2, DataFormat = DataFormat.FixedSize)]
        public ulong Hi { get; set; }
    }

    [ProtoContract]
    private sealed class PlainCardAttribute
    {
        /// <summary>
        /// ZigZag doubles a positive number, so key 200,100 travels as 400,200. Read as a plain
        /// integer, it would come out as that doubled value.
        /// </summary>
        [ProtoMember(1, DataFormat = DataFormat.ZigZag)]
        public int Name { get; set; }

        [ProtoMember(2)]
        public PlainVariant? Value { get; set; }
    }

    [ProtoContract]
    private sealed class PlainVariant
    {
        [ProtoMember(1)]
        public Variant.Type Kind { get; set; }

        /// <summary>
        /// Variants nest here, so that an array's items can be variants themselves.
        /// </summary>
        [ProtoMember(2)]
        public List<PlainVariant>? Elements { get; set; }

        [ProtoMember(4)]
        public string? Text { get; set; }

        [ProtoMember(5)]
        public bool Flag { get; set; }

        [ProtoMember(6)]
        public int Number { get; set; }
    }
}
