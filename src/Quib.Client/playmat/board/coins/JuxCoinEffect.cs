namespace jux.playmat;

/// <summary>
/// The coin of the flip effect. Its clip must call <see cref="Event_SetFlipping"/> and <see cref="Event_FlipComplete"/>: the flip
/// command waits for both.
/// </summary>
public sealed class JuxCoinEffect : Behaviour
{
    [Authored]
    public MultiAssetBundleMaterial coinFrontMaterial = null!;

    [Authored]
    public MultiAssetBundleMaterial coinBackMaterial = null!;

    [Authored]
    public float delayAfterFlip = 2f;

    public bool Player1 { get; set; }

    public bool Flipping { get; set; }

    public bool Flipped { get; set; }

    public float DelayAfterFlip => delayAfterFlip;

    public void LoadCoin(bool isPlayerOne)
    {
        if (MatchSetupModel.Current is not { } match)
            return;

        Player1 = isPlayerOne;
        if (CoinFaces.OfPlayer(match, isPlayerOne) is { } coin)
            LoadFromArchetypeID(coin);
    }

    // A coin that this client does not know flips with the default faces instead of ending the flip.
    public void LoadFromArchetypeID(ArchetypeID? coin) => CoinFaces.Load(coin, coinFrontMaterial, coinBackMaterial);

    public void Event_SetFlipping(int flipping) => Flipping = flipping != 0;

    public void Event_FlipComplete() => Flipped = true;
}
