namespace jux.render.renderers;

/// <summary>Lets an authored animation carry compositions from where they were to where the lower layers now want them.</summary>
public class RenderAnimator : RenderRequester
{
    /// <summary>What the animation must raise on the animator's <see cref="AnimationSignal"/> when it is done.</summary>
    public const string EndSignal = "End";

    [Authored]
    public int RenderLayer;

    private List<DataComposition> compositions = [];
    private List<RenderRoot> roots = [];

    // Pairs whose root was given its start: an initialization that failed part way animates only those before the failure.
    private int pairCount;

    public override int Layer => RenderLayer;

    public IEnumerable<DataComposition> Compositions => compositions;

    /// <summary>Pairs the compositions with the roots in tree order. The map says where they start.</summary>
    public void Initialize(Dictionary<DataComposition, VisibilityConfiguration> cards, IEnumerable<DataComposition> entities)
    {
        compositions = [.. entities];
        roots = GetComponentsInChildren<RenderRoot>();
        pairCount = 0;
        for (var i = 0; i < Math.Min(roots.Count, compositions.Count); i++)
        {
            roots[i].InitialConfig =
                cards.GetValueOrDefault(compositions[i])
                ?? throw new ArgumentException(
                    $"There is no place to start from for {compositions[i].TryGetOne<NameData>()?.Name}",
                    nameof(cards)
                );
            pairCount = i + 1;
        }
    }

    public void SelfDestruct() => SceneObject.Destroy();

    protected override void awake() => register();

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        for (var i = 0; i < pairCount; i++)
            roots[i].UpdateCard(compositions[i], getConfig(cards, compositions[i]));
    }
}
