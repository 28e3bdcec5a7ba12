using System.Reflection;
using jux.playmat;

namespace jux.render.templates;

/// <summary>The sequences that an effect of the plain family can accompany.</summary>
[Flags]
[EffectFamily(nameof(EffectTemplateMetadata))]
public enum SequenceTags
{
    ComeIntoPlay = 1,
    Bounce = 2,
}

/// <summary>The sequences that an effect of the game's flavoured family can accompany. Its effects rank their flavour rules too.</summary>
[Flags]
[EffectFamily(nameof(FlavoredEffectTemplateMetadata), RanksFlavors = true)]
public enum JuxSequenceTags
{
    Attack = 1,
    Draw = 2,
    Discard = 4,
    Reveal = 8,
}

/// <summary>What sets one effect apart from others of its kind. Both families know the same flavours.</summary>
public enum ZovudurFlavors
{
    Fizzle,
    Light,
    Medium,
    Hard,
    Bench,
    Group,
    Unqiue,
}

/// <summary>
/// Names a family of effect templates by its tags, and says whether its ranking counts flavour rules. The two families follow the same
/// rules over their own tags; each type of the family is named in the global usings.
/// </summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class EffectFamilyAttribute(string metadataName) : Attribute
{
    public string MetadataName => metadataName;

    public bool RanksFlavors { get; set; }

    internal static EffectFamilyAttribute Of<TTags>() =>
        typeof(TTags).GetCustomAttribute<EffectFamilyAttribute>()
        ?? throw new InvalidOperationException($"{typeof(TTags).Name} names no family of effects.");
}

/// <summary>The flavours that an effect requires and forbids.</summary>
public readonly record struct EffectFlavorFilter<TFlavor>(TFlavor[]? Required = null, TFlavor[]? Forbidden = null)
    where TFlavor : struct, Enum
{
    public int Count => (Required?.Length ?? 0) + (Forbidden?.Length ?? 0);

    public bool IsMatch(IEnumerable<TFlavor> flavors) => EffectRules.Admits(Required, Forbidden, flavors);
}

/// <summary>When an effect applies. A missing end point stands for any.</summary>
public readonly record struct EffectMetadata<TTags, TFlavor>(
    MatchCurves.EndPoint? Start = null,
    MatchCurves.EndPoint? End = null,
    TTags Sequences = default,
    EffectFlavorFilter<TFlavor> FlavorFilter = default
) : IEffectMetadata<TTags, TFlavor>
    where TTags : struct, Enum
    where TFlavor : struct, Enum
{
    private static readonly string name = EffectFamilyAttribute.Of<TTags>().MetadataName;

    public int SequenceCount => int.PopCount(EffectRules.Bits(Sequences));
    public int FlavorCount => FlavorFilter.Count;

    public bool IsMatch(TTags tags) => Sequences.HasFlag(tags);

    public bool IsMatch(IEnumerable<TFlavor> flavors) => FlavorFilter.IsMatch(flavors);

    public override string ToString() => $"{name}: {EffectRules.Describe(Start, End, Sequences)}";
}

/// <summary>The moment for which an effect is wanted. It accepts every effect that does not contradict it.</summary>
public readonly record struct EffectContext<TTags, TFlavor> : IMetadataMatcher<EffectMetadata<TTags, TFlavor>>
    where TTags : struct, Enum
    where TFlavor : struct, Enum
{
    public EffectContext(
        MatchCurves.EndPoint start,
        MatchCurves.EndPoint end,
        IEnumerable<TTags>? sequences = null,
        IEnumerable<TFlavor>? flavors = null
    )
    {
        (Start, End) = (start, end);
        Sequences = (sequences ?? []).Aggregate(default(TTags), EffectRules.Union);
        Flavors = [.. flavors ?? []];
    }

    public MatchCurves.EndPoint? Start { get; private init; }
    public MatchCurves.EndPoint? End { get; private init; }
    public TTags Sequences { get; private init; }
    public IEnumerable<TFlavor> Flavors
    {
        get => field ?? [];
        private init;
    }

    public EffectContext<TTags, TFlavor> WithStart(MatchCurves.EndPoint start) => this with { Start = start };

    public EffectContext<TTags, TFlavor> WithEnd(MatchCurves.EndPoint end) => this with { End = end };

    public EffectContext<TTags, TFlavor> WithSequence(TTags tag) => this with { Sequences = EffectRules.Union(Sequences, tag) };

    public EffectContext<TTags, TFlavor> WithFlavor(TFlavor flavor) => this with { Flavors = Flavors.Append(flavor) };

    public bool Match(EffectMetadata<TTags, TFlavor> metadata) => EffectRules.Match(Start, End, Sequences, Flavors, metadata);

    public override string ToString() => EffectRules.Describe(Start, End, Sequences);
}

/// <summary>Puts the more specific effect first; in a family that ranks them, flavour rules count last.</summary>
public sealed class EffectMetadataComparer<TTags, TFlavor> : IComparer<EffectMetadata<TTags, TFlavor>>
    where TTags : struct, Enum
    where TFlavor : struct, Enum
{
    private static readonly bool ranksFlavors = EffectFamilyAttribute.Of<TTags>().RanksFlavors;

    public static EffectMetadataComparer<TTags, TFlavor> Instance { get; } = new();

    public int Compare(EffectMetadata<TTags, TFlavor> x, EffectMetadata<TTags, TFlavor> y) => rank(x).CompareTo(rank(y));

    private static EffectRank rank(EffectMetadata<TTags, TFlavor> effect) =>
        new((int?)effect.Start, (int?)effect.End, EffectRules.Bits(effect.Sequences), ranksFlavors ? effect.FlavorCount : 0);
}
