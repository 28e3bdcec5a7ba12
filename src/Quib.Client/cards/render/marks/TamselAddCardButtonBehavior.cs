namespace jux.cards.render;

/// <summary>The button on a list item that asks the deck builder to add all the parts of a card played in several parts.</summary>
public sealed class TamselAddCardButtonBehavior : Behaviour
{
    [Authored]
    [TextKey]
    public string tooltipString = "cards.parts.add";

    public void OnClick()
    {
        FTPTooltip.HideText();
        var item = GetComponentInParent<BaseItemRenderer>();
        Transform.DispatchEvent(new TamselAddButtonClickedEvent(item?.Data));
    }

    protected override void OnStart()
    {
        Transform.AddListener<MouseEnteredEvent>(onEnter);
        Transform.AddListener<MouseExitedEvent>(onExit);
        // Seen through a list's own viewport, where the toolkit picks nothing, the mesh button on the same object hears the click.
        GetComponent<FHWButton>()?.AddListener<ButtonClicked>(onMeshClick);
    }

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<MouseEnteredEvent>(onEnter);
        Transform.RemoveListener<MouseExitedEvent>(onExit);
        GetComponent<FHWButton>()?.RemoveListener<ButtonClicked>(onMeshClick);
    }

    private void onMeshClick(ButtonClicked clicked) => OnClick();

    private void onEnter(MouseEnteredEvent entered) => FTPTooltip.ShowText(L.LT(tooltipString), this);

    private void onExit(MouseExitedEvent left) => FTPTooltip.HideText();

    /// <summary>Bubbles up to the deck builder with the list item's data.</summary>
    public sealed class TamselAddButtonClickedEvent(object? data) : BubbleEvent
    {
        public object? data { get; } = data;
    }
}
