using static jux.challenge.PlayScreenSteps;
using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>
/// The play screen's branches: the steps that each kind of opponent leads to, each with the option that the wizard walks and the
/// validator that checks its choice. The trainer challenge's five steps show when the screen opens; the other branches' steps stand
/// in the places of its second, third and fourth, hidden until their kind of opponent is chosen.
/// </summary>
internal static class PlayScreenBranches
{
    /// <summary>The steps of a branch in the wizard's order, with their options and validators in the same order.</summary>
    internal abstract record Branch(StepParts[] Steps, PlayScreenOptionValidator[] Validators)
    {
        public PlayScreenOption[] Options { get; } = [.. Steps.Select(step => step.Object.RequireComponent<PlayScreenOption>())];
    }

    /// <summary>Opponent, kind of deck, deck, league and trainer; the opponent's step chooses the branch.</summary>
    internal sealed record TrainerBranch(
        StepParts[] Steps,
        PlayScreenOptionValidator[] Validators,
        OpponentTypeValidator OpponentValidator,
        PlayScreenOpponentPreview OpponentPreview
    ) : Branch(Steps, Validators);

    /// <summary>Against a player from the queue: a kind of game and a deck, then Play puts the player into the queue.</summary>
    internal sealed record VersusBranch(
        StepParts Format,
        StepParts Deck,
        VersusDeckOptionValidator DeckValidator,
        PlayScreenOptionValidator FormatValidator
    ) : Branch([Format, Deck], [FormatValidator, DeckValidator]);

    /// <summary>Against a friend: a kind of game and a deck as in versus, then the friend, to whom the challenge goes.</summary>
    internal sealed record FriendBranch(
        StepParts Format,
        StepParts Friend,
        PlayScreenOptionValidator FormatValidator,
        PlayScreenOptionValidator FriendValidator
    ) : Branch([Format, Friend], [FormatValidator, FriendValidator]);

    /// <summary>Against the computer: a kind of deck, a deck and how hard the computer plays, then Practise starts the game.</summary>
    internal sealed record PracticeBranch(
        StepParts Format,
        StepParts Deck,
        StepParts Difficulty,
        VersusDeckOptionValidator DeckValidator,
        PlayScreenOptionValidator FormatValidator,
        PlayScreenOptionValidator DifficultyValidator
    ) : Branch([Format, Deck, Difficulty], [FormatValidator, DeckValidator, DifficultyValidator]);

    internal static TrainerBranch Trainer()
    {
        var opponentValidator = new OpponentTypeValidator();
        var leagueValidator = new LeagueOptionValidator();
        var deckValidator = new TCDeckOptionValidator { leagueValidator = leagueValidator };
        PlayScreenOptionValidator[] validators =
        [
            opponentValidator,
            new DeckTypeOptionValidator { opponentValidator = opponentValidator },
            deckValidator,
            leagueValidator,
            new TrainerOptionValidator { deckValidator = deckValidator },
        ];

        var opponentPreview = new PlayScreenOpponentPreview
        {
            noOptionSelected = Data(ChallengeTexts.NoOpponent),
            playTesting = Data(ChallengeTexts.OpponentPractice),
            trainerChallenge = Data(ChallengeTexts.OpponentTrainer),
            randomBattle = Data(ChallengeTexts.OpponentRandom),
            friendBattle = Data(ChallengeTexts.OpponentFriend),
        };
        var deckStep = DeckStep("Deck", trainerDecks: true);
        var (marks, difficultyMarks) = DifficultyMarks("DifficultyMarks");
        var leaguePreview = new PlayScreenOptionLeaguePreview
        {
            difficultThings = difficultyMarks,
            noOptionSelected = Data(ChallengeTexts.NoLeague),
            goldLeague = Emblem(ChallengeTexts.GoldLeague, League.Gold),
            platinumLeague = Emblem(ChallengeTexts.PlatinumLeague, League.Platinum),
            cityLeague = Emblem(ChallengeTexts.CityLeague, League.CityChampionship),
            iconEndSize = ThumbSize / EmblemPixels,
        };
        var leagueEmblem = new SceneObject("LeagueEmblem").With(out TextureWidget emblemPicture).Inactive();
        leaguePreview.optionsSprite = new AssetBundleTexture { Texture = emblemPicture, RunOnStart = false };
        leagueEmblem.With(leaguePreview.optionsSprite);
        var portrait = Ui.Picture(null, ThumbSize, ThumbSize).Named("TrainerPortrait").Get(out TextureWidget portraitPicture);
        var trainerPreview = new PlayscreenTrainerPreview
        {
            noOptionSelected = Data(ChallengeTexts.NoTrainer),
            TrainerSprite = portraitPicture,
        };

        var steps = new[]
        {
            Step("Opponent", ChallengeTexts.StepOpponent, Icons.Versus, opponentPreview, null),
            Step("DeckType", ChallengeTexts.StepDeckType, Icons.Collection, DeckTypePreview(MatchSetupTypes.Opponent.PvE), null),
            deckStep,
            Step("League", ChallengeTexts.StepLeague, Icons.Trophy, leaguePreview, leagueEmblem),
            Step("Trainer", ChallengeTexts.StepTrainer, Icons.Player, trainerPreview, portrait),
        };
        foreach (var (step, validator) in steps.Zip(validators))
            step.Object.With(validator);
        // The difficulty stands at the end of the league's step, one mark for each step up from the easiest.
        AtStepEnd(steps[3], marks);
        return new(steps, validators, opponentValidator, opponentPreview);
    }

