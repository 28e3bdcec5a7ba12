using System.Text;
using Quib.Client.Tests.net;
using Quib.Content.Attributes;
using Quib.LocalServer.Cards;
using Quib.LocalServer.Wire;

namespace Quib.Benchmarks.Fuzzing;

/// <summary>Messages as the client's writer and the local server's encoder make them, from the real card list.</summary>
internal static class WireSamples
{
    private const int CardsInList = 3;
    private const string SetKey = "fuzz";

    /// <summary>JSON messages of several shapes: a game state, a session, a data set that holds another message, and a bundle.</summary>
    public static IReadOnlyList<object> Messages()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        var keys = new ArchetypeKeys { Keys = ["A", "QN1"] };
        var session = new GrantedSession
        {
            Version = "1.0",
            ServerTime = 1_767_000_000_000,
            Options = new() { ["timers"] = "true" },
            Session = "c2Vzc2lvbg",
        };
        return
        [
            gameState(),
            session,
            new ChecksumDiff
            {
                DataType = "landing",
                ChecksumDiffs =
                [
                    new()
                    {
                        Group = "tiles",
                        Checksum = "9f2c",
                        Data = keys,
                    },
                ],
                XOfY = [0, 1],
            },
            new MessageBundleMessage { Messages = [keys, session] },
        ];
    }

    /// <summary>Envelopes of card lists as the local server sends them.</summary>
    public static IReadOnlyList<byte[]> CardLists() =>
        [
            Payload.Protobuf(ProtobufWire.ArchetypesFound, ArchetypeLists.Encode(cards(0)).Text(3, SetKey)).Body,
            Payload.Protobuf(ProtobufWire.AllArchetypesFound, ArchetypeLists.Encode(cards(CardsInList))).Body,
        ];

    /// <summary>Whole frames: the client's own JSON frames, and the server's compressed bundles and card lists.</summary>
    public static IReadOnlyList<byte[]> Frames()
    {
        var json = Messages().Select(message => RawWriter.GetMessageBytesWithHeader(message, RawFlags.DEFAULT, requestID: 7));
        var bundle = Payload.Bundle(Enumerable.Range(0, 40).Select(i => new Message("ArchetypeKeys", new { keys = new[] { $"set{i}" } })));
        var cardList = Payload.Protobuf(ProtobufWire.AllArchetypesFound, ArchetypeLists.Encode(cards(0).Concat(cards(CardsInList))));
        return
        [
            .. json,
            new Frame(8, bundle.Flags, bundle.Body).ToBytes(),
            new Frame(9, cardList.Flags, cardList.Body).ToBytes(),
            [.. json.SelectMany(frame => frame)],
            RawWriter.GetMessageBytesWithHeader(null, new() { PingPong = true }),
            Encoding.UTF8.GetBytes("\0\0\0\b\0\0\0\u0001\0\0\0\u0020"),
        ];
    }

    private static IEnumerable<(Guid Id, AttributeMap Attributes)> cards(int skip) =>
        ContentSamples.Catalog.Cards.Skip(skip).Take(CardsInList).Select(card => (card.Id, CardAttributes.Of(card)));

    private static SerializedGameState gameState() =>
        SampleGameStates.Board([2], () => [GameAttributes.HitPoints.Factory(60), GameAttributes.Set.Factory("QN1")]);
}
