namespace Quib.Journeys.Tutorial;

/// <summary>The achievement dialog's steps.</summary>
internal static class AchievementDialogSteps
{
    /// <summary>Waits until the dialog stands with its badge and the badge's picture has come or failed to.</summary>
    public static AchievementBadge WaitForTheBadge(this Player player)
    {
        player.WaitUntil(() => World.FindComponent<AchievementBadge>() is not null, seconds: 20f);
        var badge = World.FindComponent<AchievementBadge>()!;
        player.Stage.KeepRealTimeWhile(() => !badge.picture.RequestLoaded);
        player.WaitUntil(() => badge.picture.RequestLoaded);
        player.Wait(0.5f);
        return badge;
    }
}
