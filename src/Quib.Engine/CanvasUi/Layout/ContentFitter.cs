using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>Gives its rectangle the preferred size of its text or layout.</summary>
public sealed class ContentFitter : LayoutBehaviour
{
    [Authored]
    public bool FitsWidth = true;

    [Authored]
    public bool FitsHeight = true;

    internal void Fit(int axis)
    {
        if (axis == 0 ? FitsWidth : FitsHeight)
            RectTransform.SetSize(axis, CanvasLayout.PreferredSize(RectTransform, axis));
    }
}
