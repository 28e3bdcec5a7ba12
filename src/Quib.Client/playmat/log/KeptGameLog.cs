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
        var lines = read(fileOf(game.gameID));
        foreach (var entry in lines)
            log.addLogItem(entry);
        log.ResumedTurn = lines.LastOrDefault(entry => entry.Type == GameLogActions.TurnUpdate);
        keptCount = log.Entries.Count;
    }

    // The lines of a frame are kept once it has made them all, since a line may still be finished after it was added.
    protected override void OnLateFrame()
    {
        if (log.Entries.Count == keptCount || match is not { IsSpectator: false } game)
            return;
        keep(fileOf(game.gameID), log.Entries);
        keptCount = log.Entries.Count;
    }

    /// <summary>Writes every entry in place of what was kept; a log that cannot be written leaves the game as it was.</summary>
    private void keep(string file, IReadOnlyList<GameLogEntry> entries)
    {
        try
        {
            Directory.CreateDirectory(folder);
            if (!othersRemoved)
            {
                othersRemoved = true;
                foreach (var other in Directory.EnumerateFiles(folder).Where(path => path != file))
                    File.Delete(other);
            }
            var temporary = file + ".new";
            File.WriteAllText(temporary, JsonSerializer.Serialize(entries.Select(Line.Of).ToList(), options));
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The game log could not be kept: {exception.Message}");
        }
    }

    /// <summary>The entries kept of a game, none when nothing was kept or what was kept cannot be read.</summary>
    private static List<GameLogEntry> read(string file)
    {
        try
        {
            if (!File.Exists(file))
                return [];
            return JsonSerializer.Deserialize<List<Line>>(File.ReadAllText(file), options)?.Select(line => line.Entry()).ToList() ?? [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The kept game log could not be read: {exception.Message}");
            return [];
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
            };
    }
}
