using System.Globalization;
using jux.playmat;

namespace jux.render.templates;

/// <summary>What a context asks of an effect's metadata.</summary>
internal interface IEffectMetadata<TTags, TFlavor>
{
    MatchCurves.EndPoint? Start { get; }
    MatchCurves.EndPoint? End { get; }

    bool IsMatch(TTags tags);

    bool IsMatch(IEnumerable<TFlavor> flavors);
}

/// <summary>The rules that both families of effect templates follow.</summary>
internal static class EffectRules
{
    private const int AllTags = 0xFFFF;

    public static bool Admits<T>(T[]? required, T[]? forbidden, IEnumerable<T> flavors) =>
        (required ?? []).All(flavors.Contains) && !(forbidden ?? []).Any(flavors.Contains);

    public static int Bits<TTags>(TTags tags)
        where TTags : struct, Enum => Convert.ToInt32(tags, CultureInfo.InvariantCulture);

    public static TTags Union<TTags>(TTags tags, TTags more)
        where TTags : struct, Enum => (TTags)Enum.ToObject(typeof(TTags), Bits(tags) | Bits(more));

    public static bool Agree<T>(T? wanted, T? offered)
        where T : struct => wanted is null || offered is null || wanted.Equals(offered);

    /// <summary>Whether an effect suits a moment: no end point contradicts it, and it has every tag and admits the flavours.</summary>
    public static bool Match<TTags, TFlavor>(
        MatchCurves.EndPoint? start,
        MatchCurves.EndPoint? end,
        TTags sequences,
        IEnumerable<TFlavor> flavors,
        IEffectMetadata<TTags, TFlavor> metadata
    ) => Agree(start, metadata.Start) && Agree(end, metadata.End) && metadata.IsMatch(sequences) && metadata.IsMatch(flavors);

    public static string Describe(Enum? start, Enum? end, Enum tags)
    {
        var bits = Convert.ToInt32(tags);
        var during =
            bits == 0 ? ""
            : (bits & AllTags) == AllTags ? " during any sequence"
            : $" during {tags}";
        return $"from {start?.ToString() ?? "anywhere"} to {end?.ToString() ?? "anywhere"}{during}";
    }
}

/// <summary>How specific an effect is; smaller is more so. Ties go by the values themselves, alike in every run.</summary>
internal readonly record struct EffectRank(int? Start, int? End, int Sequences, int FlavorCount = 0) : IComparable<EffectRank>
{
    private int endPointCountScore => -((Start is null ? 0 : 1) + (End is null ? 0 : 1));
    private int sequenceScore => -int.PopCount(Sequences);
    private int endPointValueScore => -((Start is null ? 0 : 1) + (End is null ? 0 : 2));
    private (int, int, int, int, int?, int?, int) scores =>
        (endPointCountScore, sequenceScore, endPointValueScore, -FlavorCount, Start, End, Sequences);

    public int CompareTo(EffectRank other) => scores.CompareTo(other.scores);
}
