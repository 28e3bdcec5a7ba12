namespace Quib.Client.Tests.app;

/// <summary>
/// The door's three answers keep their words at full size, with room to their button's edges, in every language of the game.
/// </summary>
public sealed class QuitPopupTests : ThemedFixture
{
    [Theory]
    [MemberData(nameof(Locales))]
    public void Each_answer_has_room_around_its_words(string locale)
    {
        AddTextsOf(locale);

        var dialog = QuitPopup.Build();
        var buttons = dialog.GetComponentsInChildren<SpriteWidget>().Where(face => face.SceneObject.Name == "Face").ToList();
        Assert.Equal(3, buttons.Count);
        foreach (var face in buttons)
        {
            var button = face.Transform.Parent!.SceneObject;
            var caption = button.GetComponentsInChildren<JuxFTPTextArea>().Single();
            var (words, width) = (caption.GetTextSize(caption.Text).X, Ui.SizeOf(button).X);
            Assert.False(caption.GetTextWillOverflow(caption.Text), $"'{caption.Text}' is cut off in {locale}.");
            Assert.True(
                words + 2f * QuitPopup.WordsMargin <= width + 0.5f,
                $"'{caption.Text}' ({words} wide) touches the edges of its {width} button in {locale}."
            );
        }
    }
}
