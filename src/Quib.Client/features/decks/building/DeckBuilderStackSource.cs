namespace jux.decks;

/// <summary>The cards that a deck can be built from: those owned, and any amount of free energy.</summary>
public sealed class DeckBuilderStackSource : CollectionStackSource
{
    protected override Dictionary<ArchetypeID, CardStack> makeStacks()
    {
        var stacks = base.makeStacks();
        foreach (var energy in archUtil.FreeEnergy)
            stacks[energy] = archUtil.GetCardStack(energy, CardStack.Unlimited, CardStack.Unlimited)!;
        return stacks;
    }
}
