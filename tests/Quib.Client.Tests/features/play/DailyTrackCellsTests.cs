/*
 * Checks the row of daily reward cells and its two arrows against a track of five tiers. The
 * constructor puts that track and two plain win texts on the managers before any trail is built.
 * Some tests pass bare numbers to the static rules for a cell's look and its words. The others
 * build the trail at a chosen width, let a few frames pass so that it is laid out, and then read
 * its list, arrows and cells.
 */
namespace Quib.Client.Tests.features.play;

public sealed class DailyTrackCellsTests : ThemedFixture
{
    /// <summary>
    /// The theory rows and expected lists below are written for five tiers: wins of 5 mean a
    /// finished track, and "Win 5" is the last. Changing this number means changing them too.
    /// </summary>
    private const int Tiers = 5;

    private readonly CurrentDailyRewardTrackManager manager;

    public DailyTrackCellsTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        manager = Managers.AddComponent<CurrentDailyRewardTrackManager>();
        // The two formats differ, so a label that picked the wrong one for the last tier is
        // noticed.
        AddTexts((DailyTrackWire.Texts.TierWin, "Win {0}"), (DailyTrackWire.Texts.LastTierWin, "Win {0}, the last"));
        manager.DailyRewards = new DailyRewardTrack
        {
            rewardTiers =
            [
                .. Enumerable
                    .Range(0, Tiers)
                    .Select(index => new DailyRewardTier
                    {
                        isSpecial = index == 2,
                        rewards =
                        [
                            new GameRewardDefinition
                            {
                                // The name carries the tier's index, which lets the last test tell
                                // which tier each cell was given.
                                Name = $"tier {index}",
                                RewardType = EndOfGameWire.TokensType,
                                RewardAmount = 5,
                            },
                        ],
                    }),
            ],
        };
    }

    /// <summary>
    /// The tier is counted from zero and passed on a second time counted from one. With 2 wins,
    /// index 0 is below the wins and won, index 2 equals them and is current, and index 4 is ahead.
    /// With 5 wins no index equals the wins, so index 4 stays current and index 3 is won.
    /// </summary>
    [Theory]
    // The next tier to win is lit, the ones before it are won and the rest lie ahead.
    [InlineData(0, 0, DailyCellLook.Current)]
    [InlineData(1, 0, DailyCellLook.Upcoming)]
    [InlineData(0, 2, DailyCellLook.Won)]
    [InlineData(2, 2, DailyCellLook.Current)]
    [InlineData(4, 2, DailyCellLook.Upcoming)]
    // A walked trail keeps its last tier lit.
    [InlineData(4, 5, DailyCellLook.Current)]
    [InlineData(3, 5, DailyCellLook.Won)]
    public void A_cell_looks_current_won_or_ahead_by_the_wins(int tier, int wins, DailyCellLook look) =>
        Assert.Equal(look, VersusDailyRewardRenderer.Look(tier, tier + 1, wins, Tiers));

    /// <summary>
    /// The threshold counts from one, so 5 equals the number of tiers and takes the last tier's
    /// words, while 2 takes the common ones.
    /// </summary>
    [Theory]
    [InlineData(2, "Win 2")]
    [InlineData(5, "Win 5, the last")]
    public void The_win_number_marks_the_last_tier(float tier, string shown) =>
        Assert.Equal(
            shown,
            DailyRewardPointLabel.Text(new VersusSeasonRewardData(new PointThresholdReward(tier, [], false, false), 0, false), Tiers)
        );

    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void The_last_tiers_words_have_room_in_its_cell_in_either_language(string locale)
    {
        AddTextsOf(locale);
        var trail = Show(DailyTrackCells.Build("Trail", 340f, animateWin: false));
        Step(3);
        var label = trail.GetComponentsInChildren<DailyRewardPointLabel>(includeInactive: true).First().label;
        var last = DailyRewardPointLabel.Text(
            new VersusSeasonRewardData(new PointThresholdReward(Tiers, [], false, false), 0, false),
            Tiers
        );

        // The words may wrap within the label's width, so it is the height of the wrapped text
        // that decides whether they fit.
        Assert.True(
            label.GetTextSizeWithin(last, label.MaxWidth).Y <= label.MaxHeight,
            $"\"{last}\" does not fit the cell's {label.MaxWidth} by {label.MaxHeight}: its end is cut off"
        );
    }

    [Fact]
    public void The_trail_has_a_cell_per_tier_and_steps_only_where_there_is_a_tier_to_step_to()
    {
        var trail = Show(DailyTrackCells.Build("Trail", 340f, animateWin: false));
        Step(3);
        var list = trail.GetComponentInChildren<DailyRewardTrackListDataSource>()!;
        var (left, right) = (button(trail, "EarlierTiers"), button(trail, "LaterTiers"));

        Assert.Equal(Tiers, list.DataCount);
        Assert.Equal((false, true), (left.IsEnabled, right.IsEnabled));

        // The index is held between 0 and the number of tiers, one past the last cell: 7 becomes 5
        // and -2 becomes 0.
        list.CurrentScrollIndex = 7;
        Assert.Equal(Tiers, list.CurrentScrollIndex);
        list.CurrentScrollIndex = -2;
        Assert.Equal(0, list.CurrentScrollIndex);

        list.CurrentScrollIndex = Tiers - 1;
        Assert.Equal((true, false), (left.IsEnabled, right.IsEnabled));
        // The message goes straight to the arrow's object, so a disabled arrow has to ignore the
        // press itself for the index to stay at 4.
        right.SceneObject.SendMessage("OnPress", false);
        Assert.Equal(Tiers - 1, list.CurrentScrollIndex);
        left.SceneObject.SendMessage("OnPress", false);
        // Positions are compared instead of indexes because five tiers share three resting places
        // of the view, so a lower index alone would not prove that the trail moved.
        Assert.True(list.PositionOf(list.CurrentScrollIndex) < list.PositionOf(Tiers - 1));
    }

    [Fact]
    public void Every_press_of_an_arrow_moves_the_trail_until_its_end_is_in_view()
    {
        // Three of the five tiers show: the view stands at the start, in the middle or at the end.
        var trail = Show(DailyTrackCells.Build("Trail", 340f, animateWin: false));
        Step(3);
        var list = trail.GetComponentInChildren<DailyRewardTrackListDataSource>()!;
        var (left, right) = (button(trail, "EarlierTiers"), button(trail, "LaterTiers"));
        // Presses an arrow until it is disabled and notes where the view stands after each press.
        // The limit of ten presses makes an arrow that stays enabled fail the comparison instead
        // of looping for ever.
        List<float> walk(ImageButton arrow)
        {
            var stops = new List<float>();
            for (var press = 0; press < 2 * Tiers && arrow.IsEnabled; press++)
            {
                arrow.SceneObject.SendMessage("OnPress", false);
                stops.Add(list.PositionOf(list.CurrentScrollIndex));
            }
            return stops;
        }

        // Two cells are out of view, so each press moves the view by half of the way. A press that
        // changed the index but not the view would add a repeated stop and fail here.
        Assert.Equal([0.5f, 1f], walk(right));
        Assert.Equal([0.5f, 0f], walk(left));
        Assert.Equal((false, true), (left.IsEnabled, right.IsEnabled));
    }

    [Theory]
    // The versus screen's narrow column shows three tiers, the end of a game all five.
    [InlineData(340f, 3)]
    [InlineData(508f, 5)]
    public void The_trail_shows_whole_cells_wherever_it_is_stepped_to(float width, int shown)
    {
        var trail = Show(DailyTrackCells.Build("Trail", width, animateWin: false));
        Step(3);
        var list = trail.GetComponentInChildren<DailyRewardTrackListDataSource>()!;
        var view = list.scrollArea.Panel.ClipSize.X;
        var pitch = DailyTrackCells.CellWidth + list.itemGap;
        var whole = Tiers * pitch - list.itemGap;

        // A view of n cells holds n - 1 gaps, hence one gap is taken off n pitches.
        Assert.Equal(shown * pitch - list.itemGap, view, 0.01f);
        // The arrows count towards the width too, so the whole trail is measured and not just its
        // view.
        Assert.True(Ui.SizeOf(trail).X <= width + 0.01f);
        for (var tier = 0; tier < Tiers; tier++)
        {
            // The left edge of the view falls on the left edge of a cell, so no cell shows only in part.
            var offset = list.PositionOf(tier) * Math.Max(0f, whole - view) / pitch;
            // With three cells shown, the hidden length is two pitches, so a position of 0.5 gives
            // an offset of exactly one cell. With all five shown nothing is hidden and the offset
            // is 0.
            Assert.Equal(MathF.Round(offset), offset, 0.01f);
        }
    }

    [Fact]
    public void Without_a_game_behind_it_the_trail_rests_on_the_next_tier_to_win_with_the_arrow_there()
    {
        // Five cells already fit in a width of 508, so at 600 each tier has a cell in view to
        // read.
        var trail = Show(DailyTrackCells.Build("Trail", 600f, animateWin: false));
        Step(5);
        // Sorting by index keeps the comparisons below independent of the order in which the cells
        // are found.
        var cells = trail.GetComponentsInChildren<VersusDailyRewardRenderer>().OrderBy(cell => cell.Index).ToList();

        Assert.Equal(0, trail.GetComponentInChildren<DailyRewardTrackListDataSource>()!.CurrentScrollIndex);
        Assert.Equal([true, false, false, false, false], cells.Select(cell => cell.currentRewardArrow.ActiveSelf));
        Assert.All(cells, cell => Assert.False(cell.checkmark.ActiveSelf));
        Assert.Equal(["tier 0", "tier 1", "tier 2", "tier 3", "tier 4"], cells.Select(cell => cell.DailyReward!.rewards[0].Name));
    }

    /// <summary>
    /// Finds an arrow by the name of its scene object, and throws if there is none or more than one
    /// of that name.
    /// </summary>
    private static ImageButton button(SceneObject screen, string name) =>
        screen.GetComponentsInChildren<ImageButton>().Single(found => found.SceneObject.Name == name);
}
