namespace jux.decks;

/// <summary>A mark on a deck cell that says what it means while the pointer rests on it.</summary>
public sealed class GridCellDeckRendererIconControl : Behaviour
{
    [Authored]
    public string tooltipText = "";

    public void OnTooltip(bool show)
    {
        if (show && tooltipText.Length > 0)
            FTPTooltip.ShowText(L.LT(tooltipText), this);
        else
            FTPTooltip.ShowText(null, this);
    }
}
