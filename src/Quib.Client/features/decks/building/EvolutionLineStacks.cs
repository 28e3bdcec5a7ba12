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

    /// <summary>How many of the four stages the line still holds cards of.</summary>
    public int ChainLength => new[] { Basic, Stage1, Stage2, Drask }.Count(list => list.Count > 0);

    public int BasicCount => Basic.Sum(stack => stack.CardCount);

    public int Stage1Count => Stage1.Sum(stack => stack.CardCount);

    public int Stage2Count => Stage2.Sum(stack => stack.CardCount);

    public int DraskCount => Drask.Sum(stack => stack.CardCount);
}
