namespace Quib.Contract;

/// <summary>The computer opponents, by the key under which the server names them.</summary>
public static class OpponentNames
{
    public const string KeyPrefix = "ai.name.";

    public static readonly IReadOnlyDictionary<string, string> ByKey =
        "Alder Briony Corvin Dunlin Elowen Fenwick Gorse Hazel Isolde Juniper Kestrel Linnet Marl Nettle Osier Perrin Quill"
            .Split(' ')
            .ToDictionary(name => KeyPrefix + name.ToLowerInvariant());
}
