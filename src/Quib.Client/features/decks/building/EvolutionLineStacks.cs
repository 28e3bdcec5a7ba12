namespace jux.decks;

/// <summary>The owned cards of one evolution line, by stage, each with the owned count.</summary>
public sealed class EvolutionLineStacks(
    List<ArchetypeID> basic,
    List<ArchetypeID> stage1,
    List<ArchetypeID> stage2,
    List<ArchetypeID> drask
)
{
    public List<CardStack> Basic { get; } = EvolutionsRenderUtil.IDsToStacks(basic);
    public List<CardStack> Stage1 { get; } = EvolutionsRenderUtil.IDsToStacks(stage1);
    public List<CardStack> Stage2 { get; } = EvolutionsRenderUtil.IDsToStacks(stage2);
    public List<CardStack> Drask { get; } = EvolutionsRenderUtil.IDsToStacks(drask);
}
