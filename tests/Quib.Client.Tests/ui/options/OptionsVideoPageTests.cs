/*
 * Sets the window's size, opens the options through the popup manager and compares three things
 * after Apply: the window, the stored preferences and the page's list. The window must be set
 * before openOptions, because the page takes its starting choices from the window it finds.
 * Choosing another size brings up an ApplyVideoOptionsTimer, which one test reverts and another
 * confirms; applying without a new size must bring up none.
 */
namespace Quib.Client.Tests.ui.options;

/// <summary>The video page over a window that is not as stored, and what Apply then does to the window.</summary>
public sealed class OptionsVideoPageTests : ThemedFixture
{
    /// <summary>
    /// The tests open the options through this manager, and read from its CurrentPopup whether a
    /// dialog still stands.
    /// </summary>
    private readonly PopupManagerBehaviour popups;

    public OptionsVideoPageTests()
    {
        popups = Managers.AddComponent<PopupManagerBehaviour>();
        Managers.AddComponent<SettingsManager>();
        Managers.AddComponent<MinSpecUtil>();
        Managers.AddComponent<MessageCenterBehaviour>();
        Managers.AddComponent<JuxPrefFormatter>();
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel { ServerSessionInfo = new() { AccountID = new(Guid.NewGuid()) } });
    }

    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1920, 1080, true)]
    public void The_page_shows_the_window_as_it_is_and_applying_another_setting_leaves_the_window_alone(
        int width,
        int height,
        bool fullScreen
    )
    {
        // The stored size, 1280x720 in a window, differs from each row's window, and in the last
        // row the mode differs too. A page that showed the stored values instead of the window
        // would fail here.
        GamePrefs.Resolution.Set("1280x720");
        GamePrefs.Windowed.Set(true);
        Screen.SetResolution(width, height, fullScreen);
        var view = openOptions();

        var list = view.ResolutionElement.RequireComponent<FTPPopupList>();
        Assert.Equal($"{width}x{height}", list.Selection);
        Assert.Contains(list.Selection, list.Items);
        Assert.Equal(!fullScreen, view.WindowedElement.RequireComponent<CheckBox>().IsChecked);

        // Apply gets a real change to store, but one that has nothing to do with the window.
        view.SortVexlingElement.ForceOptionChecked(2);
        view.ApplyButtonClicked();
        // A trial starts only some frames after Apply, so a second has to pass before its absence
        // proves anything.
        StepSeconds(1f);
        Assert.Null(World.FindComponent<ApplyVideoOptionsTimer>());
        Assert.Null(popups.CurrentPopup);
        Assert.Equal((width, height, fullScreen), (Screen.Width, Screen.Height, Screen.FullScreen));
        // Apply also brings the stored video values into line with the window: in the last row
        // 1280x720 and windowed become 1920x1080 and not windowed.
        Assert.Equal(
            (2, $"{width}x{height}", !fullScreen),
            (GamePrefs.SortVexlingBy.Value, GamePrefs.Resolution.Value, GamePrefs.Windowed.Value)
        );
    }

    [Fact]
    public void A_size_the_player_chooses_is_put_on_trial_even_from_a_window_unlike_the_stored_size()
    {
        Screen.SetResolution(1024, 768, fullScreen: false);
        var view = openOptions();

        view.ResolutionElement.RequireComponent<FTPPopupList>().Selection = "1600x900";
        view.ApplyButtonClicked();
        StepUntil(() => World.FindComponent<ApplyVideoOptionsTimer>() is not null, 5f, "the prompt to keep the window");
        Step();
        Assert.Equal((1600, 900), (Screen.Width, Screen.Height));

        // The trial is refused by a direct call, with no wait for the timer. Both the window and
        // the stored size must return to 1024x768, the size from before the trial.
        World.FindComponent<ApplyVideoOptionsTimer>()!.RevertVideoSettings();
        Step();
        Assert.Equal((1024, 768, "1024x768"), (Screen.Width, Screen.Height, GamePrefs.Resolution.Value));

        // The options stay open over the window taken back, and show it as it is: applying them again puts nothing on trial.
        Assert.Equal("1024x768", view.ResolutionElement.RequireComponent<FTPPopupList>().Selection);
        view.ApplyButtonClicked();
        StepSeconds(1f);
        Assert.Null(World.FindComponent<ApplyVideoOptionsTimer>());
        Assert.Equal((1024, 768), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void A_window_size_that_is_no_choice_stays_one_after_another_size_is_kept()
    {
        // 1366x768 is not among the resolutions of SettingsManager, as the last assertion
        // confirms, so the list can only have it from the window itself.
        Screen.SetResolution(1366, 768, fullScreen: false);
        var list = openOptions().ResolutionElement.RequireComponent<FTPPopupList>();
        Assert.Contains("1366x768", list.Items);

        list.Selection = "1280x720";
        World.FindComponent<OptionsMenuView>()!.ApplyButtonClicked();
        StepUntil(() => World.FindComponent<ApplyVideoOptionsTimer>() is not null, 5f, "the prompt to keep the window");
        Step();
        // Single throws unless exactly one confirming CloseDialog is in the world, so this also
        // requires that the options page adds none of its own. The message runs the button's
        // OnClick without a pointer.
        World.FindComponents<CloseDialog>().Single(button => button.Result == DialogResults.Confirm).SceneObject.SendMessage("OnClick");
        // The old options view has to be gone before openOptions is called again, or its search
        // could return that view, whose option is already bound.
        StepUntil(() => popups.CurrentPopup is null, 5f, "the prompt and the options to close");
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));

        // The size the game was started with can be chosen again, beside the offered resolutions, which stay as they are.
        Assert.Contains("1366x768", openOptions().ResolutionElement.RequireComponent<FTPPopupList>().Items);
        Assert.DoesNotContain("1366x768", Managers.GetComponent<SettingsManager>()!.Resolutions);
    }

    /// <summary>
    /// Opens the options as a modal popup and returns the view once its resolution option is bound.
    /// The condition is false both while there is no view and while the view has no option yet, so
    /// callers can read the list at once. The first Step gives the managers added in the
    /// constructor a frame before the popup is queued.
    /// </summary>
    private OptionsMenuView openOptions()
    {
        Step();
        popups.EnqueuePopup(OptionsDialog.Path, isModal: true);
        StepUntil(() => World.FindComponent<OptionsMenuView>()?.ResolutionElement.StringOption is not null, 5f, "the options to open");
        return World.FindComponent<OptionsMenuView>()!;
    }
}
