namespace jux.collection;

/// <summary>
/// Lets a part of a list row pass a click of one mouse button on as a named message, with the part itself as the argument, so
/// that the list behind can tell which row it came from.
/// </summary>
public sealed class CollectionListRenderer_MessageHandler : Behaviour
{
    public enum MouseKey
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    [Authored]
    public MouseKey TriggerID;

    [Authored(Optional = true)]
    public SceneObject? target;

    [Authored]
    public string functionName = "";

    /// <summary>The toolkit's pointer id of each mouse button.</summary>
    public Dictionary<MouseKey, int> ClickMap { get; } = [];

    protected override void OnCreate()
    {
        ClickMap[MouseKey.Left] = WidgetPointer.LeftButton;
        ClickMap[MouseKey.Right] = WidgetPointer.RightButton;
        ClickMap[MouseKey.Middle] = WidgetPointer.MiddleButton;
    }

    public void OnClick()
    {
        if (ClickMap.TryGetValue(TriggerID, out var button) && WidgetInput.CurrentTouchId == button)
            Send();
    }

    /// <summary>A target that has no such method is told nothing, and that is no error.</summary>
    public void Send()
    {
        if (target is not null && functionName.Length > 0)
            target.SendMessage(functionName, SceneObject);
    }
}
