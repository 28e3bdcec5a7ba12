namespace jux.diagnostics.triggers;

/// <summary>
/// Plays a render animator over stand-in cards again and again, so that an artist can watch its flight without a match: each card
/// waits at its start point and, while the animator lives, is wanted at its end point.
/// </summary>
public sealed class RenderAnimatorTester : RenderRequester
{
    private const int TesterLayer = 0;

    [Authored]
    public RenderAnimator Template = null!;

    [Authored(Optional = true)]
    public SceneObject[] StartPoints = [];

    [Authored(Optional = true)]
    public SceneObject[] EndPoints = [];

    [Authored(Optional = true)]
    public bool Loop = true;

    private bool first = true;
    private DataComposition[] entities = [];
    private RenderAnimator? lastTemplate;
    private RenderAnimator? instance;

    public override int Layer => TesterLayer;

    public IReadOnlyList<DataComposition> Entities => entities;

    public RenderAnimator? Instance => instance.OrNull();

    protected override void OnFrame()
    {
        if (!(first || Loop) || !Template.Exists() || Instance is not null)
            return;

        updateEntities();
        first = false;
        var cards = manager!.GetCards(Layer);
        instance = Template.InstantiateAndZero(Transform)!;
        instance.Initialize(cards, entities);
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        for (var i = 0; i < Math.Min(entities.Length, StartPoints.Length); i++)
            getConfig(cards, entities[i]).Transform = new GlobalTransform(StartPoints[i].Transform);

        if (Instance is null)
            return;
        for (var i = 0; i < Math.Min(entities.Length, EndPoints.Length); i++)
            setVisibility(cards, entities[i], new GlobalTransform(EndPoints[i].Transform), visible: true);
    }

    // One blank card for each root of the animator, made again only when the animator changes.
    private void updateEntities()
    {
        if (Template == lastTemplate)
            return;

        lastTemplate = Template;
        entities = [.. Template.GetComponentsInChildren<RenderRoot>(includeInactive: true).Select(_ => blankCard())];
    }

    private static DataComposition blankCard()
    {
        var card = new DataComposition();
        card.Add(new EntityComponent(new EntityID(Guid.Empty), new AccountID(Guid.Empty), new MutableAttributes()));
        return card;
    }
}
