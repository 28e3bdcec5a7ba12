using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.log;

/// <summary>
/// The log of the game in progress kept on disk, as a board that comes back to the game after the window was closed takes it up:
/// Wren plays Sable, and the board is built anew.
/// </summary>
public sealed class KeptGameLogTests : MatchSceneFixture
{
    private readonly MatchEntities entities;
    private readonly QuibGameLog log;

    public KeptGameLogTests()
        : base(localAccount: Player1)
    {
        entities = MatchEntities.Create(Player1, EmptyBoard());
        (Model.matchEntities, Model.player1Account, Model.player2Account) = (entities, Player1, Player2);
        log = PlaymatProvider.Find().gameLog;
        var manager = Finder.FindOrThrow<PlaymatManager>();
        manager.player1Piles.Hud.playerName.Text = "Wren";
        manager.player2Piles.Hud.playerName.Text = "Sable";
    }

    [Fact]
    public void A_board_that_comes_back_reads_every_line_of_the_game_so_far_and_the_turn_in_progress_goes_on()
    {
        var mine = Card(entities.Player1Zones.ActiveVexling!, Id(100), "Dunedigger");
        var theirs = Card(entities.Player2Zones.ActiveVexling!, Id(101), "Clodhop");
        log.FlipCoin(entities.Player1Zones.Player!, 0, 1, "match.coin.initialcoinflip");
        log.StartTurn(entities.Player1Zones.Player!, 1).OpensGame = true;
        log.StartTurn(entities.Player2Zones.Player!, 2);
        log.Damage(theirs, mine, 30, "Stone Knuckle");
        // Another game's log, kept from before, goes once this game's is kept.
        var stale = Path.Combine(Folders.Data, KeptGameLog.FolderName, "stale.json");
        Directory.CreateDirectory(Path.GetDirectoryName(stale)!);
        File.WriteAllText(stale, "[]");
        Step();
        var before = Enumerable.Range(0, log.Entries.Count).Select(log.TextOf).ToList();

        var back = Rejoined();
        var after = Enumerable.Range(0, back.Entries.Count).Select(back.TextOf).ToList();

        Assert.Equal(before, after);
        Assert.Contains("goes first", after[1], StringComparison.Ordinal);
        Assert.False(File.Exists(stale));
        // The board is told the turn in progress again: it goes on, and only the next one begins.
        back.StartTurn(entities.Player2Zones.Player!, 2);
        Assert.Equal(before.Count, back.Entries.Count);
        back.StartTurn(entities.Player1Zones.Player!, 3);
        Assert.Equal("Wren begins turn 3.", ExportGameLogCommand.Plain(back.TextOf(before.Count)));
    }

    /// <summary>
    /// Each frame adds only its own new lines to the end of what was kept, which stays as it was written; a board that came back adds
    /// its lines after those it took up, and the next board to come back reads each line once.
    /// </summary>
    [Fact]
    public void Each_frame_adds_its_new_lines_to_the_end_of_what_was_kept()
    {
        var mine = Card(entities.Player1Zones.ActiveVexling!, Id(100), "Dunedigger");
        var theirs = Card(entities.Player2Zones.ActiveVexling!, Id(101), "Clodhop");
        log.StartTurn(entities.Player1Zones.Player!, 1);
        Step();
        var kept = File.ReadAllText(KeptFile());

        log.Damage(theirs, mine, 30, "Stone Knuckle");
        Step();
        var grown = File.ReadAllText(KeptFile());
        Assert.StartsWith(kept, grown, StringComparison.Ordinal);
        Assert.Equal(2, grown.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);

        var back = Rejoined();
        back.Damage(mine, theirs, 20, "Pebble Toss");
        Step();
        var again = Rejoined();
        Assert.Equal(
            [.. Enumerable.Range(0, back.Entries.Count).Select(back.TextOf)],
            Enumerable.Range(0, again.Entries.Count).Select(again.TextOf).ToList()
        );
        Assert.Equal(3, again.Entries.Count);
    }

    /// <summary>The program ended while a line was written: the lines before it are read, the one cut short is left out.</summary>
    [Fact]
    public void A_line_cut_short_at_the_end_of_what_was_kept_is_left_out()
    {
        var mine = Card(entities.Player1Zones.ActiveVexling!, Id(100), "Dunedigger");
        log.StartTurn(entities.Player1Zones.Player!, 1);
        log.Damage(mine, mine, 10, "Stone Knuckle");
        Step();
        File.AppendAllText(KeptFile(), "{\"Type\": 4, \"IsPla");

        var back = Rejoined();
        Assert.Equal(2, back.Entries.Count);
        Assert.Equal("Wren begins turn 1.", ExportGameLogCommand.Plain(back.TextOf(0)));
    }

    /// <summary>
    /// A board came back to a file with its last line cut short, or to one list as an earlier version kept it: the lines that it adds
    /// are kept with those it took up, and the next board to come back reads them all.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_board_that_took_up_a_cut_or_earlier_file_keeps_every_line_for_the_next(bool earlierVersion)
    {
        var mine = Card(entities.Player1Zones.ActiveVexling!, Id(100), "Dunedigger");
        log.StartTurn(entities.Player1Zones.Player!, 1);
        log.Damage(mine, mine, 10, "Stone Knuckle");
        Step();
        var lines = File.ReadAllText(KeptFile()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (earlierVersion)
            File.WriteAllText(KeptFile(), "[" + string.Join(",", lines) + "]");
        else
            File.AppendAllText(KeptFile(), "{\"Type\": 4, \"IsPla");

        var back = Rejoined();
        back.Damage(mine, mine, 20, "Pebble Toss");
        Step();
        var again = Rejoined();

        Assert.Equal(3, again.Entries.Count);
        Assert.Equal(
            [.. Enumerable.Range(0, back.Entries.Count).Select(back.TextOf)],
            Enumerable.Range(0, again.Entries.Count).Select(again.TextOf).ToList()
        );
    }

    [Fact]
    public void A_board_that_comes_back_with_nothing_kept_or_a_log_it_cannot_read_begins_an_empty_log()
    {
        var back = Rejoined();
        Assert.Empty(back.Entries);

        var file = KeptFile();
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "[{\"Type\": ");
        Assert.Empty(Rejoined().Entries);
    }

    private string KeptFile() => Path.Combine(Folders.Data, KeptGameLog.FolderName, ((Guid)Model.gameID).ToString("N") + ".json");

    /// <summary>A new board's log of the same game, which takes up what was kept.</summary>
    private QuibGameLog Rejoined()
    {
        var fresh = new QuibGameLog
        {
            model = Model,
            manager = log.manager,
            playerTextColor = log.playerTextColor,
            opponentTextColor = log.opponentTextColor,
        };
        var keeper = new KeptGameLog { log = fresh };
        new SceneObject("BoardAgain").With(fresh, keeper).Spawn();
        keeper.Resume();
        return fresh;
    }

    private EntityComponent Card(EntityComponent zone, EntityID id, string name)
    {
        entities.Add(id, zone.OwningPlayerID, zone.EntityID);
        return entities.Introduce(
            id,
            EntityNames.Vexling,
            new([A.Name.Factory(new LocalizableText(name)), A.CardType.Factory(CardTypes.Vexling)])
        );
    }
}
