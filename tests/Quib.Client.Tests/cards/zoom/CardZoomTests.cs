/*
 * Tests the card zoom: when a request queues a dialog, how the evolution panel folds and scrolls,
 * and how the selection moves through a list. The constructor spawns the managers that zooming
 * needs, and a test then asks the zoom manager for a dialog and counts popups or waits until a
 * card is shown. The selection rules are tested on the selection data alone, without a dialog.
 */
using Quib.Client.Tests.cards.render;

namespace Quib.Client.Tests.cards.zoom;

public sealed class CardZoomTests : CardRig
{
    public CardZoomTests()
    {
        new SceneObject("Zoom")
            .Tagged(Finder.TAG)
            .With<PopupManagerBehaviour>()
            .With<TimeLockedArchetypesProvider>()
            .With<FormatLegalityProvider>()
            .With<CardZoomManager>()
            .With<MessageCenterBehaviour>()
            .Spawn();
        // The finder's cache is cleared so that lookups see the managers just spawned, and a frame
        // is run before the first zoom.
        Finder.ClearCache();
        Step();
    }

    private CardZoomManager Zooms => Finder.FindOrThrow<CardZoomManager>();

    private static IReadOnlyList<PopupData> Popups => Finder.FindOrThrow<PopupManagerBehaviour>().Popups;

    /// <summary>
    /// Creature gives every card a new Guid, so two calls with the same number yield different
    /// archetypes.
    /// </summary>
    private static List<ArchetypeComponent> Line(params int[] numbers) =>
        [.. numbers.Select(number => Creature(number).GetOne<ArchetypeComponent>())];

    [Fact]
    public void A_list_that_is_queued_already_is_not_queued_again_but_an_equal_one_is()
    {
        var line = Line(1, 2);

        Zooms.ZoomCard(line, 0);
        Zooms.ZoomCard(line, 1);
        // The copy holds the same cards but is another list object. Lists are compared by
        // identity, so it is queued, while the second call with the same list is not, despite its
        // other index.
        Zooms.ZoomCard([.. line], 0);

        Assert.Equal(2, Popups.Count);
    }

    [Theory]
    [InlineData(1000, 0)]
    [InlineData(-1000, 1)]
    public void A_card_that_unlocks_later_opens_nothing(long unlockFromNow, int dialogs)
    {
        var line = Line(3);
        // The game clock is set to the current time, so the offsets of 1000 and -1000 milliseconds
        // mean locked for another second and unlocked a second ago.
        GameClock.SetTime(Clock.UtcNow.ToUnixTimeMilliseconds());
        Finder.FindOrThrow<TimeLockedArchetypesProvider>().TimeLockedArchetypesList = new()
        {
            [line[0].ArchetypeID] = GameClock.GameTimeNowAsLong + unlockFromNow,
        };

        Zooms.ZoomCard(line, 0);

        Assert.Equal(dialogs, Popups.Count);
    }

    [Fact]
    public void The_expand_button_rests_while_the_panel_unfolds_or_folds_and_works_again_after_either()
    {
        Zooms.ZoomCard(Line(7, 8), 0);
        // The dialog opens over several frames, and its panel is used only once a card is shown in
        // it.
        StepUntil(() => World.FindComponent<CardZoomDialog>() is { ShownCard: not null });
        var dialog = World.FindComponent<CardZoomDialog>()!;
        var module = dialog.GetComponent<CardZoomDialogEvolutionModule>()!;
        var arrow = dialog.expandButtonIcon.Transform.LocalScale.X;

        dialog.onExpandDialog();
        Step();
        // One frame in, the clip is still running and the button must not accept a second press.
        Assert.False(dialog.expandButton.IsEnabled);
        StepSeconds(1f);
        Assert.True(dialog.expandButton.IsEnabled);
        Assert.True(module.expansionContainer.ActiveSelf);
        // The arrow is mirrored by negating its horizontal scale, so folding must bring back the
        // value read at the start.
        Assert.Equal(-arrow, dialog.expandButtonIcon.Transform.LocalScale.X);

        // Backwards the clip raises its end event first and its start event last.
        dialog.onExpandDialog();
        // The container is gone in the same call, before the clip has run back, while the button
        // returns only after the clip.
        Assert.False(module.expansionContainer.ActiveSelf);
        StepSeconds(1f);
        Assert.True(dialog.expandButton.IsEnabled);
        Assert.Equal(arrow, dialog.expandButtonIcon.Transform.LocalScale.X);
        Assert.False(dialog.IsExpanded);
    }

    [Fact]
    public void The_arrows_of_the_evolution_panel_show_the_later_groups_and_then_the_earlier_ones()
    {
        Zooms.ZoomCard(Line(9, 10), 0);
        StepUntil(() => World.FindComponent<CardZoomDialog>() is { ShownCard: not null });
        var dialog = World.FindComponent<CardZoomDialog>()!;
        var module = dialog.GetComponent<CardZoomDialogEvolutionModule>()!;
        dialog.onExpandDialog();
        StepSeconds(1f);
        // A line of four groups shows the later arrow at first; these test cards have no line, so it is shown by hand.
        module.ScrollDownButton.SetActive(true);
        Step();

        // The pointer's click reaches an arrow as this message.
        module.ScrollDownButton.SendMessage(WidgetMessages.LeftClick);
        // The message is handled during the send, so the index can be read without running a
        // frame.
        Assert.Equal(1, module.CurrentIndex);
        Assert.True(module.ScrollUpButton.ActiveSelf);

        module.ScrollUpButton.SendMessage(WidgetMessages.LeftClick);
        Assert.Equal(0, module.CurrentIndex);
        Assert.False(module.ScrollUpButton.ActiveSelf);
    }

    [Fact]
    public void Stepping_stops_at_the_ends_and_a_card_from_elsewhere_leaves_the_list()
    {
        var (twice, once) = (Line(4)[0], Line(5)[0]);
        List<ArchetypeComponent> line = [twice, once, twice];
        var selection = new CardZoomSelectionData(line, 1);
        var version = selection.Version;

        // Index 1 plus 5 would be 6, which is clamped to 2, the last of three cards. The version
        // rises by one for the whole step.
        selection.updateSelectedIndex(+5);
        Assert.Equal((2, version + 1), (selection.selectedIndex, selection.Version));

        // The card at index 2 is also at index 0, and looking it up finds the first place.
        selection.updateSelection(line[2]);
        Assert.Equal(0, selection.selectedIndex);

        var stranger = Line(6)[0];
        selection.updateSelection(stranger);
        // A card outside the list becomes the selected card, but with index -1, so code that uses
        // the index must expect that value.
        Assert.Equal((-1, stranger), (selection.selectedIndex, selection.selectedCard));
    }
}
