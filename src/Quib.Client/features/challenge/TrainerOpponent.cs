using System.Globalization;
using jux.code.jux.gameModules.abtesting;
using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>The computer trainer of one match, as the match set-up and the intro show them.</summary>
public sealed class TrainerOpponent(TrainerInfo? trainer, ScenarioID matchID)
{
    public const string DefaultImage = ArtNames.DefaultTrainer;

    public TrainerOpponent(TrainerChallengeScenario league, TrainerChallengeScenario match)
        : this(match.Trainer, match.ID)
    {
        computeSmackTalk(league, match);
        Deck = match.Deck;
        Score = Stars = match.Stars;
    }

    /// <summary>A trainer's portrait by its picture name; the default trainer's for none.</summary>
    public static Texture? PortraitOf(string? image) =>
        Resources.Load<Texture>(
            string.Format(CultureInfo.InvariantCulture, ArtNames.TrainerPortraitPattern, (image ?? DefaultImage).ToLowerInvariant())
        );

    public string? Name => trainer?.Name?.DisplayText;

    /// <summary>The text key of the trainer's name, by which a trainer of the training run is known.</summary>
    public string? NameKey => trainer?.Name?.ID;
    public string? Bio => trainer?.Bio?.DisplayText;
    public string Image => trainer?.Image ?? DefaultImage;
    public ScenarioID? MatchID => trainer is null ? null : matchID;
    public int Score { get; }
    public int Stars { get; }
    public DeckRecord? Deck { get; set; }

    /// <summary>The stem of the taunts' text keys, for a trainer without banter.</summary>
    public string? SmackTalk { get; private set; }

    public List<LocalizableText>? BanterText { get; set; }
    public string? MatchRequestName => trainer?.Name is { } name ? LocaleNames.AIName(name.ID.Trim('$')) : null;

    private void computeSmackTalk(TrainerChallengeScenario league, TrainerChallengeScenario match)
    {
        if (Finder.FindOrThrow<JuxABTestCohortGroups>().HasCohortFeature(JuxABTestCohortGroups.CohortFeature.NewTrainerChallenge))
        {
            BanterText = match.BanterText;
            return;
        }

        var word = (League)league.Order switch
        {
            League.Gold => "gold",
            League.Platinum => "platinum",
            League.CityChampionship => "city",
            _ => "",
        };
        SmackTalk = $"league.{word}.taunt{match.Order}";
    }
}