    internal static VersusBranch Versus(OpponentTypeValidator opponentValidator)
    {
        var formatValidator = new DeckTypeOptionValidator { opponentValidator = opponentValidator };
        var deckValidator = new VersusDeckOptionValidator { previousValidator = formatValidator };
        var format = Step("Format", ChallengeTexts.StepDeckType, Icons.Globe, DeckTypePreview(MatchSetupTypes.Opponent.PvP), null);
        var deck = DeckStep("VersusDeck", trainerDecks: false);
        BranchOption(format, formatValidator);
        BranchOption(deck, deckValidator);
        return new(format, deck, deckValidator, formatValidator);
    }

    internal static FriendBranch Friend(OpponentTypeValidator opponentValidator)
    {
        var formatValidator = new DeckTypeOptionValidator { opponentValidator = opponentValidator };
        var friendValidator = new FriendOptionValidator();
        var format = Step("FriendFormat", ChallengeTexts.StepDeckType, Icons.Globe, DeckTypePreview(MatchSetupTypes.Opponent.Friend), null);
        var friend = Step("Friend", ChallengeTexts.StepFriend, Icons.Friends, null, null, ChallengeTexts.NoFriend);
        BranchOption(format, formatValidator);
        BranchOption(friend, friendValidator);
        return new(format, friend, formatValidator, friendValidator);
    }

    internal static PracticeBranch Practice(OpponentTypeValidator opponentValidator)
    {
        var formatValidator = new DeckTypeOptionValidator { opponentValidator = opponentValidator };
        var deckValidator = new VersusDeckOptionValidator { previousValidator = formatValidator };
        var difficultyValidator = new DifficultyOptionValidator { opponentValidator = opponentValidator };
        var (marks, things) = DifficultyMarks("PracticeMarks");
        var difficultyPreview = new PlayScreenOptionDifficultyPreview
        {
            noOptionSelected = Data(ChallengeTexts.NoDifficulty),
            difficultThings = things,
            difficultyLocs = ChallengeTexts.Difficulties,
        };
        var format = Step(
            "PracticeFormat",
            ChallengeTexts.StepDeckType,
            Icons.Collection,
            DeckTypePreview(MatchSetupTypes.Opponent.PvE),
            null
        );
        var deck = DeckStep("PracticeDeck", trainerDecks: false);
        var difficulty = Step("Difficulty", ChallengeTexts.Difficulty, Icons.Bolt, difficultyPreview, null);
        AtStepEnd(difficulty, marks);
        BranchOption(format, formatValidator);
        BranchOption(deck, deckValidator);
        BranchOption(difficulty, difficultyValidator);
        return new(format, deck, difficulty, deckValidator, formatValidator, difficultyValidator);
    }
}
