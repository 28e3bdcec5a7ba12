namespace jux.ui;

/// <summary>Grows a dialog that hangs from its top edge to the height of its body text, and centres it again.</summary>
public sealed class PopupDialogResizer : Behaviour
{
    private const float ClipInset = 12f;

    [Authored]
    public JuxFTPTextArea BodyText = null!;

    [Authored]
    public float BottomUIHeight;

    [Authored]
    public float Padding;

    [Authored]
    public float BottomUIPadding = 20f;

    [Authored]
    public float FramePadding = 20f;

    [Authored]
    public Transform BottomUI = null!;

    [Authored(Optional = true)]
    public Panel? StarPanel;

    [Authored(Optional = true)]
    public SpriteWidget? StarFrame;

    [Authored]
    public SpriteWidget Background = null!;

    [Authored]
    public Transform Pivot = null!;

    /// <summary>Set where the body's text is the dialog's own rather than its model's, and so is there from the start.</summary>
    [Authored(Optional = true)]
    public bool FitsOnStart;

    public void Refresh()
    {
        var framed = BodyText.Size.Y * BodyText.Transform.LocalScale.Y + FramePadding;
        var height = BottomUIPadding + BottomUIHeight + Padding + framed - BodyText.Transform.LocalPosition.Y;
        Background.Size = Background.Size with { Y = height };
        BottomUI.LocalPosition = BottomUI.LocalPosition.WithY(BottomUIPadding - height + BottomUIHeight);
        StarFrame?.Size = StarFrame.Size with { Y = framed };
        StarPanel?.ClipSize = StarPanel.ClipSize with { Y = framed - ClipInset };
        StarPanel?.ClipCenter = StarPanel.ClipCenter with { Y = -framed / 2f };
        Pivot.LocalPosition = Pivot.LocalPosition.WithY(height / 2f);
    }

    protected override void OnStart()
    {
        if (FitsOnStart)
            Refresh();
    }
}
