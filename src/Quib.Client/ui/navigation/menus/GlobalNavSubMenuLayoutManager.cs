/*
 * Instantiates the entry templates under itself, then packs the offered ones into the anchors from
 * the first onwards and scales the frame to their number. Entries keep a reference to this
 * manager, through which they ask for a new layout when their offer changes.
 */
namespace jux.ui;

/// <summary>Fills an open sub menu with its entries, and fits the frame to those that are on offer.</summary>
public sealed class GlobalNavSubMenuLayoutManager : Behaviour
{
    public const string ShownParameter = "shown";

    private const float OutlineScalar = 1.07f;

    [Authored]
    public Transform Frame = null!;

    [Authored(Optional = true)]
    public Transform? ShadedOutline;

    [Authored]
    public List<SceneObject> NavSubmenuItemAnchors = [];

    /// <summary>The height of the frame around one entry.</summary>
    [Authored]
    public float FramePadding = 216f;

    [Authored]
    public float ItemHeightWithPadding = 84f;

    private readonly List<SceneObject> instances = [];

    public void SetMenuData(IEnumerable<SceneObject> menuItemTemplates)
    {
        instances.AddRange(menuItemTemplates.Select(template => template.Instantiate(Transform)));
        RequireComponent<Animator>().SetBool(ShownParameter, true);
        RefreshLayout();
    }

    public void RefreshLayout()
    {
        var shown = 0;
        foreach (var entry in instances)
        {
            var item = entry.GetComponent<GlobalNavSubMenuItem>();
            item?.SetLayoutManager(this);
            // An entry without a GlobalNavSubMenuItem yields null here, which is not false, so it
            // is always offered.
            var isOffered = item?.IsEnabled() != false;
            // Only offered entries use up an anchor, which leaves no gaps but needs at least as
            // many anchors as offered entries.
            if (isOffered)
                entry.Transform.ParentToAndZero(NavSubmenuItemAnchors[shown++].Transform);
            entry.SetActive(isOffered);
        }

        // With the default sizes, three offered entries give 216 + 84 * 2 = 384.
        Frame.LocalScale = Frame.LocalScale.WithY(FramePadding + ItemHeightWithPadding * (shown - 1));
        ShadedOutline?.LocalScale = Frame.LocalScale * OutlineScalar;
    }

    [AnimationEvent]
    public void EventHideFinished() => SceneObject.Destroy();
}
