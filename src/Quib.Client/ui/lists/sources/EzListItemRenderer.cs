namespace jux.ui;

/// <summary>A cell of the toolkit's list that holds its row in observable values. A subclass watches them and draws the row.</summary>
public class EzListItemRenderer : ListCell
{
    public readonly Prop<int> Index = new();
    public readonly Prop<object?> RenderData = new();
    public readonly Prop<bool> Selected = new();

    /// <summary>The mark of a new item, which a click dismisses.</summary>
    [Authored(Optional = true)]
    public NewItemPanelControl? NewItemNotificationDisplay;

    /// <summary>True once the item's lock is over, not while it lasts.</summary>
    public bool TimeLockedItem { get; set; }

    public virtual void Init(int index, object? renderData) => Init(index, renderData, selected: false);

    public virtual void Init(int index, object? renderData, bool selected)
    {
        Index.SetValue(index);
        RenderData.SetValue(renderData);
        Selected.SetValue(selected);
    }

    public override void OnClick()
    {
        base.OnClick();
        if (WidgetInput.IsPrimary)
            NewItemNotificationDisplay.OrNull()?.Dismiss();
    }

    /// <summary>Lets a screen switch the cell's own button, if it has one.</summary>
    public virtual void ChangeButtonState(bool enabled) { }

    /// <summary>
    /// Puts the mark of a new item under the anchor while the item is new; a reused cell must not keep the mark of the item it showed
    /// before.
    /// </summary>
    protected void MarkIfNew(ArchetypeID item, Transform anchor)
    {
        if (!Finder.FindOrThrow<NewCollectionItems>().IsNew(item))
        {
            NewItemNotificationDisplay.DismissIfExists();
            NewItemNotificationDisplay = null;
        }
        else if (!NewItemNotificationDisplay.Exists())
            NewItemNotificationDisplay = NewItemPanelControl.Create(anchor);
    }
}
