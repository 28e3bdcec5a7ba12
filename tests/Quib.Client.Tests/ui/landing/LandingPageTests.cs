/*
 * Covers the landing pages from the received message to the screen. Receive() runs the message as
 * a command and returns the current LandingPageModel, which LandingPageRotationData reads to know
 * its pages and the one on show. LandingPageTree spawns the scene around them, and its rotation
 * can be fetched only after the root has started, so the tests step before asking for it. The last
 * test stands apart and checks how a text's row count moves the objects around it.
 */
namespace Quib.Client.Tests.ui.landing;

public sealed class LandingPageTests : ClientFixture
{
    private static DynamicPageItem Page(int sortOrder, string title, string template = "") =>
        new()
        {
            SortOrder = sortOrder,
            Template = template,
            Labels = new() { ["title"] = new LocaleKeyedText { DefaultKey = title } },
        };

    private LandingPageModel Receive(DynamicLandingPages message)
    {
        Run(new DynamicLandingPagesCommand(message));
        return LandingPageModel.Current!;
    }

    [Fact]
    public void Pages_are_sorted_stably_and_absent_lists_count_as_empty()
    {
        // a1 and a2 share sort order 1, so they must keep the order in which they were sent.
        var model = Receive(new DynamicLandingPages { Pages = [Page(3, "c"), Page(1, "a1"), Page(2, "b"), Page(1, "a2")] });
        Assert.Equal(["a1", "a2", "b", "c"], model.Pages.Select(page => page.Labels!["title"].DefaultKey));

        // The model from the first message is read again below, so the second message has to
        // update that same instance; its version is 1 after the two.
        Receive(new DynamicLandingPages { Pages = null, Maintenance = null });
        var rotation = new LandingPageRotationData(model);
        Assert.Equal((1ul, 0, null, null), (model.Version, rotation.PageCount, rotation.CurrentItem, rotation.MaintenanceData));
    }

    [Fact]
    public void The_dots_turn_the_pages_every_five_seconds_and_stop_when_the_pages_are_gone()
    {
        var model = Receive(new DynamicLandingPages { Pages = [Page(0, "a"), Page(1, "b"), Page(2, "c")], Maintenance = [] });
        var root = LandingPageTree.Spawn(
            new SceneObject("Dots")
                .With(out var grid, new WidgetGrid())
                .With(new LandingPageRotatorController { RotatorTemplate = LandingLayouts.RotatorTemplate, Grid = grid })
        );
        Step(2);
        var rotation = LandingPageTree.RotationOf(root);
        Assert.Null(root.GetComponentInChildren<TweenAlpha>());

        // Turns fall at 5, 10 and 15 seconds. After 5.5 the index is 1; 11 more make 16.5, two
        // further turns, and the index wraps from 2 to 0.
        StepSeconds(5.5f);
        Assert.Equal(1, rotation.CurrentIndex);
        StepSeconds(11f);
        Assert.Equal(0, rotation.CurrentIndex);

        // The pages vanish while the dots are running, so the following 11 seconds would hold two
        // turns over an empty list.
        Receive(new DynamicLandingPages { Pages = [], Maintenance = [] });
        StepSeconds(11f);
        Assert.Equal((0, null), (rotation.PageCount, rotation.CurrentItem));
        Assert.Null(root.GetComponentInChildren<TweenAlpha>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_page_that_turns_by_itself_fades_as_ambient_motion_and_one_the_player_chose_does_not(bool byItself)
    {
        Receive(
            new DynamicLandingPages { Pages = [Page(0, "a", LandingWire.MaintenanceLayout), Page(1, "b", LandingWire.MaintenanceLayout)] }
        );
        var root = LandingPageTree.Spawn();
        Step(2);
        var rotation = LandingPageTree.RotationOf(root);

        // The flag tells whether the page turned by itself, and it must arrive unchanged as
        // IsAmbient on both fades.
        rotation.Rotate(1, byItself);
        Step(2);
        var fades = root.GetComponentsInChildren<TweenAlpha>();
        Assert.Equal(2, fades.Count);
        Assert.All(fades, fade => Assert.Equal((true, byItself), (fade.IsPlaying, fade.IsAmbient)));
    }

    [Theory]
    [InlineData("0000 0000", 0f, 0f)]
    [InlineData("0000 0000 0000", -12f, 30f)]
    [InlineData("0000 0000 0000 0000", 0f, 0f)]
    public void A_page_text_of_more_lines_than_usual_moves_its_neighbours_as_its_row_count_asks(string text, float textY, float upsellY)
    {
        GameText.Start();
        // The width is narrow enough for each group of four zeros to take its own row, so the
        // three texts print two, three and four rows.
        var area = new JuxFTPTextArea
        {
            CharacterSize = 25f,
            MaxWidth = 70f,
            MaxLineCount = 6,
        };
        var (backdrop, redeem, upsell) = (new SceneObject("Backdrop"), new SceneObject("Redeem"), new SceneObject("Upsell"));
        // A placement holds the row count, then the text's Y, the backdrop's Y and Y scale, the
        // redeem button's Y and the upsell button's Y. For three rows the text thus goes to -12,
        // the backdrop to 8 at scale 1.5, and the buttons to 20 and 30.
        var view = new LandingPageText
        {
            Text = area,
            ShadowBackdrop = backdrop.Transform,
            CodeRedemptionButton = redeem.Transform,
            UpsellButton = upsell.Transform,
            // Two entries for three rows: the later one holds, and four rows have none, so nothing moves for them.
            TextPlacements = [new(3, 5f, 5f, 5f, 5f, 5f), new(3, -12f, 8f, 1.5f, 20f, 30f), new(5, 1f, 1f, 1f, 1f, 1f)],
        };
        area.Text = text;
        new SceneObject("Page", new SceneObject("Text").With(area), backdrop, redeem, upsell).With(view).Spawn();
        Step();

        // Without a placement the neighbours keep their spawned state: position 0 and scale 1.
        var moved = textY != 0f;
        Assert.Equal(
            (textY, moved ? 8f : 0f, moved ? 1.5f : 1f, moved ? 20f : 0f, upsellY),
            (
                area.Transform.LocalPosition.Y,
                backdrop.Transform.LocalPosition.Y,
                backdrop.Transform.LocalScale.Y,
                redeem.Transform.LocalPosition.Y,
                upsell.Transform.LocalPosition.Y
            )
        );
    }
}
