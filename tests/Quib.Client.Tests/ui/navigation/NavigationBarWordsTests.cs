namespace Quib.Client.Tests.ui.navigation;

/// <summary>The menu bar's four buttons hold their icon and words with a margin to their edges, in every language of the game.</summary>
public sealed class NavigationBarWordsTests : ThemedFixture
{
    [Theory]
    [MemberData(nameof(Locales))]
    public void Each_menu_buttons_words_keep_clear_of_its_edges(string locale)
    {
        AddTextsOf(locale);

        var buttons = Ui.NavigationBar()
            .GetComponentsInChildren<OpenMenuBehaviour>(includeInactive: true)
            .Select(menu => menu.SceneObject)
            .ToList();
        Assert.Equal(4, buttons.Count);
        Assert.All(
            buttons,
            button =>
            {
                var face = Ui.SizeOf(button).X;
                var content = Ui.SizeOf(button.FindChild("Content")!.Children.Single()).X;
                Assert.True(
                    face - content >= 2f * Space.Small,
                    $"'{button.GetComponentInChildren<JuxFTPTextArea>()!.Text}' takes {content} of a button {face} wide in {locale}."
                );
            }
        );
    }
}
