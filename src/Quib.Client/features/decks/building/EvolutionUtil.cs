using static jux.collection.CollectionDefinitions;

namespace jux.decks;

/// <summary>Questions about the earlier stages of a creature.</summary>
public static class EvolutionUtil
{
    public static string? GetPreviousEvolution(ArchetypeComponent card) =>
        card.IsVexling() && card.TryGetOne<EvolutionData>()?.EvolvesFrom?.DisplayText is { Length: > 0 } name ? name : null;

    /// <summary>Whether the owned cards hold every earlier stage that the card needs, legal in the format.</summary>
    public static bool PreviousEvolutionsOwned(ArchetypeComponent card, ICollection<ArchetypeID> owned, FormatType format)
    {
        if (
            !card.IsVexling()
            || card.TryGetOne<EvolutionData>() is not { FromFossil: false, VexlingFamily: not 0, Stage: not VexlingStage.UNSET } evolution
        )
            return false;

        var family = Finder.FindOrThrow<ArchetypesUtil>().ArchetypeIDsByFamily?.GetValueOrDefault(evolution.VexlingFamily);
        return has(VexlingStage.Basic) && (evolution.Stage != VexlingStage.Stage2 || has(VexlingStage.Stage1));

        bool has(VexlingStage stage) =>
            family
                ?.GetValueOrDefault(stage)
                ?.Any(id => owned.Contains(id) && (format == FormatType.Unlimited || IsArchetypeValidForFormat(format, id)))
            ?? false;
    }

    /// <summary>Only the three formats that leave cards out can answer true.</summary>
    public static bool IsArchetypeValidForFormat(FormatType format, ArchetypeID id)
    {
        var legality = Finder.FindOrThrow<FormatLegalityProvider>();
        return format switch
        {
            FormatType.Standard => legality.IsModifiedLegal(id),
            FormatType.Expanded => legality.IsExpandedLegal(id),
            FormatType.Legacy => legality.IsLegacyLegal(id),
            _ => false,
        };
    }
}
