namespace jux.collection;

/// <summary>
/// Folds and unfolds the collector's half of the creature filter dialog: sets, card details and rarity. The choice is
/// remembered; folding clears the filters that it hides.
/// </summary>
public sealed class CardFilterExpandController : Behaviour
{
    public const string REFRESH_FILTER = CardFilterController.REFRESH_FILTER;

    /// <summary>The animator's flags: unfolded, and folded when the dialog opened.</summary>
    public const string ExpandedFlag = "Expanded";
    public const string CollapsedAtOpenFlag = "CollapsedAtOpen";

    [Authored(Optional = true)]
    public Animator? animator;

    /// <summary>An arrow that turns to point the way the section would move.</summary>
    [Authored]
    public Transform icon = null!;

    public CollectionFilterModel? Model { get; private set; }

    public bool IsExpanded => GamePrefs.IsVexlingFilterWindowExpanded.Value;

    public void ExpandButtonClicked()
    {
        GamePrefs.IsVexlingFilterWindowExpanded.Set(!IsExpanded);
        SetExpandState();
    }

    public void SetExpandState()
    {
        if (animator is null)
            return;

        if (!IsExpanded)
        {
            Model?.ClearVexlingCollectionFilters();
            (Finder.TryFind<CardFilterController>()?.SceneObject ?? SceneObject).BroadcastMessage(REFRESH_FILTER);
        }
        animator.SetBool(ExpandedFlag, IsExpanded);
        var scale = icon.LocalScale;
        icon.LocalScale = scale with { X = -scale.X };
    }

    protected override void OnCreate()
    {
        Model = Finder.TryFind<PopupManagerBehaviour>()?.CurrentPopup?.Model as CollectionFilterModel;
        // The arrow is drawn pointing to unfold; an unfolded section opens with it turned to fold.
        var scale = icon.LocalScale;
        icon.LocalScale = scale with { X = IsExpanded ? -MathF.Abs(scale.X) : MathF.Abs(scale.X) };
        if (animator is null)
            return;
        if (IsExpanded)
            animator.SetBool(ExpandedFlag, true);
        else
            animator.SetBool(CollapsedAtOpenFlag, true);
    }
}
