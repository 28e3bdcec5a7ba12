using System.Diagnostics;

namespace Quib.Benchmarks;

/// <summary>The time from the received bytes of a card list to searchable cards.</summary>
public sealed class CardsBenchmark : IBenchmark
{
    public string Prefix => "cards";

    public IEnumerable<Figure> Run()
    {
        Load(2_000);
        // Small and large loads alternate, so that the machine's load falls on both alike; each side's figure is the median
        // of its rounds, as one short load of 2,000 cards moves by a quarter from one run to the next.
        var small = new List<double>();
        var large = new List<(double Milliseconds, double AllocatedBytes)>();
        for (var round = 0; round < Rounds; round++)
        {
            small.Add(Load(2_000).Milliseconds);
            large.Add(Load(20_000));
        }
        var largeMs = Median(large.Select(l => l.Milliseconds));
        yield return new("load_20k_ms", largeMs, "ms");
        yield return new("load_growth", largeMs / Median(small), "x");
        yield return new("load_allocated_per_card", Median(large.Select(l => l.AllocatedBytes)) / 20_000 / BytesPerKilobyte, "KB");
    }

    private const int Rounds = 5;
    private const float FrameSeconds = 0.02f;
    private const double BytesPerKilobyte = 1024;

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>The time of one load, and the bytes that all threads allocated meanwhile.</summary>
    private static (double Milliseconds, double AllocatedBytes) Load(int count)
    {
        EngineHost.Start(stepped: true);
        var folder = Directory.CreateTempSubdirectory("quib-cards");
        Folders.Data = folder.FullName;
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        var managers = new SceneObject("Managers")
            .Tagged(Finder.TAG)
            .With<CommandExecutor>()
            .With<EventDispatcher>()
            .With(out QuietSession session)
            .With(out Archetypes store)
            .With(out ArchetypesUtil util)
            .With<AttributeDB>()
            .With<ProductProvider>()
            .Spawn();
        var bytes = Encode(count);
        AskForTheList(util, store, session);
        // What the benchmark itself built (the encoded list, the last round's cards) is not the game's garbage: collect it
        // before the clock starts, so that a load pays only for collections of its own making.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var watch = Stopwatch.StartNew();
        Receive(session, bytes);
        watch.Stop();
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;

        managers.DestroyNow();
        folder.Delete(recursive: true);
        return (watch.Elapsed.TotalMilliseconds, allocated);
    }

    /// <summary>Starts the card source as a sign-in does, and answers its question for the list's keys.</summary>
    internal static void AskForTheList(ArchetypesUtil util, Archetypes store, QuietSession session)
    {
        util.InitArchetypes();
        store.Request();
        session.DispatchOfflineMessage(new ArchetypeKeys { Keys = ["A"] });
        FrameLoop.Step(FrameSeconds);
        FrameLoop.Step(FrameSeconds);
    }

    /// <summary>Hands the encoded list to the card source as the server's answer arrives, and fills the card search from it.</summary>
    internal static void Receive(QuietSession session, byte[] bytes)
    {
        session.DispatchOfflineMessage(
            new ArchetypesFound(
                (Protobuf.Collection.ArchetypesFound)
                    ProtobufProcessor.Serializer.Deserialize(bytes, typeof(Protobuf.Collection.ArchetypesFound))
            )
        );
        session.DispatchOfflineMessage(new AllAvatarArchetypesChecksumMatch());
        var filling = CardTextCache.SetUpCache().Execute();
        while (!filling.IsDone)
            FrameLoop.Step(FrameSeconds);
    }

    // The types of the cards, in turn, so that a filter by type passes some and rejects others.
    private static readonly VexlingTypes[] types =
    [
        VexlingTypes.Fire,
        VexlingTypes.Water,
        VexlingTypes.Grass,
        VexlingTypes.Lightning,
        VexlingTypes.Psychic,
        VexlingTypes.Fighting,
        VexlingTypes.Darkness,
        VexlingTypes.Metal,
    ];

    /// <summary>So many creatures of mixed types. With prints, each in turn takes the set and number of one, and so its picture.</summary>
    internal static byte[] Encode(int count, IReadOnlyList<(string Set, int Number)>? prints = null)
    {
        var list = new Protobuf.Collection.ArchetypesFound();
        for (var i = 0; i < count; i++)
        {
            var type = types[i % types.Length];
            var (set, number) = prints is { Count: > 0 } ? prints[i % prints.Count] : ("A", i);
            L.Localizer.SetPairs([
                new($"name.{i}", $"Creature {Guid.NewGuid()}"),
                new($"attack.{i}", "Ember Dash"),
                new($"text.{i}", "Flip a coin. If heads, draw a card."),
            ]);
            var card = new Protobuf.Archetype { Guid = Guid.NewGuid().ToProtoGuid() };
            BaseAttribute[] attributes =
            [
                GameAttributes.Name.Factory(new LocalizableText($"name.{i}")),
                GameAttributes.Set.Factory(set),
                GameAttributes.CollectionNumber.Factory(number),
                GameAttributes.HitPoints.Factory(60),
                GameAttributes.CardType.Factory(CardTypes.Vexling),
                GameAttributes.Rarity.Factory(Rarities.Common),
                GameAttributes.Types.Factory([type]),
                GameAttributes.AbilityDescriptions.Factory([
                    new Attack
                    {
                        Title = new($"attack.{i}"),
                        GameText = new($"text.{i}"),
                        AbilityID = new(Guid.NewGuid()),
                        Cost = new() { [type] = 2 },
                    },
                ]),
            ];
            card.Attributes.AddRange(attributes.Select(ProtobufExtensions.FromIAttribute));
            list.Archetypes.Add(card);
        }

        using var stream = new MemoryStream();
        ProtobufProcessor.Serializer.Serialize(stream, list);
        return stream.ToArray();
    }

    internal sealed class QuietSession : SessionProvider
    {
        public override void Write(object message) { }
    }
}
