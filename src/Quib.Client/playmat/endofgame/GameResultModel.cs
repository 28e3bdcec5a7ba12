namespace jux.playmat;

/// <summary>The result of the game just finished, as every later step of the end of a match reads it.</summary>
public sealed class GameResultModel(string n = GameResultModel.Name) : NamedModel(n)
{
    public const string Name = "GameResultModel";

    public bool LostMatch { get; set; }
    public bool WonMatch { get; set; }

    /// <summary>Neither a winner nor a loser was named.</summary>
    public bool WasError { get; set; }

    public int Score { get; set; }
    public int StarsScore { get; set; }
    public int PointsToNextStar { get; set; }
    public int Stars { get; set; }
    public float DifficultyMultiplier { get; set; }

    /// <summary>Run when the match is left, in place of going to the usual next scene.</summary>
    public Command? PendingCommand { get; set; }

    public Dictionary<string, LocalizableText>? InfoMap { get; set; }

    /// <summary>The parameters that make up a trainer-challenge score, each with the text key of its label.</summary>
    public Dictionary<string, string> ScoreBonusKeys { get; } =
        GameCompletedMessageUtil.ScoreBonusKeys.ToDictionary(key => key, key => "eog.bonus." + key.ToLowerInvariant());

    public static GameResultModel? Current => Finder.TryFind<FHWDataManager>()?.Get(Name) as GameResultModel;
}
