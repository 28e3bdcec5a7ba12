using System.Text;
using System.Text.Json;

namespace jux.playmat;

/// <summary>
/// The game log of the game in progress, kept on disk as it grows, so that a player who closed the window or lost the connection and
/// comes back to the game reads its whole log and record again: a board that rejoins is sent the game as it stands, not what
/// happened in it. It sits on the playmat beside the log, whose own object is put away while the log is closed. Only the current
/// game's log is kept; the log of any other game is removed when this one is first kept.
/// </summary>
public sealed class KeptGameLog : Behaviour
{
    public const string FolderName = "gamelog";

    private static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    [Authored]
    public QuibGameLog log = null!;

    private int keptCount;
    private bool othersRemoved;

    // Whether the file holds this board's lines so far, each whole on a line of its own, so that new ones are added to its end; the
    // first keeping of a board that took nothing up, or took up a file with a line cut short or of an earlier version, writes it anew.
    private bool fileIsOurs;

    private PlaymatGameModel? match => GetComponent<PlaymatProvider>()?.model ?? log.model;

    private static string folder => Path.Combine(Folders.Data, FolderName);

    private static string fileOf(GameID game) => Path.Combine(folder, ((Guid)game).ToString("N") + ".json");

    /// <summary>
    /// A board that rejoins the game takes up the lines kept of it, before the board was lost, ahead of any new one; a log that has
    /// lines already takes none.
    /// </summary>
    public void Resume()
    {
        if (log.Entries.Count > 0 || match is not { } game)
            return;
        var (lines, whole) = read(fileOf(game.gameID));
        foreach (var entry in lines)
            log.addLogItem(entry);
        log.ResumedTurn = lines.LastOrDefault(entry => entry.Type == GameLogActions.TurnUpdate);
        keptCount = log.Entries.Count;
        fileIsOurs = whole;
    }

    // The lines of a frame are kept once it has made them all, since a line may still be finished after it was added. Only the new
    // ones are written, each on a line of the file, so that keeping costs the same at the end of a long game as at its start.
    protected override void OnLateFrame()
    {
        if (log.Entries.Count == keptCount || match is not { IsSpectator: false } game)
            return;
        var from = fileIsOurs ? keptCount : 0;
        fileIsOurs = keep(fileOf(game.gameID), [.. log.Entries.Skip(from)], append: from > 0);
        keptCount = log.Entries.Count;
    }

    /// <summary>
    /// Writes the entries after what was kept, or in its place; a log that cannot be written leaves the game as it was, and is written
    /// anew the next time. False when it could not be written.
    /// </summary>
    private bool keep(string file, IReadOnlyList<GameLogEntry> entries, bool append)
    {
        var text = new StringBuilder();
        foreach (var entry in entries)
            text.Append(JsonSerializer.Serialize(Line.Of(entry), options)).Append('\n');
        try
        {
            Directory.CreateDirectory(folder);
            if (!othersRemoved)
            {
                othersRemoved = true;
                foreach (var other in Directory.EnumerateFiles(folder).Where(path => path != file))
                    File.Delete(other);
            }
            if (append)
                File.AppendAllText(file, text.ToString());
            else
            {
                var temporary = file + ".new";
                File.WriteAllText(temporary, text.ToString());
                File.Move(temporary, file, overwrite: true);
            }
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The game log could not be kept: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// The entries kept of a game, one on each line of the file, none when nothing was kept or what was kept cannot be read. A last
    /// line cut short, as by the end of the program while it was written, is left out; a file of an earlier version holds one list.
    /// Whole when each line of the file was read, so that new lines can follow them: after a line cut short they would be read as a
    /// part of it.
    /// </summary>
    private static (List<GameLogEntry> Entries, bool Whole) read(string file)
    {
        try
        {
            if (!File.Exists(file))
                return ([], true);
            var text = File.ReadAllText(file);
            if (text.TrimStart().StartsWith('['))
                return (JsonSerializer.Deserialize<List<Line>>(text, options)?.Select(line => line.Entry()).ToList() ?? [], false);
            var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            var entries = new List<GameLogEntry>(lines.Length);
            var whole = true;
            for (var index = 0; index < lines.Length; index++)
            {
                try
                {
                    if (JsonSerializer.Deserialize<Line>(lines[index], options) is { } line)
                        entries.Add(line.Entry());
                }
                catch (JsonException) when (index == lines.Length - 1)
                {
                    Log.Info("The last line of the kept game log was cut short, as by the end of the program while it was written.");
                    whole = false;
                }
            }
            return (entries, whole);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The kept game log could not be read: {exception.Message}");
            return ([], false);
        }
    }

    /// <summary>What an entry's sentence is made from; the match entities behind it belong to the board that wrote it.</summary>
    private sealed class Line
    {
        public GameLogActions Type;
        public bool IsPlayer;
        public string? Actor;
        public string? Other;
        public string? Source;
        public string? Target;
        public string? EffectName;
        public List<KeyValuePair<string, int>>? Numbers;
        public List<KeyValuePair<string, string>>? Words;
        public List<string>? JoinedNames;
        public bool Knockout;
        public bool FurtherHit;
        public bool IsSuddenDeath;
        public bool OpensGame;
        public bool MadeForThePlayer;

        public static Line Of(GameLogEntry entry) =>
            new()
            {
                Type = entry.Type,
                IsPlayer = entry.IsPlayer,
                Actor = entry.Actor,
                Other = entry.Other,
                Source = entry.Source,
                Target = entry.Target,
                EffectName = entry.EffectName,
                Numbers = entry.Numbers?.ToList(),
                Words = entry.Words?.ToList(),
                JoinedNames = entry.JoinedNames,
                Knockout = entry.Knockout,
                FurtherHit = entry.FurtherHit,
                IsSuddenDeath = entry.IsSuddenDeath,
                OpensGame = entry.OpensGame,
                MadeForThePlayer = entry.MadeForThePlayer,
            };

        public GameLogEntry Entry() =>
            new()
            {
                Type = Type,
                IsPlayer = IsPlayer,
                Actor = Actor,
                Other = Other,
                Source = Source,
                Target = Target,
                EffectName = EffectName,
                Numbers = Numbers is null ? null : new(Numbers),
                Words = Words is null ? null : new(Words),
                JoinedNames = JoinedNames,
                Knockout = Knockout,
                FurtherHit = FurtherHit,
                IsSuddenDeath = IsSuddenDeath,
                OpensGame = OpensGame,
                MadeForThePlayer = MadeForThePlayer,
            };
    }
}
