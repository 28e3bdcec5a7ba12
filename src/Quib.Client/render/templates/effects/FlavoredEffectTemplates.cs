/*
 * Decides which effects suit a moment and which of them is the most specific. Metadata states when
 * an effect applies, a context describes the moment and tests metadata against it, and the
 * comparer orders metadata. The shared rules sit in EffectRules and EffectRank; the types here
 * supply their own tags and flavours. Contexts change by copying, so each With method leaves its
 * original as it was.
 */
using jux.playmat;

namespace jux.render.templates;

/// <summary>The sequences that an effect can accompany.</summary>
[Flags]
public enum JuxSequenceTags
{
    /// <summary>
    /// Each tag is a single bit, so that tags combine with | and SequenceCount can count them; a
    /// new tag needs an unused bit.
    /// </summary>
    Attack = 1,
    Draw = 2,
    Discard = 4,
    Reveal = 8,
}

/// <summary>What sets one effect apart from others of its kind.</summary>
public enum JuxZovudurFlavors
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
public readonly record struct FlavoredEffectTemplateFlavorFilter(
    JuxZovudurFlavors[]? Required = null,
    JuxZovudurFlavors[]? Forbidden = null
)
{
    public int Count => (Required?.Length ?? 0) + (Forbidden?.Length ?? 0);

    /// <summary>
    /// With Light required and Bench forbidden, Light and Hard together pass, but Light and Bench
    /// do not. A filter without rules admits anything.
    /// </summary>
    public bool IsMatch(IEnumerable<JuxZovudurFlavors> flavors) => EffectRules.Admits(Required, Forbidden, flavors);
}

/// <summary>When an effect applies. A missing end point stands for any.</summary>
public readonly record struct FlavoredEffectTemplateMetadata(
    MatchCurves.EndPoint? Start = null,
    MatchCurves.EndPoint? End = null,
    JuxSequenceTags Sequences = default,
    FlavoredEffectTemplateFlavorFilter FlavorFilter = default
) : IEffectMetadata<JuxSequenceTags, JuxZovudurFlavors>
{
    public int SequenceCount => int.PopCount((int)Sequences);
    public int FlavorCount => FlavorFilter.Count;

    /// <summary>
    /// The effect must have all the given tags: one with Attack | Draw (3) matches Attack (1), but
    /// not the other way round. Empty tags match every effect.
    /// </summary>
    public bool IsMatch(JuxSequenceTags tags) => Sequences.HasFlag(tags);

    public bool IsMatch(IEnumerable<JuxZovudurFlavors> flavors) => FlavorFilter.IsMatch(flavors);

    public override string ToString() => $"{nameof(FlavoredEffectTemplateMetadata)}: {EffectRules.Describe(Start, End, Sequences)}";
}

/// <summary>The moment for which an effect is wanted. It accepts every effect that does not contradict it.</summary>
public readonly record struct FlavoredEffectTemplateContext : IMetadataMatcher<FlavoredEffectTemplateMetadata>
{
    public FlavoredEffectTemplateContext(
        MatchCurves.EndPoint start,
        MatchCurves.EndPoint end,
        IEnumerable<JuxSequenceTags>? sequences = null,
        IEnumerable<JuxZovudurFlavors>? flavors = null
    )
    {
        (Start, End) = (start, end);
        // Attack and Reveal fold into 1 | 8 = 9; repeats change nothing, and a null list gives 0.
        Sequences = (sequences ?? []).Aggregate(default(JuxSequenceTags), (all, tag) => all | tag);
        // Copied, so that later changes to the caller's collection do not reach the context.
        Flavors = [.. flavors ?? []];
    }

    public MatchCurves.EndPoint? Start { get; private init; }
    public MatchCurves.EndPoint? End { get; private init; }
    public JuxSequenceTags Sequences { get; private init; }
    public IEnumerable<JuxZovudurFlavors> Flavors
    {
        // A default context bypasses the constructor and leaves the field null, which reads as no
        // flavours.
        get => field ?? [];
        private init;
    }

    public FlavoredEffectTemplateContext WithStart(MatchCurves.EndPoint start) => this with { Start = start };

    public FlavoredEffectTemplateContext WithEnd(MatchCurves.EndPoint end) => this with { End = end };

    public FlavoredEffectTemplateContext WithSequence(JuxSequenceTags tag) => this with { Sequences = Sequences | tag };

    public FlavoredEffectTemplateContext WithFlavor(JuxZovudurFlavors flavor) => this with { Flavors = Flavors.Append(flavor) };

    public bool Match(FlavoredEffectTemplateMetadata metadata) => EffectRules.Match(Start, End, Sequences, Flavors, metadata);

    public override string ToString() => EffectRules.Describe(Start, End, Sequences);
}

/// <summary>Puts the more specific effect first; flavour rules count last.</summary>
public sealed class FlavoredEffectTemplateMetadataComparer : IComparer<FlavoredEffectTemplateMetadata>
{
    public static FlavoredEffectTemplateMetadataComparer Instance { get; } = new();

    public int Compare(FlavoredEffectTemplateMetadata x, FlavoredEffectTemplateMetadata y) => rank(x).CompareTo(rank(y));

    /// <summary>
    /// The number of end points weighs first, so an effect with both precedes one with a single end
    /// point and three sequences. Then come more sequences, End alone before Start alone, and more
    /// flavour rules. Raw values break what ties remain, but effects that differ just in which
    /// flavours they name, not in how many, compare as 0.
    /// </summary>
    private static EffectRank rank(FlavoredEffectTemplateMetadata effect) =>
        new((int?)effect.Start, (int?)effect.End, (int)effect.Sequences, effect.FlavorCount);
}
