namespace jux.playmat;

/// <summary>Which once-per-game power a token stands for.</summary>
public enum tokenType
{
    ZOToken = 0,
    BROLMToken = 1,
}

/// <summary>Whose token it is.</summary>
public enum PlaymatTokenOwner
{
    Player1 = 0,
    Player2 = 1,
}

/// <summary>
/// A player's token for a power that may be used once a game: it turns to its used side when the power is spent, and a player
/// who rejoins a match sees it used at once.
/// </summary>
public sealed class JuxPowerToken : Behaviour
{
    public const string Player1FlipParameter = "Player1Used";
    public const string Player2FlipParameter = "Player2Used";

    /// <summary>Shows the used side without the turn.</summary>
    public const string ReconnectParameter = "UsedOnReturn";

    /// <summary>Fired once the token's printed face is in place.</summary>
    public const string FaceLoadedTrigger = "FaceLoaded";

    [Authored]
    public tokenType TokenType;

    [Authored]
    public PlaymatTokenOwner Owner;

    /// <summary>Shows the printed face; it keeps its own material until the face has been fetched.</summary>
    [Authored]
    public MeshRenderer tokenMeshRenderer = null!;

    [Authored]
    public FetchAndStoreTexture tokenTexture = null!;

    [Authored(Optional = true)]
    public string materialPropertyName = ShaderProperty.MainTexture;

    [Authored(Optional = true)]
    public string localizedAssetLoadedTriggerName = FaceLoadedTrigger;

    [Authored(Optional = true)]
    public string reconnectBoolName = ReconnectParameter;

    private Animator? tokenAnimator;
    private string flipBoolToUse = Player1FlipParameter;

    public bool Flip { get; private set; }

    public void SetFlip(bool value)
    {
        if (value == Flip || !SceneObject.ActiveInHierarchy)
            return;
        Flip = value;
        if (!value)
            tokenAnimator?.SetBool(reconnectBoolName, false);
        tokenAnimator?.SetBool(flipBoolToUse, value);
    }

    public void setupAnimator(PlaymatProvider provider)
    {
        var attribute = TokenType == tokenType.ZOToken ? GameAttributes.EntityFlag202130 : GameAttributes.Flag203300;
        var zones =
            Owner == PlaymatTokenOwner.Player2 ? provider.model?.matchEntities?.Player2Zones : provider.model?.matchEntities?.Player1Zones;
        flipBoolToUse = Owner == PlaymatTokenOwner.Player2 ? Player2FlipParameter : Player1FlipParameter;
        if (zones?.Player?.GetAttribute(attribute).Value == true && MatchSetupModel.Current is { Reconnecting: true })
            tokenAnimator?.SetBool(reconnectBoolName, true);
    }

    protected override IEnumerator OnStartRoutine()
    {
        var provider = Finder.FindOrThrow<PlaymatProvider>();
        tokenAnimator = GetComponent<Animator>();
        while (provider.model?.matchEntities is null)
            yield return null;
        setupAnimator(provider);

        while (!tokenTexture.Complete)
            yield return null;
        if (tokenTexture.TextureAsset is { } face)
        {
            tokenMeshRenderer.Material.SetTexture(materialPropertyName, face);
            tokenAnimator?.SetTrigger(localizedAssetLoadedTriggerName);
        }
    }
}
