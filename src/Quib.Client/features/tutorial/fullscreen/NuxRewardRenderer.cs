namespace jux.tutorial;

/// <summary>
/// The card that a tutorial or training reward chevron grants, drawn from the card's own definition as the collection draws it; the
/// chevron's darkening is not added to it, so the card keeps its colours.
/// </summary>
public sealed class NuxRewardRenderer : ChevronRewardCardRenderer<RewardsData>
{
    private ArchetypesUtil? archetypes;

    protected override DataComposition getData()
    {
        archetypes ??= Finder.TryFind<ArchetypesUtil>();
        return archetypes?.GetArchetype(RewardID)?.Composition ?? new DataComposition();
    }
}
