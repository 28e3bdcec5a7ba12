namespace jux.playmat;

/// <summary>
/// The paths of attacks. A lifted attacker dives from the select area back to its place and strikes on the way; an attacker that stays
/// in its place lunges toward its target and comes back. Each carries the moments at which its hits land and its projectiles leave.
/// </summary>
public static class AttackPaths
{
    public const string Strike = CardPaths.Folder + "/AttackStrike";
    public const string Lunge = CardPaths.Folder + "/AttackLunge";
    public const string Fall = CardPaths.Folder + "/KnockoutFall";
    public const string ConfusedReturn = CardPaths.Folder + "/ConfusedReturn";

    private const float StrikeSeconds = 0.5f;
    private const float LungeSeconds = 0.55f;
    private const float FallSeconds = 0.45f;

    /// <summary>The frame, at the rate of paths, at which an attack lets go of its projectiles and the one at which it strikes.</summary>
    private const int ReleaseFrame = 6;

    private const int StrikeFrame = 9;

    [Template(Strike, AttackKeys.AttackStep)]
    [Template(Strike + "Active", AttackKeys.ActiveStrikeStep)]
    [Template(Strike + "Exit", AttackKeys.ExitStep)]
    [Template(Strike + "Bench", AttackKeys.BenchStrikeStep)]
    public static SceneObject BuildStrike(string step) => strike("Strike" + step, [step]);

    /// <summary>
    /// The other player's attacker, brought forward by its attack, dives from there back to its place as the player's does.
    /// </summary>
    [Template(Strike + "Presented", AttackKeys.AttackStep)]
    [Template(Strike + "PresentedActive", AttackKeys.ActiveStrikeStep)]
    public static SceneObject BuildPresentedStrike(string step) =>
        strike("PresentedStrike" + step, [step, PathTags.Player2SideTag, ConditionKeys.FromTargetSelect]);

    private static SceneObject strike(string name, string[] flavors) =>
        path(
            name,
            [
                (0f, Vector3.Zero),
                (StrikeSeconds * 0.35f, new Vector3(0f, 0.25f, 0.2f), Easing.OutSine),
                (StrikeSeconds * 0.6f, new Vector3(0f, -0.05f, 1.12f), Easing.InCubic),
                (StrikeSeconds, new Vector3(0f, 0f, 1f), Easing.OutBack),
            ],
            flavors,
            SoundIds.Hit
        );

    /// <summary>Out to the target and back: the attacker's place is where it ends.</summary>
    [Template(Lunge, AttackKeys.AttackStep)]
    [Template(Lunge + "Active", AttackKeys.ActiveStrikeStep)]
    public static SceneObject BuildLunge(string step) =>
        path(
            "Lunge" + step,
            [
                (0f, Vector3.Zero),
                (LungeSeconds * 0.25f, new Vector3(0f, 0.04f, -0.06f), Easing.OutSine),
                (LungeSeconds * 0.5f, new Vector3(0f, 0.02f, 0.45f), Easing.InCubic),
                (LungeSeconds, Vector3.Zero, Easing.OutCubic),
            ],
            [step, PathTags.Player2SideTag],
            SoundIds.Hit
        );

    [Template(Fall)]
    public static SceneObject BuildFall() =>
        path(
            "KnockoutFall",
            [
                (0f, Vector3.Zero),
                (FallSeconds * 0.3f, new Vector3(0f, 0.15f, 0.1f), Easing.OutSine),
                (FallSeconds, new Vector3(0f, 0f, 1f), Easing.InCubic),
            ],
            [AttackKeys.KnockoutFall],
            SoundIds.Place
        );

    /// <summary>A confused card goes back from the select area; its damage lands half way.</summary>
    [Template(ConfusedReturn)]
    public static SceneObject BuildConfusedReturn() =>
        path(
            "ConfusedReturn",
            [
                (0f, Vector3.Zero),
                (StrikeSeconds * 0.5f, new Vector3(0f, 0.2f, 0.5f), Easing.OutSine),
                (StrikeSeconds, new Vector3(0f, 0f, 1f), Easing.InSine),
            ],
            [ConditionKeys.FromTargetSelect, ConditionKeys.ReturnStep],
            SoundIds.Hit
        );

    /// <summary>A path whose clip moves it through these places, with its flavours, its sound at the strike and its moments.</summary>
    private static SceneObject path(string name, Keyframe<Vector3>[] moves, string[] flavors, string sound) =>
        new SceneObject(name).With(
            new fhw.core.paths.Path { Scale = 1f },
            new ClipPlayer(
                new AnimationClip(name).Animate("", static (fhw.core.paths.Path path, Vector3 position) => path.Position = position, moves)
            ),
            new PathAnimator { StartTransform = GlobalTransform.IdentityTransform, EndTransform = GlobalTransform.IdentityTransform },
            new JuxTemplateByFlavorsMetaData { Metadata = new FlavorListMetadata(flavors) },
            new PathEvents
            {
                Events =
                [
                    new(AttackKeys.ReleaseEvent, ReleaseFrame),
                    new(AttackKeys.StrikeEvent, StrikeFrame),
                    new(AttackKeys.ImpactEvent, StrikeFrame),
                    new(AttackKeys.DamageEvent, StrikeFrame),
                ],
            },
            new PathPlayAudio { AudioClip = sound, PlayAtFrame = StrikeFrame }
        );
}
