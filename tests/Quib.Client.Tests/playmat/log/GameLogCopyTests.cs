using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.log;

/// <summary>Copying the game log of a match between Wren and Sable: what goes on the clipboard and where an export file may go.</summary>
public sealed class GameLogCopyTests : GameLogFixture
{
    /// <summary>Stands the managers that an export reads, and records two turns around an end-of-game entry, whose text is empty.</summary>
    private void RecordTwoTurnsForAnExport()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(new GlobalConfigModel(new ConfigFile(Path.Combine(Folders.Data, ConfigKeys.FileName))));
        Managers.AddComponent<KontagentManager>();
        Finder
            .FindOrThrow<FHWDataManager>()
            .Add(new DynamicVersionsModel(new DynamicVersions { VersionData = { [NoticeWire.Versions.Content] = "3" } }));
        var mine = Card(entities.Player1Zones.ActiveVexling!, "Dunedigger");
        var energy = Id(nextId++);
        entities.Add(energy, Player1, mine.EntityID);
        entities.Introduce(
            energy,
            EntityNames.Vexling,
            new([A.Name.Factory(new LocalizableText("Ember Shard")), A.CardType.Factory(CardTypes.Energy)])
        );
        Card(entities.Player2Zones.PrizePile!, null);
        Card(entities.Player1Zones.Deck!, "Hidden in the deck");
        log.StartTurn(entities.Player1Zones.Player!, 1);
        log.addLogItem(
            new GameLogEntry
            {
                Type = GameLogActions.EndOfGame,
                Words = new() { [""] = "" },
            }
        );
        log.StartTurn(entities.Player1Zones.Player!, 2);
    }

    [Fact]
    public void Copying_puts_the_log_the_board_and_the_versions_on_the_clipboard_with_face_down_cards_unnamed()
    {
        RecordTwoTurnsForAnExport();
        log.GetComponent<ExportGameLogButton>()!.Export();
        var text = Clipboard.GetText();

        Assert.Contains("  1. Wren begins turn 1.", text);
        Assert.Contains("  2. (no text)", text);
        Assert.Contains("  3. Wren begins turn 2.", text);
        Assert.Matches(
            @"Player 1 active: 1\n  1\. \| Dunedigger \|.*\| Vexling \|.*\| player\n"
                + @" \| Dunedigger \| attached:\n  1\.   \| Ember Shard \|.*\| Energy \|",
            text
        );
        Assert.Contains("Player 2 prizes: 1\n  1. face down\n", text);
        Assert.Contains("Player 1 deck: 1\n", text);
        Assert.DoesNotContain("Hidden in the deck", text);
        Assert.Contains($"Client: {ClientVersionInfo.Version}", text);
        Assert.Contains("Cards revision: 3.", text);
        Assert.Contains($"Game: {PlaymatProvider.Find().model!.gameID}", text);
    }

    /// <summary>
    /// The opponent's drawn card keeps its id when it is played later, face up: a copy of the log tells of the draw as face down still,
    /// as its line does, and names the card only where it was played.
    /// </summary>
    [Fact]
    public void A_copy_tells_of_a_hidden_draw_as_face_down_after_the_card_drawn_has_been_played()
    {
        RecordTwoTurnsForAnExport();
        var drawn = Card(entities.Player2Zones.Hand!, name: null);
        log.DrawCard(drawn);
        entities.Introduce(
            drawn.EntityID,
            EntityNames.Trainer,
            new([A.Name.Factory(new LocalizableText("Gritpig Charm")), A.CardType.Factory(CardTypes.TrainerCard)])
        );
        log.PlayTrainer(drawn);

        log.GetComponent<ExportGameLogButton>()!.Export();
        var text = Clipboard.GetText();
        Assert.Matches(@"  4\.  Sable draws a card\.\n  source: \| face-down card of the opponent", text);
        Assert.Matches(@"  5\.  [^\n]*Gritpig Charm[^\n]*\n  source: \| Gritpig Charm \|", text);
    }

    /// <summary>
    /// The log part of a copy is read in the player's language, its opening and closing lines and an entry without text too.
    /// </summary>
    [Fact]
    public void A_copy_made_in_Russian_opens_and_closes_its_log_in_Russian()
    {
        TextLocalization.CurrentLocale = TextLocalization.Locale.ru_RU;
        AddTextsOf("ru_RU");
        RecordTwoTurnsForAnExport();

        log.GetComponent<ExportGameLogButton>()!.Export();
        var text = Clipboard.GetText();

        Assert.StartsWith("=== Журнал партии ===\n  1. Wren начинает ход 1.\n  2. (без текста)\n", text);
        Assert.Contains("  3. Wren начинает ход 2.\n=== Конец журнала партии ===\n", text);
        Assert.DoesNotContain("Game log", text);
    }

    [Theory]
    [InlineData("Wren/../../x", "Wren_______x")]
    [InlineData("..", "__")]
    [InlineData("2026/12/29 01:05:00", "2026_12_29 01_05_00")]
    [InlineData("Ник Wren", "Ник Wren")]
    public void An_export_file_name_keeps_to_its_folder(string raw, string safe) =>
        Assert.Equal(safe, ExportGameLogCommand.SafeFileName(raw));
}
