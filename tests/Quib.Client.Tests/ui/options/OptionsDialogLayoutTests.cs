namespace Quib.Client.Tests.ui.options;

/// <summary>How the options' game page fills its well, in a match of the tutorial and everywhere else.</summary>
public sealed class OptionsDialogLayoutTests : ThemedFixture
{
    /// <summary>
    /// The documents stand one row's gap under the energy order, or under the words that say why it is greyed in the tutorial, and the
    /// well ends one margin under them: outside the tutorial no room is kept for those words.
    /// </summary>
    [Theory]
    [InlineData(OptionsDialog.Path, false)]
    [InlineData(OptionsDialog.TutorialPath, true)]
    public void The_game_page_ends_under_its_last_row_and_keeps_room_for_the_tutorials_words_only_there(string path, bool tutorial)
    {
        var dialog = Templates.Load(path)!;
        SceneObject named(string name) => dialog.SelfAndDescendants().Single(piece => piece.Name == name);
        (float Top, float Bottom) edges(SceneObject piece) =>
            (piece.Transform.Position.Y + Ui.SizeOf(piece).Y / 2f, piece.Transform.Position.Y - Ui.SizeOf(piece).Y / 2f);
        var view = dialog.GetComponent<OptionsMenuView>()!;

        var above = tutorial ? named("EnergyLocked") : view.ArrangeEnergyElement.SceneObject;
        var documents = edges(named("HouseRules").Parent!);
        var well = edges(named("GamePlay"));
        Assert.Equal(Space.Large, edges(above).Bottom - documents.Top, 0.5f);
        Assert.Equal(Space.Large, documents.Bottom - well.Bottom, 0.5f);
        Assert.Equal(tutorial, view.ArrangeEnergyLocked is not null);
    }
}
