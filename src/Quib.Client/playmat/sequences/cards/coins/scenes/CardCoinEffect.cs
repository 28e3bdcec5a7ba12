/*
 * Builds the coin that CoinFlipEffectCommand places over a card by its effect path. An animator
 * rests in Waiting until the flip trigger, then plays one of two spins chosen by the heads bool.
 * Events in the spin clip report to JuxCoinEffect, whose Flipping state the command polls.
 */
namespace jux.playmat;

/// <summary>A coin that spins over a card and lands on the side it is told, in the faces of the card owner's coin.</summary>
public static class CardCoinEffect
{
    private const float CoinSize = 1.2f;
    private const float Lift = 1.5f;
    private const float SpinSeconds = 0.9f;
    /// <summary>
    /// 1440 degrees is four whole turns, so the coin ends as it began; 1620 is four and a half,
    /// which ends it half a turn over.
    /// </summary>
    private const float HeadsTurns = 1440f;
    private const float TailsTurns = 1620f;

    [Template(CoinFlipEffectCommand.CoinEffectPath)]
    private static SceneObject cardCoin()
    {
        // The child's name must stay "Coin", since the spin clips rotate it by that name.
        var root = new SceneObject(
            "CardCoin",
            new SceneObject(
                "Coin",
                BundleQuad.Build("Front", CoinSize, CoinSize, CoinFaces.DefaultFront, ArtNames.CoinHeads, out var front),
                BundleQuad.Build("Back", CoinSize, CoinSize, CoinFaces.DefaultBack, ArtNames.CoinTails, out var back).Rotated(-90f)
            ).At(0f, Lift, 0f)
        );
        // The trigger picks its branch by the heads bool, so the bool has to be set before the
        // trigger, as CoinFlipEffectCommand does.
        var controller = new AnimatorController()
            .Parameter(CoinFlipEffectCommand.KeepEffectParameter, ParameterKind.Bool)
            .Parameter(CoinFlipEffectCommand.HeadsParameter, ParameterKind.Bool)
            .Parameter(CoinFlipEffectCommand.PlayerOneParameter, ParameterKind.Bool)
            .Parameter(CoinFlipEffectCommand.FlipTrigger, ParameterKind.Trigger)
            .State("Waiting", new AnimationClip("Waiting"))
            .To("Heads", When.Trigger(CoinFlipEffectCommand.FlipTrigger), When.True(CoinFlipEffectCommand.HeadsParameter))
            .To("Tails", When.Trigger(CoinFlipEffectCommand.FlipTrigger), When.False(CoinFlipEffectCommand.HeadsParameter))
            .State(spin("Heads", HeadsTurns))
            .State(spin("Tails", TailsTurns));
        return root.With(
            new JuxCoinEffect
            {
                coinFrontMaterial = front,
                coinBackMaterial = back,
                delayAfterFlip = 1f,
            },
            new Animator(controller)
        );
    }

    /// <summary>
    /// The flipping events carry 1 at the start and 0 at 0.9 seconds. CoinFlipEffectCommand waits
    /// for Flipping to go on and then off before it removes the coin, so both are needed.
    /// </summary>
    private static AnimationClip spin(string name, float degrees) =>
        new AnimationClip(name)
            .Rotate("Coin", (0f, Vector3.Zero), (SpinSeconds, new Vector3(0f, 0f, degrees), Easing.OutCubic))
            .Event(0f, nameof(JuxCoinEffect.Event_SetFlipping), 1)
            .Event(SpinSeconds, nameof(JuxCoinEffect.Event_SetFlipping), 0)
            .EventAtEnd(nameof(JuxCoinEffect.Event_FlipComplete));
}
