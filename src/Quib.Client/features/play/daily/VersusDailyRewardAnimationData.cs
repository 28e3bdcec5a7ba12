namespace jux.play;

/// <summary>Learns from the win animation of a daily cell that it has ended.</summary>
public sealed class VersusDailyRewardAnimationData : Behaviour
{
    public bool FinishedWinAnimation { get; private set; }

    /// <summary>Raised by the last frame of the win animation.</summary>
    public void Evt_FinishedWinAnimation() => FinishedWinAnimation = true;
}
