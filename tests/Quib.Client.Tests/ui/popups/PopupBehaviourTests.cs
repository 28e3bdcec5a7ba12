/*
 * Opens popups in the ways the game's code does, by command, by button and by check box, and
 * follows them through PopupManagerBehaviour. Dialogs are answered through NotifyClose on their
 * PopupDialogModel, in place of a click on a button. Closing takes time because of transitions, so
 * the tests let frames pass before they look at CurrentPopup or at the number of popups.
 */
namespace Quib.Client.Tests.ui.popups;

public sealed class PopupBehaviourTests : ThemedFixture
{
    private readonly PopupManagerBehaviour popups;
    private readonly Transform plain = new SceneObject("Plain").AsTemplate().Transform;

    public PopupBehaviourTests()
    {
        popups = Managers.AddComponent<PopupManagerBehaviour>();
        popups.DefaultTransition = typeof(JuxTransitionBehaviour);
        Step(2);
    }

    /// <summary>
    /// Both answers end the command; only CanContinue tells them apart, true for Confirm and false
    /// for Cancel.
    /// </summary>
    [Theory]
    [InlineData(DialogResults.Confirm, true)]
    [InlineData(DialogResults.Cancel, false)]
    public void A_popup_command_ends_when_its_dialog_closes_and_tells_whether_it_was_confirmed(int result, bool confirmed)
    {
        var data = new DataComposition(
            new PopupDialogModel("common.unsaved.title", "common.unsaved.body", "common.confirm", "common.cancel", null)
        );
        var command = new DisplayPopupCommand(StandardDialog.ConfirmTemplate, data);
        var running = CommandUtil.Execute(command);
        Step(10);
        // The command lasts as long as its dialog, so ten frames with no answer must not end it.
        Assert.False(running.IsDone);

        data.GetOne<PopupDialogModel>().NotifyClose(result, popups.CurrentPopup!.View!);
        StepUntil(() => running.IsDone, 5f, "the command to end");
        Assert.Equal(confirmed, command.CanContinue);
        // The command may be done before the dialog has left the screen, so the manager gets
        // another second to drop it.
        StepSeconds(1f);
        Assert.Null(popups.CurrentPopup);
    }

    [Fact]
    public void A_popup_taken_away_by_code_ends_its_command()
    {
        var data = new DataComposition(new PopupDialogModel(null));
        var command = new DisplayPopupCommand(StandardDialog.ConfirmTemplate, data);
        var running = CommandUtil.Execute(command);
        Step(5);

        command.ForceDismiss(data);
        StepUntil(() => running.IsDone, 5f, "the command to end");
        // A dismissal by code is no refusal: CanContinue is true here, while a Cancel makes it
        // false.
        Assert.True(command.CanContinue);
        Assert.Null(popups.CurrentPopup);
    }

    [Fact]
    public void A_button_opens_one_popup_at_a_time()
    {
        var opener = new SceneObject("Opener")
            .With(new OpenPopupBehaviour { ViewTemplate = plain })
            .Spawn()
            .RequireComponent<OpenPopupBehaviour>();
        opener.OnLeftClick();
        opener.OnLeftClick();
        // A single dequeue must leave nothing behind. Had the second click queued another popup,
        // that one would now be current.
        popups.DequeuePopup();
        StepSeconds(1f);
        Assert.Null(popups.CurrentPopup);

        // The opener is barred only while its popup is there, so after the close a click opens one
        // again.
        opener.OnLeftClick();
        Assert.NotNull(popups.CurrentPopup);
    }

    [Fact]
    public void A_popup_that_follows_its_check_box_unchecks_it_when_another_popup_covers_it()
    {
        var box = new SceneObject("Box")
            .With(new CheckBox(), new CheckboxDependentOpenPopupBehaviour { ViewTemplate = plain })
            .Spawn()
            .RequireComponent<CheckBox>();
        // The components get a frame to start before the box is changed.
        Step();

        box.IsChecked = true;
        Step();
        var own = popups.CurrentPopup;
        Assert.NotNull(own);

        var cover = popups.EnqueuePopup(plain, isModal: true);
        Step(2);
        Assert.False(box.IsChecked);
        // The follower must take away its own popup and not the one on top, so the cover has to
        // remain current.
        Assert.Same(cover, popups.CurrentPopup);
    }

    [Fact]
    public void An_information_button_opens_its_page_as_a_modal_popup()
    {
        var info = new SceneObject("Info").With(new DisplayInfoPromptOnSelect { InfoPrompt = plain }).Spawn();
        info.RequireComponent<DisplayInfoPromptOnSelect>().OnClick();
        Step();
        // The view is an instance of the template, and its name carries the suffix "(Clone)",
        // which is removed before the comparison.
        Assert.Equal((true, "Plain"), (popups.CurrentPopup!.IsModal, popups.CurrentPopup.View!.Name.Replace("(Clone)", "")));
    }

    /// <summary>
    /// Confirm closes the question and the page, leaving 0 popups. Cancel closes the question
    /// alone, leaving 1.
    /// </summary>
    [Theory]
    [InlineData(DialogResults.Confirm, 0)]
    [InlineData(DialogResults.Cancel, 1)]
    public void A_close_button_that_asks_first_closes_its_popup_only_once_the_player_confirms(int answer, int left)
    {
        Managers.With<AppStateManager>();
        Step();
        var page = new SceneObject(
            "Page",
            new SceneObject("Close").With(new ConfirmClosePopupBehaviour { Title = "common.unsaved.title", Body = "common.unsaved.body" })
        ).AsTemplate();
        popups.EnqueuePopup(page.Transform, isModal: true);
        Step();
        popups.CurrentPopup!.View!.GetComponentInChildren<ConfirmClosePopupBehaviour>()!.OnClick();
        StepSeconds(0.5f);
        // The click closes nothing yet; it stacks the question on the page, which makes two.
        Assert.Equal(2, popups.Popups.Count);

        var question = popups.CurrentPopup!.View!;
        // The question was opened by the button, so the test holds no reference to its model and
        // takes it from the view's SubscriptionProvider, even if that sits on an inactive object.
        question
            .GetComponentInChildren<SubscriptionProvider>(includeInactive: true)!
            .Data!.GetOne<PopupDialogModel>()
            .NotifyClose(answer, question);
        StepSeconds(1f);
        Assert.Equal(left, popups.Popups.Count);
    }
}
