namespace jux.playmat;

/// <summary>Prints the wider bench on the board while the bench has more than five slots, and puts the deck box away meanwhile.</summary>
public sealed class ExpandedBenchController : Behaviour
{
    private const int StandardSlots = 5;

    [Authored]
    public EntityObject Bench = null!;

    [Authored]
    public SceneObject ExpandedBase = null!;

    [Authored]
    public SceneObject DefaultBase = null!;

    [Authored(Optional = true)]
    public SceneObject? DeckBox;

    private bool isExpanded;

    public void expandBench(bool shouldExpandBench)
    {
        if (shouldExpandBench == isExpanded)
            return;

        isExpanded = shouldExpandBench;
        ExpandedBase.SetActive(shouldExpandBench);
        DefaultBase.SetActive(!shouldExpandBench);
        DeckBox?.SetActive(!shouldExpandBench);
    }

    protected override void OnFrame()
    {
        if (Bench.StillExists() && Bench.Composition?.TryGetOne<SlotsData>() is { } slots)
            expandBench(slots.Slots > StandardSlots);
    }
}
