namespace jux.collection;

/// <summary>The clear control of a search field: empties the field and tells the field's own object that its text changed.</summary>
public class ClearSearchInput : Behaviour
{
    [Authored]
    public FTPInputField input = null!;

    protected override void OnStart() => start();

    /// <summary>The button's press.</summary>
    public void OnClick()
    {
        if (input.Text.Length == 0)
            return;

        input.Text = "";
        input.SceneObject.SendMessage(FTPInputField.InputChangedMessage, input.SceneObject);
        postInputCleared();
    }

    /// <summary>Set-up of a field that clears more than its text.</summary>
    protected virtual void start() { }

    /// <summary>What a field does once it was emptied, beyond the notification.</summary>
    protected virtual void postInputCleared() { }
}
