/*
 * Checks that a label takes its text from the filter window data handed down by a provider on its
 * parent. The label looks up its tab in its list of text keys, and a tab without an entry gives an
 * empty title.
 */
namespace Quib.Client.Tests.features.collection;

public sealed class FilterWindowTitleTests : ThemedFixture
{
    [Theory]
    [InlineData(ShopFilterModel.Filters.Packs, "Show only these packs")]
    [InlineData(ShopFilterModel.Filters.Gameplay, "Show only these kinds of kit and clothes")]
    [InlineData(ShopFilterModel.Filters.Decks, "")]
    public void The_shop_filter_window_is_titled_after_its_tab_and_left_blank_for_a_tab_without_a_title(
        ShopFilterModel.Filters tab,
        string title
    )
    {
        AddTexts(EnglishTexts);
        var label = Ui.TextArea("shop.filter.title", TextLook.Heading).Get(out JuxFTPTextArea text);
        // Decks has no entry here on purpose, which gives the third case its blank title.
        label.With(
            new SetLabelFromFilterWindowData
            {
                shopFilterLocKeys =
                [
                    new(ShopFilterModel.Filters.Packs, "shop.filter.title.packs"),
                    new(ShopFilterModel.Filters.Gameplay, "shop.filter.title.gameplay"),
                ],
            }
        );
        new SceneObject("Window", label).With(out SubscriptionProvider provider).Spawn();
        // The data is set only after the window is spawned, so the label has to react to the
        // change.
        provider.SetData(new DataComposition(new FilterWindowData(new ShopFilterModel(tab), tab)));
        Step(2);

        Assert.Equal(title, text.Text);
    }
}
