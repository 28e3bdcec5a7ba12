namespace FreeTypePlugin;

/// <summary>Keeps its object's text area in a colour that an animation drives.</summary>
public sealed class TextColorAnimator : Behaviour
{
    [Authored]
    public Color TextColor = Color.White;

    private FreeTypePluginTextArea area = null!;

    protected override void OnCreate()
    {
        area = this.GetComponentOrThrow<FreeTypePluginTextArea>();
        OnFrame();
    }

    protected override void OnFrame() => area.InitialColor = TextColor;
}
