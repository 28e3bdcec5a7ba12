/*
 * Puts two rows under a list whose provider holds the selection, while each row has a provider
 * with its own data. The test changes the selection and steps two frames each time, so that the
 * change can travel from the list down to the rows. Only the moth's row is recorded.
 */
using jux.code.jux.gameModules.common;
using jux.code.jux.gameModules.common.events;

namespace Quib.Client.Tests.ui.rows;

/// <summary>A row that hears from its list's selection whether it is the chosen one.</summary>
public sealed class EventsForSelectedTests : ClientFixture
{
    private readonly List<bool> heard = [];

    [Fact]
    public void A_row_says_once_that_it_is_not_chosen_then_only_when_the_choice_reaches_it_or_leaves_it()
    {
        var selection = new SelectedData(null);
        var (moth, beetle) = (new DataComposition(new DismissableData()), new DataComposition(new DismissableData()));
        var rows = new SceneObject("Rows", Row(moth, heard.Add), Row(beetle, _ => { }))
            .With(new SubscriptionProvider(), new SelectedDataSubscriberForwarder())
            .Spawn();
        rows.GetComponent<SubscriptionProvider>()!.SetData(new DataComposition(selection));
        Step(2);
        Assert.Equal([false], heard);

        // The moth's row has already said that it is not chosen, so a choice of the other row adds
        // nothing.
        selection.Selected = beetle;
        Step(2);
        Assert.Equal([false], heard);

        selection.Selected = moth;
        Step(2);
        // Choosing the same data again must stay silent.
        selection.Selected = moth;
        Step(2);
        selection.Selected = beetle;
        Step(2);
        Assert.Equal([false, true, false], heard);
    }

    /// <summary>
    /// The listener and the data are in place before the row is spawned, so the row's first word is
    /// not missed.
    /// </summary>
    private static SceneObject Row(DataComposition data, Action<bool> listener)
    {
        var events = new EventsForSelected();
        events.IsSelected.AddListener(listener);
        var row = new SceneObject("Row").With(new SubscriptionProvider(), events);
        row.GetComponent<SubscriptionProvider>()!.SetData(data);
        return row;
    }
}
