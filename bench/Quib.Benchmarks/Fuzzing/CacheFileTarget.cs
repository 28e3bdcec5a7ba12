namespace Quib.Benchmarks.Fuzzing;

/// <summary>
/// The files that the client keeps between runs: the attribute file of each cached card, read back as the card list loads from disk,
/// and the JSON copy of a data set with its checksums. The card loader catches what says that a file is missing, damaged or
/// unreadable and fetches the list again; the data cache catches file errors and takes an unreadable file for no file.
/// </summary>
internal sealed class CacheFileTarget : FuzzTarget
{
    private const string DataSet = "landing";

    private RawJsonDataCacheRepository dataCache = null!;
    private string attributeFile = "";
    private string dataFile = "";

    public override string Name => "cache";

    public override IReadOnlyList<byte[]> Tokens => Utf8("\"ckSumDiff\":", "\"newData\":", "null", "[null]", "{}");

    public override void Prepare()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        new SceneObject("Cache").With(out dataCache).Spawn();
        attributeFile = Path.Combine(Folders.Data, "attributes");
        dataFile = Path.Combine(Folders.Data, dataCache.DataDirectory, DataSet);
    }

    /// <summary>Attribute files of real cards and a data set with its checksums, each written by the client's own code.</summary>
    public override IReadOnlyList<byte[]> Samples()
    {
        var lists = WireSamples.CardLists().Select(envelope => ProtobufProcessor.DeserializeToProtobufMessage(envelope));
        var cards = lists.OfType<Protobuf.Collection.ArchetypesFound>().SelectMany(list => list.Archetypes).Take(2).ToList();
        var samples = new List<byte[]>();
        foreach (var card in cards)
        {
            ProtobufProcessor.ToDisk(card.Attributes, attributeFile);
            samples.Add(File.ReadAllBytes(attributeFile));
        }

        dataCache.Write((ChecksumDiff)WireSamples.Messages().Single(message => message is ChecksumDiff), out _);
        samples.Add(File.ReadAllBytes(dataFile));
        samples.Add(File.ReadAllBytes(dataFile + ".checksums"));
        return samples;
    }

    public override bool Read(byte[] input)
    {
        File.WriteAllBytes(attributeFile, input);
        var attributes = true;
        try
        {
            _ = new ProtobufAttributes(attributeFile);
        }
        catch (Exception failure)
            when (failure is IOException or InvalidOperationException or UnauthorizedAccessException or ArgumentException)
        {
            attributes = false;
        }

        File.WriteAllBytes(dataFile, input);
        File.WriteAllBytes(dataFile + ".checksums", input);
        var data = dataCache.GetChecksums(DataSet, out _).Count > 0;
        return attributes || data;
    }
}
