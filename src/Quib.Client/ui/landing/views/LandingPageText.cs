/*
 * Moves the parts around a landing page text once, at start, when the text wraps to more rows than
 * the usual layout holds. The row count picks a TextPlacement, whose heights then go to the text,
 * its backdrop and both buttons.
 */
namespace jux.ui;

/// <summary>Where things go when the text has a certain number of lines.</summary>
public sealed record TextPlacement(
    int Rows,
    float TextY,
    float BackdropY,
    float BackdropScaleY,
    float CodeRedemptionButtonY,
    float UpsellButtonY
);

/// <summary>Makes room for a text that needs more lines than usual.</summary>
public sealed class LandingPageText : Behaviour
{
    [Authored]
    public int NumberOfRowsNeededBeforeChange = 2;

    [Authored]
    public JuxFTPTextArea Text = null!;

    [Authored]
    public Transform ShadowBackdrop = null!;

    [Authored]
    public Transform CodeRedemptionButton = null!;

    [Authored]
    public Transform UpsellButton = null!;

    [Authored]
    public TextPlacement[] TextPlacements = [];

    protected override void OnStart()
    {
        if (string.IsNullOrEmpty(Text.Text))
            return;

        // Wrapped lines are joined by '\n', so two breaks give three rows.
        var rows = TextWrapUtil.WrapText(Text.Text, Text).Split('\n').Length;
        // With the default threshold of 2, three rows look for a placement whose Rows is exactly
        // 3. A count without its own placement changes nothing, and of duplicates the last wins.
        if (rows <= NumberOfRowsNeededBeforeChange || TextPlacements.LastOrDefault(each => each.Rows == rows) is not { } placement)
            return;

        setY(Text.Transform, placement.TextY);
        setY(ShadowBackdrop, placement.BackdropY);
        ShadowBackdrop.LocalScale = ShadowBackdrop.LocalScale with { Y = placement.BackdropScaleY };
        setY(CodeRedemptionButton, placement.CodeRedemptionButtonY);
        setY(UpsellButton, placement.UpsellButtonY);
    }

    private static void setY(Transform target, float y) => target.LocalPosition = target.LocalPosition with { Y = y };
}
