/*
 * Fills the quest manager with made-up quests, opens the quests dialog from its template and reads
 * back the rows of its grid. A quest row is a QuestRenderer, and the offer of a further quest is a
 * NextQuestAvailableRenderer in the same grid. The configuration and quest data are set before the
 * dialog is instantiated, and a few steps then let the grid fill. The rule for offering a further
 * quest is also tested alone, without a dialog.
 */
using jux.quests;

namespace Quib.Client.Tests.features.quests;

/// <summary>The quests dialog lists the quests still under way, only to be read, and the next quest while there is room for one.</summary>
public sealed class ActiveQuestsDialogTests : SignedInFixture
{
    [Fact]
    public void The_dialog_leaves_out_done_quests_and_lets_only_abandonable_ones_be_ticked()
    {
        var quests = Managers.AddComponent<QuestManager>();
        quests.ConfigurationData = new QuestConfigurationData { LevelActiveQuestsMap = { [2] = 0 } };
        // The quest called done has 3 of 3 activations and so must not be listed; the other two
        // are at 1 of 3 and 0 of 2.
        quests.SetQuestData(
            [Quest("done", 3, 3, abandonable: true), Quest("walk", 1, 3, abandonable: true), Quest("fixed", 0, 2, abandonable: false)],
            [],
            []
        );

        var dialog = Templates.Load(QuestTemplates.Quests)!.Instantiate();
        Step(3);

        var grid = dialog.RequireComponent<ActiveQuestsDialogDataSource>().LayoutGrid;
        var shown = grid.GetComponentsInChildren<QuestRenderer>();
        Assert.Equal(["walk", "fixed"], shown.Select(view => view.Model!.QDefinition.Name));
        // The tick box follows IsAbandonable: walk can be abandoned, fixed cannot.
        Assert.Equal([true, false], shown.Select(view => view.SelectionBox!.Enabled));
        Assert.All(shown, view => Assert.Equal(QuestPresentationState.PassivePresentation, view.PresentationState));
        Assert.Single(grid.GetComponentsInChildren<NextQuestAvailableRenderer>());
    }

    [Fact]
    public void Quests_taken_while_the_dialog_is_open_take_the_place_of_its_next_quest()
    {
        var quests = Managers.AddComponent<QuestManager>();
        // The only limit is for one quest under way. With none there is no entry for the count and
        // the next quest is offered; once one is taken the entry applies and the offer goes.
        quests.ConfigurationData = new QuestConfigurationData { LevelActiveQuestsMap = { [1] = 0 } };
        quests.SetQuestData([], [], []);
        var dialog = Templates.Load(QuestTemplates.Quests)!.Instantiate();
        Step(3);
        var grid = dialog.RequireComponent<ActiveQuestsDialogDataSource>().LayoutGrid;
        Assert.Single(grid.GetComponentsInChildren<NextQuestAvailableRenderer>());

        // The data is replaced while the dialog is open, and the same grid is read again, so the
        // dialog must redraw itself without being reopened.
        quests.SetQuestData([Quest("walk", 0, 3, abandonable: true)], [], []);
        Step(3);

        Assert.Equal(["walk"], grid.GetComponentsInChildren<QuestRenderer>().Select(view => view.Model!.QDefinition.Name));
        Assert.Empty(grid.GetComponentsInChildren<NextQuestAvailableRenderer>());
    }

    /// <summary>
    /// With two quests the level must be above the limit: level 5 has room at a limit of 4, but not
    /// at 5 or 7. In the last row the 9 does not matter, because the limit is stored for two quests
    /// and the player has three.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1, true)]
    [InlineData(2, 5, 4, true)]
    [InlineData(2, 5, 5, false)]
    [InlineData(2, 5, 7, false)]
    [InlineData(3, 5, 9, true)]
    public void The_next_quest_is_listed_while_the_players_level_allows_one_more(int current, int level, int fullUpTo, bool listed)
    {
        // The configuration knows two current quests only; any other count leaves room.
        var limits = new Dictionary<int, int> { [2] = fullUpTo };
        Assert.Equal(listed, QuestGridSource.HasRoomForAnotherQuest(current, level, limits));
    }

    /// <summary>
    /// A quest counts as done when done reaches required. The id is new on each call, so tests tell
    /// quests apart by name.
    /// </summary>
    private static QuestDefinitionPlayerData Quest(string name, int done, int required, bool abandonable) =>
        new()
        {
            QDefinition = new()
            {
                Name = name,
                QuestID = new(Guid.NewGuid()),
                IsAbandonable = abandonable,
            },
            CurrentProgress = new() { Activations = done, ReqActivations = required },
        };
}
