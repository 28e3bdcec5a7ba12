namespace jux.playmat;

/// <summary>
/// The effects of cards that attach to creatures, come off them and move between them. Each follows its card: the copy of the card flies
/// whole while the ghost anchor is active, the card itself shows while the card anchor is, and a ring of light marks the landing.
/// </summary>
public static class AttachEffects
{
    /// <summary>As long as a card's flight onto a creature.</summary>
    private const float FlightSeconds = 0.35f;

    /// <summary>A pip leaves its creature quickly and is whole again when it lands.</summary>
    private const float LiftOffSeconds = 0.1f;

    private const float SettleSeconds = 0.15f;
    private const float RingPixels = 150f;
    private const float RingLift = 0.2f;

    [Template(AttachTags.EnergyAttachEffect)]
    private static SceneObject energyAttach() => attach("EnergyAttach", Palette.Selectable);

    [Template(AttachTags.ToolAttachEffect)]
    private static SceneObject toolAttach() => attach("ToolAttach", Palette.Brass);

    [Template(AttachTags.EnergyDetachEffect)]
    private static SceneObject energyDetach() => detach("EnergyDetach");

    [Template(AttachTags.ToolDetachEffect)]
    private static SceneObject toolDetach() => detach("ToolDetach");

    [Template(AttachTags.EnergyTransferEffect)]
    private static SceneObject energyTransfer() => transfer("EnergyTransfer", Palette.Selectable);

    [Template(AttachTags.ToolTransferEffect)]
    private static SceneObject toolTransfer() => transfer("ToolTransfer", Palette.Brass);

    /// <summary>The whole card flies; on landing it is a pip, and the ring glows where it lands.</summary>
    private static SceneObject attach(string name, Color glow) =>
        effect(
                name,
                glow,
                new AnimationClip(name)
                    .Activate(AttachTags.GhostAnchor, (0f, true), (FlightSeconds, false))
                    .Activate(AttachTags.CardAnchor, (0f, false), (FlightSeconds, true))
                    .Fade(
                        "Ring",
                        (0f, 0f),
                        (FlightSeconds, 0f),
                        (FlightSeconds + SettleSeconds / 2f, 1f),
                        (FlightSeconds + SettleSeconds, 0f)
                    ),
                FlightSeconds + SettleSeconds
            )
            .With(landingTriggers());

    /// <summary>The pip lifts off, flies as a pip, and is left whole where it lands.</summary>
    private static SceneObject detach(string name) =>
        effect(
            name,
            Palette.MutedText,
            new AnimationClip(name)
                .Activate(AttachTags.GhostAnchor, (0f, true), (LiftOffSeconds, false))
                .Activate(AttachTags.CardAnchor, (0f, true))
                .Fade("Ring", (0f, 1f), (LiftOffSeconds * 2f, 0f)),
            LiftOffSeconds
        );

    /// <summary>The card crosses as it is, in a ring of light.</summary>
    private static SceneObject transfer(string name, Color glow) =>
        effect(
            name,
            glow,
            new AnimationClip(name).Fade("Ring", (0f, 1f), (FlightSeconds, 1f), (FlightSeconds + SettleSeconds, 0f)),
            FlightSeconds + SettleSeconds
        );

    private static SceneObject effect(string name, Color glow, AnimationClip clip, float blockSeconds) =>
        new SceneObject(
            name,
            new SceneObject(AttachTags.GhostAnchor).Inactive(),
            new SceneObject(AttachTags.CardAnchor),
            BoardPrint.Flat("Ring", Ui.Sprite(Sprites.Halo, RingPixels, RingPixels, glow)).At(0f, RingLift, 0f)
        ).With(
            new ClipPlayer(clip) { PlayAutomatically = true },
            new UnblockAfterDuration { Duration = blockSeconds },
            new DestroyAfterDuration { Duration = clip.Length + SettleSeconds }
        );

    /// <summary>Whose card lands where: the commands set one of these, and each lands the same way.</summary>
    private static Animator landingTriggers()
    {
        var controller = new AnimatorController();
        foreach (
            var trigger in (string[])
                [
                    AttachTags.Player1ActiveTrigger,
                    AttachTags.Player1BenchTrigger,
                    AttachTags.Player2ActiveTrigger,
                    AttachTags.Player2BenchTrigger,
                ]
        )
            controller.Parameter(trigger, ParameterKind.Trigger);
        return new Animator(controller.State(new AnimationClip("Landing")));
    }
}
