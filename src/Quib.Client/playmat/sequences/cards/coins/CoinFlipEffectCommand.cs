namespace jux.playmat;

/// <summary>
/// One coin flipped over a card, with the faces of the card owner's coin. The coin is taken away after the flip, or left on the board until
/// the temporary effects are cleared.
/// </summary>
public sealed class CoinFlipEffectCommand(EntityID cardTarget, bool heads, bool destroyEffectOnCompletion) : Command
{
    public const string CoinEffectPath = "playmat/effects/CardCoin";

    public const string KeepEffectParameter = "KeepCoin";
    public const string HeadsParameter = "Heads";
    public const string PlayerOneParameter = "PlayerOne";
    public const string FlipTrigger = "Flip";

    public EntityID CardTarget => cardTarget;
    public bool Heads => heads;

    /// <summary>The coin's object while it lasts.</summary>
    public SceneObject? Effect { get; private set; }

    protected override IEnumerator execute()
    {
        var provider = PlaymatProvider.Find();
        var model = provider.model ?? throw new InvalidOperationException("A coin is flipped outside a match.");
        var card = model.matchEntities![cardTarget];
        var placed = new PlacedEffectCommand(card, CoinEffectPath, Layer.GameplayEffects, UseMinSpecEffect.TRUE).Play();
        placed.Execute();
        var effect = Effect = placed.Effect!;
        var isPlayerOne = card.OwningPlayerID == model.player1Account;
        var coin = effect.GetComponentInChildren<JuxCoinEffect>();
        coin?.LoadCoin(isPlayerOne);

        if (effect.GetComponentInChildren<Animator>() is { } animator)
        {
            animator.SetBool(KeepEffectParameter, !destroyEffectOnCompletion);
            animator.SetBool(HeadsParameter, heads);
            animator.SetBool(PlayerOneParameter, isPlayerOne);
            animator.SetTrigger(FlipTrigger);
        }

        if (!destroyEffectOnCompletion)
        {
            provider.TemporaryEffectDisplayObjects.Add(effect);
            yield break;
        }
        if (coin is null)
        {
            effect.Destroy();
            yield break;
        }
        while (!coin.Flipping)
            yield return null;
        while (coin.Flipping)
            yield return null;
        yield return new WaitForSeconds(coin.DelayAfterFlip);
        effect.Destroy();
    }
}
