/*
 * Checks the prompt models on their own, with no playmat around them. The versioned prompt and the
 * panel report change through a Version number that callers compare between reads, while
 * PromptStateModel sends typed notices to listeners. The tests pin down which calls count as a
 * change, which they do not do alike: setting an equal text is ignored, but setting an equal value
 * on the panel still counts.
 */
namespace Quib.Client.Tests.playmat.selection;

public sealed class PromptModelTests : ClientFixture
{
    [Fact]
    public void Text_set_to_its_value_neither_tells_nor_raises_the_version_and_promoting_hides_it()
    {
        var prompt = new VersionedSelectionPromptModel();
        var told = 0;
        prompt.AddOnPromptChangeHandler(() => told++);
        prompt.SetText("Choose a target.");
        // Reading the version here settles the first change, so the comparison below measures the
        // repeated text alone.
        var version = prompt.Version;

        prompt.SetText("Choose a target.");
        Assert.Equal((1, version), (told, prompt.Version));

        // Promoting only masks the text: it reads as empty meanwhile, and the stored sentence
        // returns when promoting ends.
        prompt.SetIsPromoting(true);
        Assert.Equal("", prompt.Text);
        prompt.SetIsPromoting(false);
        Assert.Equal("Choose a target.", prompt.Text);
    }

    [Fact]
    public void Two_label_changes_between_reads_count_once_and_a_prompt_variable_counts_through_the_map()
    {
        var prompt = new VersionedSelectionPromptModel();
        // The count moves at most once between two reads. With a start of 0, setting both labels
        // and then reading gives 1, not 2.
        var start = prompt.Version;
        prompt.SetContinueLabel("Done");
        prompt.SetCancelLabel("Back");
        Assert.Equal(start + 1, prompt.Version);

        prompt.SetPromptVars(new VersionedMap<string, object?> { ["amount"] = 3 }.AsReadOnly);
        // Only a rise is required, not its size, because the map brings its own changes into the
        // count.
        Assert.True(prompt.Version > start + 1);
        Assert.Equal(3, prompt.PromptVars["amount"]);
    }

    /// <summary>
    /// The rows cover null, an empty list and two IDs given in descending order. Null and empty
    /// both leave an empty list, and the pair ending in 2 and 1 comes back as 1, 2, so the order
    /// kept is the sorted one and not the order of arrival.
    /// </summary>
    [Theory]
    [InlineData(null, new string[0])]
    [InlineData(new string[0], new string[0])]
    [InlineData(
        new[] { "00000000-0000-0000-0000-000000000002", "00000000-0000-0000-0000-000000000001" },
        new[] { "00000000-0000-0000-0000-000000000001", "00000000-0000-0000-0000-000000000002" }
    )]
    public void Hinted_cards_are_kept_in_order_and_none_leaves_the_list_empty(string[]? ids, string[] kept)
    {
        var state = new PromptStateModel(new SelectionPromptModel());
        state.SetHintedEntityIDs(ids?.Select(Guid.Parse));
        state.SetSelectedEntityIDs(ids?.Select(Guid.Parse));

        Assert.Equal(kept.Select(Guid.Parse), state.HintedEntityIDs);
        Assert.Equal(kept.Select(Guid.Parse), state.SelectedEntityIDs);
    }

    [Fact]
    public void Activating_twice_tells_once_and_a_change_of_permission_tells_as_such()
    {
        var state = new PromptStateModel(new SelectionPromptModel());
        var heard = new List<string>();
        // Listening to the base type and noting the runtime type's name shows which kind of change
        // was sent.
        state.AddListener<PromptStateModel.Changed>(change => heard.Add(change.GetType().Name));

        state.SetIsActive(true);
        state.SetIsActive(true);
        state.SetCanContinue(true);
        state.SetCanCancel(false);

        // Four calls leave two notices: the second activation repeats the value, and the two
        // permission setters tell only once between them.
        Assert.Equal([nameof(PromptStateModel.IsActiveChanged), nameof(PromptStateModel.PermissionsChanged)], heard);
    }

    [Fact]
    public void The_prompt_panel_starts_open_with_its_toggle_off_and_every_setting_or_action_raises_its_version()
    {
        var panel = new SelectionPromptPanelModel();
        Assert.Equal((true, SelectionPromptPanelModel.ShowPlaymatState.Disabled), (panel.Expanded, panel.ShowState));

        // Expanded is already true at this point and its setter must still raise the version, so
        // these setters count calls and not differences.
        Action<SelectionPromptPanelModel>[] settings =
        [
            model => model.CancelState = true,
            model => model.PromptOKButtonDisplayed = true,
            model => model.WaitOnContinue = true,
            model => model.ShowState = SelectionPromptPanelModel.ShowPlaymatState.ShowSelection,
            model => model.Expanded = true,
            model => model.Actions.Add(new PlaymatActionData(PlaymatActionData.Actions.Cancel)),
        ];
        foreach (var setting in settings)
        {
            // The version is read anew for each setting, so every one has to add exactly 1 by
            // itself.
            var before = panel.Version;
            setting(panel);
            Assert.Equal(before + 1, panel.Version);
        }
        Assert.Equal((true, true, true), (panel.CancelState, panel.PromptOKButtonDisplayed, panel.WaitOnContinue));
    }
}
