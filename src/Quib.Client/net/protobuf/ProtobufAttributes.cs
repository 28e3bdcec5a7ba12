namespace fhw.core.protobuf;

/// <summary>An attribute set made from protocol-buffers attributes, which it can mirror in a cache file.</summary>
public sealed class ProtobufAttributes : MutableAttributes
{
    private readonly string? cacheFilePath;

    /// <summary>Loads the set from its cache file.</summary>
    public ProtobufAttributes(string cacheFilePath)
        : this(load(cacheFilePath)) => this.cacheFilePath = cacheFilePath;

    /// <summary>Makes the set and saves it.</summary>
    public ProtobufAttributes(string? cacheFilePath, IList<Protobuf.Attribute> attributes)
        : this(attributes)
    {
        if (string.IsNullOrEmpty(cacheFilePath))
            return;

        this.cacheFilePath = cacheFilePath;
        new FileInfo(cacheFilePath).Directory?.Create();
        ProtobufProcessor.ToDisk(attributes, cacheFilePath);
    }

    public ProtobufAttributes(IList<Protobuf.Attribute> attributes)
    {
        ArgumentNullException.ThrowIfNull(attributes);
        foreach (var attribute in ProtobufExtensions.protobufConversion(attributes))
            data.Add(attribute.Name, attribute);
    }

    /// <summary>Takes a new list. Attributes keep their identity; those that the list lacks stay, without values.</summary>
    public void UpdateWith(IList<Protobuf.Attribute> attrs)
    {
        if (cacheFilePath is not null)
            ProtobufProcessor.ToDisk(attrs, cacheFilePath);

        data.ClearAttributes();
        foreach (var attribute in ProtobufExtensions.protobufConversion(attrs))
        {
            if (data.TryGetValue(attribute.Name, out var held))
                (held as IMutableAttribute)?.Set(attribute);
            else
                data.Add(attribute.Name, attribute);
        }
    }

    public override void Clear()
    {
        base.Clear();
        if (File.Exists(cacheFilePath))
            File.Delete(cacheFilePath);
    }

    public override MutableAttributes Clone() => throw new NotSupportedException("Two sets cannot share one cache file.");

    private static List<Protobuf.Attribute> load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!File.Exists(path))
            throw new InvalidOperationException($"There is no attribute cache at {path}.");
        return ProtobufProcessor.FromDisk<List<Protobuf.Attribute>>(path)
            ?? throw new IOException($"The attribute cache at {path} was damaged.");
    }
}
