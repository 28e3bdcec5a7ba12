namespace jux.playmat;

/// <summary>
/// Shows a list of cards face down at this object's place, turned over about its forward axis, until it is told to hide them.
/// </summary>
public class HideableCardAreaRenderer : RenderRequester
{
    private readonly List<EntityComponent> entities = [];

    public override int Layer => (int)jux.playmat.Layer.GameplayAnimation;

    public bool ShowEntities { get; private set; }

    public void SetShowEntities(bool shown) => ShowEntities = shown;

    public virtual void AddEntity(EntityComponent entity) => entities.Add(entity);

    public virtual void RemoveAllEntities() => entities.Clear();

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        var place = new GlobalTransform(Transform.Position, Transform.WorldScale, Quaternion.AngleAxis(180f, Transform.Forward));
        foreach (var entity in entities)
        {
            if (entity.Composition is not { } card)
                continue;

            var config = getConfig(cards, card);
            (config.Transform, config.Show) = (place, ShowEntities);
        }
    }
}
