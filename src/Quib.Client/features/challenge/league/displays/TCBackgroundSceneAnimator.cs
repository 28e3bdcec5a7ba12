namespace jux.challenge;

/// <summary>
/// Steps the league hall's background on: each league's background is followed by the reward background, and after the final league
/// the first comes back. Meant for the scene's animation events.
/// </summary>
public sealed class TCBackgroundSceneAnimator : Behaviour
{
    public int defaultLeague = 1;
    public int finalLeague = 4;
    public int rewardAnimState = 5;
    public string backgroundsKey = "Background";

    public Animator animator { get; private set; } = null!;
    public int currentState { get; private set; }
    public int currentLeague { get; private set; }

    protected override void OnCreate()
    {
        animator = SceneObject.RequireComponent<Animator>();
        animator.SetInt(backgroundsKey, defaultLeague);
        currentState = currentLeague = defaultLeague;
    }

    public void AdvanceBackgroundForTCLeague()
    {
        int value;
        if (currentLeague == finalLeague)
            value = currentState = currentLeague = 1;
        else if (currentState == rewardAnimState)
            value = currentState = currentLeague = currentLeague + 1;
        else
            value = currentState = rewardAnimState;
        animator.SetInt(backgroundsKey, value);
    }
}
