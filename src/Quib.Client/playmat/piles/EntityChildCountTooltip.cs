namespace jux.playmat;

/// <summary>Names a pile of the board and the number of cards in it, in the tooltip of its own object.</summary>
public sealed class EntityChildCountTooltip : VersionedView<EntityComponent>
{
    /// <summary>The pile's word in the text keys, such as "deck".</summary>
    [Authored]
    public string PileName = "";

    [Authored]
    public bool OpponentPile;

    private string description = "";
    private Generic3dTooltip tooltip = null!;
    private EntityObject entityObject = null!;

    protected override void OnCreate()
    {
        tooltip = this.GetComponentOrThrow<Generic3dTooltip>();
        entityObject = this.GetComponentOrThrow<EntityObject>();
        description = L.LT(string.Format(PileTexts.NameFormat, OpponentPile ? PileTexts.Opponent : PileTexts.Own, PileName)) ?? "";
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (entityObject.Entity is { } pile)
            Model = pile;
    }

    protected override void dirtyUpdate() =>
        tooltip.Text = L.LT(PileTexts.Tooltip, description, L.LT(PileTexts.Count, Model.Children.Count));
}
