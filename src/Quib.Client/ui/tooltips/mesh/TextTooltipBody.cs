/// <summary>The body of a mesh tooltip: a localized text on a plate that fits it, centred on its object.</summary>
public sealed class TextTooltipBody : Behaviour, ITooltipRenderer
{
    [Authored]
    public JuxFTPTextArea Text = null!;

    [Authored]
    public SpriteWidget Background = null!;

    [Authored]
    public Vector2 Padding;

    public object? Data { get; private set; }

    public Vector3 Size => new(Background.Size.X, Background.Size.Y, 0f);

    public bool Show
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public void SetData(object? data)
    {
        // For a text this compares references, so an equal string in another instance is laid out
        // again.
        if (data == Data)
            return;

        Data = data;
        Text.Text = L.LT(data?.ToString()) ?? "";
        // Measured after the text is set: a scaled text of 100 by 20 with padding 8 by 4 gives a
        // plate of 116 by 28.
        var size = Vector2.Scale(Text.TextSize, Text.Transform.LocalScale) + 2f * Padding;
        Background.Size = size;
        // The plate is centred on the origin and the text hangs from its top left corner, so it
        // starts half the plate left and up, moved in by the padding.
        Text.Transform.LocalPosition = new(-size.X / 2f + Padding.X, size.Y / 2f - Padding.Y, Text.Transform.LocalPosition.Z);
    }

    void ITooltipRenderer.Release() => Data = null;
}
