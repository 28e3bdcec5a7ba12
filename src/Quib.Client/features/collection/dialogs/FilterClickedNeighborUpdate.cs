/*
 * Extends FilterClicked for filters whose usability depends on their neighbours. A click writes
 * the filter first and then broadcasts a refresh from the controller's object, so that boxes below
 * it redraw against the new state.
 */
namespace jux.collection;

/// <summary>A checkbox that is usable only while no other filter of its neighbour group is checked.</summary>
public class FilterClickedNeighborUpdate : FilterClicked
{
    /// <summary>
    /// Static, so it is shared by all boxes of this type: a click reported during the broadcast
    /// still sets its filter but starts no second broadcast.
    /// </summary>
    private static bool redrawing;

    /// <summary>Redraws the dialog, so that the neighbours grey out or come back at once.</summary>
    public override void OnActivate(bool setting)
    {
        base.OnActivate(setting);
        if (redrawing || controller is null)
            return;

        redrawing = true;
        try
        {
            controller.SceneObject.BroadcastMessage(CardFilterController.REFRESH_FILTER);
        }
        finally
        {
            // Reset even when a redraw throws, or no later click would broadcast again.
            redrawing = false;
        }
    }

    public bool IsNeighborActive() => linkedFilter is not null && controller?.Model?.IsNeighborActive(linkedFilter) == true;

    public override void RefreshFilter()
    {
        if (linkedFilter is null || checkbox is null)
            return;
        var state = linkedFilter.DisplayedState;
        checkbox.IsChecked = linkedFilter.FilterState || state == FilterModel.DisplayState.CHECKED_DISABLED;
        if (state == FilterModel.DisplayState.REMOVED)
        {
            SceneObject.SetActive(false);
            return;
        }

        var enabled = (state == FilterModel.DisplayState.NORMAL) ^ IsNeighborActive();
        button?.Enabled = enabled;
        checkbox.Enabled = enabled;
        collider?.Enabled = enabled;
        uiLabel?.Color = enabled ? Palette.Text : DisabledLabel;
    }

    /// <summary>
    /// Clears the tick without writing to the filter here, so the next RefreshFilter() draws the
    /// filter's state again.
    /// </summary>
    public void TemporarySetVisibility(bool enabled)
    {
        checkbox?.IsChecked = false;
        button?.Enabled = enabled;
        checkbox?.Enabled = enabled;
        collider?.Enabled = enabled;
        uiLabel?.Color = enabled ? Palette.Text : DisabledLabel;
    }
}
