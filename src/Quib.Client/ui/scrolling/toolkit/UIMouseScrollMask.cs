/*
 * Passes wheel turns on to DraggablePanel; OnCreate fits the collider to the panel's clip area, or
 * destroys the component if it has no panel.
 */
namespace jux.ui;

/// <summary>A collider over a scrolling panel that gives it the wheel.</summary>
public sealed class UIMouseScrollMask : Behaviour
{
    [Authored(Optional = true)]
    public ScrollPanel? DraggablePanel;

    [Authored]
    public bool SizeManually;

    protected override void OnCreate()
    {
        if (DraggablePanel is null)
            Destroy();
        else if (!SizeManually)
        {
            // Measured once, so a later change of the clip size does not reach the collider.
            RequireComponent<BoxCollider>().Size = DraggablePanel.Panel.ClipSize;
            Transform.Position = DraggablePanel.Transform.TransformPoint(DraggablePanel.Panel.ClipCenter);
        }
    }

    private void OnScroll(float delta) => DraggablePanel?.Scroll(delta);
}
