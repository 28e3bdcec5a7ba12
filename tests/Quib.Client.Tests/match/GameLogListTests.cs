using Quib.Client.Tests.playmat.log;

namespace Quib.Client.Tests.match;

/// <summary>The game log as the end-of-game dialog lists it: one bubble per entry, on its player's side, as tall as its text.</summary>
public sealed class GameLogListTests : GameLogFixture
{
    private const string LongName = "Ambervine Thicketwarden of the Long Rainy Marsh and the Hollow Bog Beyond the Eastern Reeds";

    /// <summary>The list brings its items in one after another.</summary>
    private const int StepsToShow = 60;

    private readonly SceneObject view;
    private readonly GameLogListDataSource source;

    public GameLogListTests()
    {
        view = GameLogListView.Build("Log", 700f, 400f).Spawn(Scene.Transform);
        source = view.GetComponentOrThrow<GameLogListDataSource>();
    }

    private EntityComponent Card(bool mine, string name) => Card(mine ? entities.Player1Zones.Hand! : entities.Player2Zones.Hand!, name);

    private void Draw(bool mine, string name) => log.DrawCard(Card(mine, name));

    private List<GameLogListRenderer> Bubbles() =>
        [.. view.GetComponentsInChildren<GameLogListRenderer>().Where(row => row.Side is not null)];

    [Fact]
    public void New_entries_only_add_rows_and_a_count_that_stays_the_same_rebuilds_nothing()
    {
        Draw(true, "Dunedigger");
        Draw(false, "Clodhop");
        Draw(true, "Fenwhistle");
        Step(StepsToShow);
        var first = source.Rows.ToArray();
        Assert.Equal(3, first.Length);
        var list = view.GetComponentInChildren<ItemList>()!;
        var version = list.Version;
        Step(3);
        Assert.Equal(version, list.Version);

        Draw(false, "Pebblit");
        Draw(true, "Mossnap");
        Step(StepsToShow);
        Assert.Equal(5, source.Rows.Count);
        Assert.All(first, (row, index) => Assert.Same(row, source.Rows[index]));
        Assert.Equal(5, list.Data.Count);
        Assert.Contains("Mossnap", ((GameLogListItem)source.Rows[4].Data!).localizedGameLog);
    }

    [Fact]
    public void The_players_entries_take_the_first_side_the_opponents_the_second_and_each_bubble_grows_with_its_text()
    {
        Draw(true, "Dunedigger");
        Draw(false, LongName);
        Step(StepsToShow);

        var bubbles = Bubbles().OrderBy(row => row.Index).ToList();
        Assert.Equal(2, bubbles.Count);
        var (mine, theirs) = (bubbles[0], bubbles[1]);
        var minePair = mine.GetComponentInChildren<PlayerAlignedGameLogRenderer>()!;
        var theirPair = theirs.GetComponentInChildren<PlayerAlignedGameLogRenderer>()!;
        Assert.Same(minePair.P1Renderer.GetComponent<GameLogRenderer>(), mine.Side);
        Assert.False(minePair.P2Renderer.ActiveSelf);
        Assert.Same(theirPair.P2Renderer.GetComponent<GameLogRenderer>(), theirs.Side);
        Assert.False(theirPair.P1Renderer.ActiveSelf);

        foreach (var bubble in bubbles)
        {
            var row = (ScalingItem)bubble.Data!;
            Assert.Equal(row.Bounds.Size.Y * bubble.scaleAdjustment + bubble.spritePadding, bubble.Side!.Frame.LocalScale.Y, 3);
            Assert.Equal(row.Bounds.Size.Y, bubble.GetComponentOrThrow<MonoElement>().Size.Y, 3);
        }
        Assert.True(theirs.Side!.Frame.LocalScale.Y > mine.Side!.Frame.LocalScale.Y, "a text of two lines makes a taller bubble");
        Assert.Contains("Dunedigger", mine.Side.message.Text);
    }

    /// <summary>
    /// Each row is as tall as its own text, so a bubble of two lines stands as far from the next as two bubbles of one line do, not
    /// almost against it.
    /// </summary>
    [Fact]
    public void Bubbles_of_one_and_of_two_lines_stand_the_same_distance_apart()
    {
        Draw(true, "Dunedigger");
        Draw(false, LongName);
        Draw(true, "Fenwhistle");
        Draw(false, "Clodhop");
        Step(StepsToShow);

        // Each frame's top and bottom edge, as its height and place in the list's units.
        var frames = Bubbles()
            .OrderBy(row => row.Index)
            .Select(row => row.Side!.Frame)
            .Select(frame => (Top: frame.Position.Y + frame.WorldScale.Y / 2f, Bottom: frame.Position.Y - frame.WorldScale.Y / 2f))
            .ToList();
        Assert.Equal(4, frames.Count);
        Assert.True(
            frames[1].Top - frames[1].Bottom > frames[0].Top - frames[0].Bottom + 10f,
            $"the long line's bubble {frames[1]} is taller than {frames[0]}"
        );
        var gaps = frames.Zip(frames.Skip(1), (upper, lower) => upper.Bottom - lower.Top).ToList();
        Assert.All(gaps, gap => Assert.Equal(gaps[0], gap, 1f));
        Assert.True(gaps[0] >= Space.Small, $"bubbles stand {gaps[0]} apart");
    }

    /// <summary>
    /// A notch of the wheel moves the record by a few lines, so that a long match's record reads to its end in a few dozen.
    /// </summary>
    [Fact]
    public void A_notch_of_the_wheel_moves_the_log_by_three_one_line_bubbles()
    {
        for (var turn = 0; turn < 40; turn++)
            Draw(turn % 2 == 0, "Dunedigger");
        Step(StepsToShow);
        float top(int index) => Bubbles().Single(row => row.Index == index).Side!.Frame.Position.Y;
        var pitch = top(0) - top(1);
        var before = top(5);

        view.GetComponentInChildren<ScrollPanel>()!.Scroll(-0.1f);
        StepSeconds(2);

        Assert.Equal(3f * pitch, top(5) - before, 1f);
    }

    /// <summary>
    /// A line is measured as the bubble shows it, its names coloured rather than spelt out with the colour marks: a short line that names
    /// two cards and a player stands one row high, as a line that names one card does.
    /// </summary>
    [Fact]
    public void A_short_line_with_several_coloured_names_is_as_tall_as_a_line_with_one()
    {
        Draw(false, "Dunedigger");
        log.Evolve(Card(false, "Dewcap"), Card(false, "Dewdame"));
        Step(StepsToShow);

        Assert.Equal(2, source.Rows.Count);
        Assert.Equal(source.Rows[0].Bounds.Size.Y, source.Rows[1].Bounds.Size.Y, 3);
    }

    [Fact]
    public void The_end_of_game_entry_shows_the_first_key_of_its_words()
    {
        Draw(true, "Dunedigger");
        log.AddMatchResult("prizes", playerWon: true);
        Step(StepsToShow);

        var last = (GameLogListItem)source.Rows[^1].Data!;
        Assert.Equal(GameLogActions.EndOfGame, last.logItem.Type);
        Assert.Equal(log.Entries[^1].Words!.Keys.First(), last.localizedGameLog);
    }
}
