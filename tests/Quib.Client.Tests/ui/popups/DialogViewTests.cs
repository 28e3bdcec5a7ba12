/*
 * Loads the default dialog template, listens for the view's Closed event and then closes the view,
 * either by its buttons or directly. OnClosed counts the events and keeps the model that came with
 * the last one, and the tests read both afterwards. A separate test checks how a single button
 * item turns its data into text.
 */
using Quib.enums;

namespace Quib.Client.Tests.ui.popups;

public sealed class DialogViewTests : ThemedFixture
{
    private int closings;
    private DialogModel? reported;

    [Fact]
    public void A_disabled_button_does_nothing_and_the_third_records_two_and_closes_the_view_once()
    {
        var view = Templates.Load(DialogController.DefaultTemplatePath)!.Instantiate().RequireComponent<FHWDialogView>();
        view.AddListener<FHWDialogView.Closed>(OnClosed);
        view.Model = new DialogModel("Trade", "Send the offer now?", "Send", "Keep", "Later");
        // The button items are made from the model, so frames must pass before they are looked up.
        Step(2);
        var buttons = view.GetComponentsInChildren<ButtonListItem>();
        Assert.Equal(["Send", "Keep", "Later"], buttons.Select(item => item.Button.Text));
        Assert.Equal("Send the offer now?", view.MessageText.Text);

        buttons[0].Button.SetButtonEnabled(false);
        buttons[0].Button.Click();
        Assert.False(view.IsClosed);

        buttons[2].Button.Click();
        // The second click meets a view that is already closed and must not raise Closed again.
        // SelectedButton counts from zero in the model's order, so "Later" is 2.
        buttons[2].Button.Click();
        Assert.Equal((2, 1, true), (view.Model!.SelectedButton, closings, view.IsClosed));
    }

    [Fact]
    public void A_button_item_shows_an_enumeration_value_by_its_localised_name()
    {
        var item = Show(Ui.MeshButton(CommonTexts.Ok).With<ButtonListItem>()).GetComponentInChildren<ButtonListItem>()!;

        item.Data = TrainerTypes.VexlingTool;

        Assert.Equal("Tool", item.Button.Text);
    }

    [Fact]
    public void A_view_closed_before_it_was_given_a_model_reports_an_empty_one()
    {
        var view = Templates.Load(DialogController.DefaultTemplatePath)!.Instantiate().RequireComponent<FHWDialogView>();
        view.AddListener<FHWDialogView.Closed>(OnClosed);
        Step();

        view.Close();

        Assert.NotNull(reported);
        // No model was ever set, so the view has to supply one itself: NoButton as the answer and
        // no buttons.
        Assert.Equal((DialogModel.NoButton, 0), (reported.SelectedButton, reported.Buttons.Count));
    }

    private void OnClosed(FHWDialogView.Closed closed)
    {
        closings++;
        reported = closed.DialogModel;
    }
}
