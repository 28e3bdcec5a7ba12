using fhw.core.tips;

namespace jux.tutorial;

/// <summary>The card on which a help tip shows: its title beside a lantern, its text, whether it is to stay away, and a button that puts it away.</summary>
public static class TipCardTemplates
{
    public const string DontShowAgainKey = "tip.dontshowagain";
    public const string CloseKey = "tip.close";

    private const float Width = 400f;
    private const float Room = Width - 2f * Space.Large;
    private const int BodyLines = 3;
    private const float ToggleWidth = 232f;
    private const float CloseWidth = 112f;

    /// <summary>In front of the screen's own pieces and its menus, behind its popups.</summary>
    private const float Depth = ScreenDepth.Popups / 2f;

    /// <summary>Clear of the strip under the collection's page, where its way back to the shop stands.</summary>
    private const float AboveBottom = 56f;

    public static SceneObject Card()
    {
        var title = Ui.Heading(null, Room - ControlSize.Icon - Space.Small, Pivot.Left).Get(out JuxFTPTextArea titleText);
        titleText.SceneObject.With<TipTitleText>();
        var body = Ui.Body(null, Room, BodyLines, Pivot.Left).Get(out JuxFTPTextArea bodyText);
        bodyText.SceneObject.With<TipBodyText>();
        var toggle = Ui.Toggle(DontShowAgainKey, ToggleWidth)
            .Named("DontShowAgain")
            .With(out TipDismissToggle forGood)
            .Get(out CheckBox box);
        box.ChangedByClick.Add(forGood.SetDismiss);
        var close = Ui.Button(CloseKey, CloseWidth).Named("CloseTip").With(out TipDismiss dismiss).OnClick(dismiss.Dismiss);

        var content = Ui.Column(
            Space.Small,
            Pivot.Left,
            Ui.Row(Space.Small, Ui.Icon(Icons.Lantern, ControlSize.Icon, Palette.Brass), title),
            body,
            Ui.Spread(Room, toggle, close)
        );
        var size = new Vector2(Width, Ui.SizeOf(content).Y + 2f * Space.Large);
        return new SceneObject("HelpTip", Ui.Panel(size.X, size.Y, content))
            .Taking(size.X, size.Y)
            .With(new BoxCollider { Size = size }, new SubscriptionProvider())
            .Pinned(Pivot.BottomLeft, Space.Large, AboveBottom)
            .At(0f, 0f, Depth)
            .OnLayer(Ui.Layer);
    }
}
