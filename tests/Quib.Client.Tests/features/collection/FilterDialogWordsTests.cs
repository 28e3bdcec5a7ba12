namespace Quib.Client.Tests.features.collection;

/// <summary>
/// Each checkbox of the collection's filter dialogs names its filter in words that fit beside the box, in every language of the game.
/// </summary>
public sealed class FilterDialogWordsTests : ThemedFixture
{
    [Theory]
    [MemberData(nameof(Locales))]
    public void Every_checkboxs_words_fit_beside_it(string locale)
    {
        AddTextsOf(locale);

        // The dialogs are templates, measured as they stand; the stage list's words come from its data and are not among them.
        SceneObject[] dialogs =
        [
            CollectionFilterDialogs.Creatures(),
            CollectionFilterDialogs.Trainers(),
            CollectionFilterDialogs.Energy(),
            CollectionFilterDialogs.Packs(),
            CollectionFilterDialogs.Gameplay(),
            CollectionFilterDialogs.Avatar(),
        ];
        var labels = dialogs
            .SelectMany(dialog => dialog.GetComponentsInChildren<CheckBox>(includeInactive: true))
            .Select(box => box.SceneObject.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true))
            .OfType<JuxFTPTextArea>()
            .Where(label => !string.IsNullOrEmpty(label.Text))
            .ToList();
        Assert.NotEmpty(labels);
        Assert.All(
            labels,
            label => Assert.False(label.GetTextWillOverflow(label.Text), $"'{label.Text}' does not fit beside its box in {locale}.")
        );
    }
}
