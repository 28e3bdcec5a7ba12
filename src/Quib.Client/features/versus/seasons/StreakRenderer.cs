using System.Globalization;

namespace jux.versus;

/// <summary>
/// Shows the player's versus win streak, and celebrates when a streak of wins has grown since the season points were last shown.
/// It stands where the finder looks, so that an account update that carries the streak redraws it.
/// </summary>
public sealed class StreakRenderer : Behaviour
{
    public const string CelebrationClip = "Celebrate";

    /// <summary>The argument of the streak text when there is no run of wins.</summary>
    public const string NoStreak = "0";

    /// <summary>A single win is no streak worth a celebration.</summary>
    private const int CelebratedFrom = 2;

    [Authored]
    public JuxFTPTextArea streakLabel = null!;

    [Authored]
    public ClipPlayer streakParticles = null!;

    private TransitionManager transitionManager = null!;

    protected override void OnCreate() => transitionManager = TransitionManager.Find();

    protected override IEnumerator OnStartRoutine()
    {
        while (transitionManager.ZidoduzuFading())
            yield return null;
        UpdateLabel();
    }

    public void UpdateLabel()
    {
        var account = UserModel.User()?.Account;
        var streak = account?.Attributes.GetAttribute(GameAttributes.Streak).Value;
        var length = streak is { WinStreak: true } ? streak.StreakLength.ToString(CultureInfo.InvariantCulture) : NoStreak;
        streakLabel.Text = L.LT(VersusTexts.Streak, length);
        if (streak is null)
            return;
        var seasonPoints = account!.Attributes.GetAttribute(GameAttributes.SeasonPoints).Value ?? 0;
        var lastShown = GameAccountSettings.Instance[GameAccountSettings.LastKnownSeasonPointTotalKey].Value;
        if (streak.WinStreak && lastShown < seasonPoints && streak.StreakLength >= CelebratedFrom)
            streakParticles.Play(CelebrationClip);
    }
}
