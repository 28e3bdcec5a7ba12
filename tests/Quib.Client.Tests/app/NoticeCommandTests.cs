/*
 * Follows the command that applies network thresholds from a server message. It stays pending
 * while the sign-in scene is loaded, leaving the message center at its defaults, and finishes once
 * the landing page has replaced that scene.
 */
using fhw.core.keshServer;

namespace Quib.Client.Tests.app;

public sealed class NoticeCommandTests : ClientFixture
{
    [Theory]
    [InlineData(5, 5)]
    [InlineData(null, 3)]
    public void The_latency_thresholds_apply_once_the_player_has_left_the_sign_in_screen(int? disconnectCount, int expectedCount)
    {
        foreach (var scene in new[] { SceneNames.Login, SceneNames.LandingPage })
            SceneLoader.Register(scene, () => []);
        var messageCenter = Managers.AddComponent<MessageCenterBehaviour>();
        SceneLoader.Load(SceneNames.Login);
        Step(2);

        var message = new NetworkStatusIndicatorConfiguration
        {
            PingWarningThreshold = 400,
            PingErrorThreshold = 900,
            ThresholdManualSetting = 7,
            ThresholdProceduralSetting = disconnectCount,
        };
        var applying = CommandUtil.Execute(new ApplyNetworkStatusConfigurationCommand(message));
        Step(3);
        // 80000 and 3000 are the values before the command applies; three steps on the sign-in
        // scene must not change them.
        Assert.Equal((false, 80000, 3000), (applying.IsDone, messageCenter.PingErrorThreshold, messageCenter.PingWarningThreshold));

        SceneLoader.Load(SceneNames.LandingPage);
        StepUntil(() => applying.IsDone, 1f, "the thresholds to apply");
        Assert.Equal(
            (900, 400, expectedCount),
            (messageCenter.PingErrorThreshold, messageCenter.PingWarningThreshold, messageCenter.PingDisconnectCount)
        );
    }
}
