namespace jux.tutorial;

/// <summary>How far a new player has come. The account stores the number.</summary>
public enum FunnelState
{
    UNSET,
    TutorialGame1Intro,
    TutorialGame1,
    TutorialGame2Intro,
    TutorialGame2,
    Training,
    OpenBooster,
    OutOfFunnel,
    TrainingIntro = 50,
}
