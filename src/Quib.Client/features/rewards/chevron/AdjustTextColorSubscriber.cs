using FreeTypePlugin;

namespace jux.rewards;

/// <summary>
/// Darkens or restores a text of a reward cell with its group's factor, as <see cref="AdjustWidgetColorSubscriber"/> does a picture,
/// so that a won reward's amount darkens with its picture.
/// </summary>
public sealed class AdjustTextColorSubscriber : VersionedSubscriber<DarkenHierarchyByGroupingComponent>
{
    [Authored]
    public FreeTypePluginTextArea text = null!;

    [Authored(Optional = true)]
    public string identifier = RewardChevron.RewardGrouping;

    private Color? builtColor;

    protected override void dirtyUpdate()
    {
        var built = builtColor ??= text.InitialColor;
        text.InitialColor = Model.GetAdjustedColor(identifier, built, built);
    }
}
