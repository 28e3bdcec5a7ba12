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
    }

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<MouseEnteredEvent>(onEnter);
        Transform.RemoveListener<MouseExitedEvent>(onExit);
    }

    private void onEnter(MouseEnteredEvent entered) => FTPTooltip.ShowText(L.LT(tooltipString), this);

    private void onExit(MouseExitedEvent left) => FTPTooltip.HideText();

    /// <summary>Bubbles up to the deck builder with the list item's data.</summary>
    public sealed class TamselAddButtonClickedEvent(object? data) : BubbleEvent
    {
        public object? data { get; } = data;
    }
}
