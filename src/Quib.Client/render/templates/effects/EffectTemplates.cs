using jux.playmat;

namespace jux.render.templates;

/// <summary>The sequences that an effect can accompany.</summary>
[Flags]
public enum SequenceTags
{
    ComeIntoPlay = 1,
    Bounce = 2,
}

/// <summary>What sets one effect apart from others of its kind.</summary>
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

/// <summary>The flavours that an effect requires and forbids.</summary>
public readonly record struct EffectTemplateFlavorFilter(ZovudurFlavors[]? Required = null, ZovudurFlavors[]? Forbidden = null)
{
    public int Count => (Required?.Length ?? 0) + (Forbidden?.Length ?? 0);

    public bool IsMatch(IEnumerable<ZovudurFlavors> flavors) => EffectRules.Admits(Required, Forbidden, flavors);
}

/// <summary>When an effect applies. A missing end point stands for any.</summary>
public readonly record struct EffectTemplateMetadata(
    MatchCurves.EndPoint? Start = null,
    MatchCurves.EndPoint? End = null,
    SequenceTags Sequences = default,
    EffectTemplateFlavorFilter FlavorFilter = default
) : IEffectMetadata<SequenceTags, ZovudurFlavors>
{
    public int SequenceCount => int.PopCount((int)Sequences);
    public int FlavorCount => FlavorFilter.Count;

    public bool IsMatch(SequenceTags tags) => Sequences.HasFlag(tags);

    public bool IsMatch(IEnumerable<ZovudurFlavors> flavors) => FlavorFilter.IsMatch(flavors);

    public override string ToString() => $"{nameof(EffectTemplateMetadata)}: {EffectRules.Describe(Start, End, Sequences)}";
}

/// <summary>The moment for which an effect is wanted. It accepts every effect that does not contradict it.</summary>
public readonly record struct EffectTemplateContext : IMetadataMatcher<EffectTemplateMetadata>
{
    public EffectTemplateContext(
        MatchCurves.EndPoint start,
        MatchCurves.EndPoint end,
        IEnumerable<SequenceTags>? sequences = null,
        IEnumerable<ZovudurFlavors>? flavors = null
    )
    {
        (Start, End) = (start, end);
        Sequences = (sequences ?? []).Aggregate(default(SequenceTags), (all, tag) => all | tag);
        Flavors = [.. flavors ?? []];
    }

    public MatchCurves.EndPoint? Start { get; private init; }
    public MatchCurves.EndPoint? End { get; private init; }
    public SequenceTags Sequences { get; private init; }
    public IEnumerable<ZovudurFlavors> Flavors
    {
        get => field ?? [];
        private init;
    }

    public EffectTemplateContext WithStart(MatchCurves.EndPoint start) => this with { Start = start };

    public EffectTemplateContext WithEnd(MatchCurves.EndPoint end) => this with { End = end };

    public EffectTemplateContext WithSequence(SequenceTags tag) => this with { Sequences = Sequences | tag };

    public EffectTemplateContext WithFlavor(ZovudurFlavors flavor) => this with { Flavors = Flavors.Append(flavor) };

    public bool Match(EffectTemplateMetadata metadata) => EffectRules.Match(Start, End, Sequences, Flavors, metadata);

    public override string ToString() => EffectRules.Describe(Start, End, Sequences);
}

/// <summary>Puts the more specific effect first.</summary>
public sealed class EffectTemplateMetadataComparer : IComparer<EffectTemplateMetadata>
{
    public static EffectTemplateMetadataComparer Instance { get; } = new();

    public int Compare(EffectTemplateMetadata x, EffectTemplateMetadata y) => rank(x).CompareTo(rank(y));

    private static EffectRank rank(EffectTemplateMetadata effect) => new((int?)effect.Start, (int?)effect.End, (int)effect.Sequences);
}
