/*
 * Connects a header, a count label and a progress bar to a deck selection and checks what they
 * show once a deck is chosen. The selection travels inside a DataComposition to the
 * SubscriptionProvider, from which the two display behaviours on the same object receive it.
 */
using jux.challenge;

namespace Quib.Client.Tests.features.challenge;

public sealed class DeckUnlockInfoTests : ThemedFixture
{
    public DeckUnlockInfoTests() => AttributeDefinitions.Initialize(GameAttributes.Lookup);

    /// <summary>
    /// The rows differ only in the stored name: the one with Basic in front counts to 7 cards and
    /// keeps the bar's colour, the one without it counts to 12 upgrades and tints the bar.
    /// </summary>
    [Theory]
    [InlineData("Basic Ember Deck", "Cards won for this deck", "0 of 7", false)]
    [InlineData("Ember Deck", "Upgrades won for this deck", "0 of 12", true)]
    public void The_selected_deck_names_what_it_wins_and_a_full_deck_tints_its_bar(
        string storedName,
        string header,
        string progress,
        bool tinted
    )
    {
        var tint = Palette.Success;
        var headerLabel = Ui.Caption(null, 200f).Get(out JuxFTPTextArea headerText);
        var countLabel = Ui.Caption(null, 200f).Get(out JuxFTPTextArea countText);
        var bar = Ui.ProgressBar(200f).Get(out WidgetSlider slider);
        // The colour is read before the progress behaviour gets hold of the bar, because the basic
        // deck's row must end with exactly this colour.
        var untinted = slider.Foreground.Color;
        var selected = new SelectedData<TCDeckData>(null);
        var info = Show(
            new SceneObject("Info", headerLabel, countLabel, bar).With(
                new SubscriptionProvider(),
                new DisplayTCUnlockInfoFromDeckType { header = headerText },
                new DeckUnlockInfoProgress
                {
                    label = countText,
                    slider = slider,
                    foreground = slider.Foreground,
                    nonBasicTint = tint,
                }
            )
        );

        // The selection is still empty at this point, so the displays first have to cope with no
        // deck; the choice after the step then reaches them as a change.
        info.GetComponentInChildren<SubscriptionProvider>()!.SetData(new DataComposition(selected));
        Step();
        selected.Selected = new TCDeckData(new DeckRecord { Name = storedName }, selected);
        Step();

        Assert.Equal((header, progress), (headerText.Text, countText.Text));
        Assert.Equal(tinted ? tint : untinted, slider.Foreground.Color);
    }
}
