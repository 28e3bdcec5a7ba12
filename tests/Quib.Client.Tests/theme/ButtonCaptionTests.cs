namespace Quib.Client.Tests.theme;

public sealed class ButtonCaptionTests : ThemedFixture
{
    private const float Width = 300f;

    /// <summary>
    /// A button with a picture keeps the picture and the word together in its middle, whichever word it was built with and whichever
    /// it shows later: a word set by code, longer or shorter than the first, or one that came with no word at all.
    /// </summary>
    [Theory]
    [InlineData("test.caption.short", "A much longer word than the first")]
    [InlineData("test.caption.long", "Go")]
    [InlineData(null, "Continue")]
    [InlineData("test.caption.short", "")]
    public void The_picture_and_the_word_stay_in_the_middle_when_the_word_changes(string? builtWith, string shown)
    {
        AddTexts(("test.caption.short", "Claim"), ("test.caption.long", "Take every reward of the week"));
        var button = Show(Ui.Button(builtWith, Width, Icons.Gift).Named("Gifted")).Transform.Find("Gifted")!;
        var label = button.SceneObject.GetComponentInChildren<JuxFTPTextArea>()!;
        Assert.True(centred(button, label), "the picture and the word stand off the middle as built");

        label.Text = shown;
        Step(2);

        Assert.True(centred(button, label), $"the picture and \"{shown}\" stand off the middle");
        Assert.False(label.GetTextWillOverflow(shown), $"\"{shown}\" is squeezed into {label.MaxWidth}");
    }

    /// <summary>A word longer than the button's room is kept to that room, as a word without a picture is.</summary>
    [Fact]
    public void A_word_too_long_for_the_button_keeps_to_its_room()
    {
        var button = Show(Ui.Button(null, Width, Icons.Gift).Named("Gifted")).Transform.Find("Gifted")!;
        var label = button.SceneObject.GetComponentInChildren<JuxFTPTextArea>()!;

        label.Text = string.Join(' ', Enumerable.Repeat("reward", 20));
        Step(2);

        var icon = WidgetTools.BoundsOf(button.Find("Content")!.GetComponentsInChildren<SpriteWidget>().Single().Transform, button);
        Assert.True(icon.Min.X >= -Width / 2f, $"the picture {icon.Min.X} stands past the button's left edge");
        Assert.True(label.MaxWidth < Width, $"the word takes {label.MaxWidth} of a button {Width} wide");
    }

    /// <summary>
    /// Whether the picture's left edge and the right edge of the word's letters lie as far from the button's middle as each other,
    /// within a pixel; a button without a word has its picture alone in the middle.
    /// </summary>
    private static bool centred(Transform button, JuxFTPTextArea label)
    {
        var icon = WidgetTools.BoundsOf(button.Find("Content")!.GetComponentsInChildren<SpriteWidget>().Single().Transform, button);
        if (string.IsNullOrEmpty(label.Text))
            return MathF.Abs(icon.Center.X) <= 1f;
        var letters = label.TextArea;
        var right = button.InverseTransformPoint(label.Transform.TransformPoint(new Vector3(letters.XMax, 0f, 0f))).X;
        return MathF.Abs(right + icon.Min.X) <= 1f + Space.Tiny / 2f;
    }
}
