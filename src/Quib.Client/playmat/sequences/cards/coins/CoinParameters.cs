namespace jux.playmat;

/// <summary>The parameters of the players' coins and of the opening coin-flip dialog that the sequences set.</summary>
public static class CoinParameters
{
    /// <summary>On a player's coin: it shows the result of the opening flip.</summary>
    public const string HeadsResult = "HeadsResult";

    /// <summary>On a player's coin: it is shown beside the prizes.</summary>
    public const string CoinShown = "CoinShown";

    /// <summary>On a player's coin: the opening flip is displayed over it.</summary>
    public const string CoinFlipDisplay = "CoinFlipDisplay";

    /// <summary>On the opening dialog: heads or tails has been called.</summary>
    public const string CoinChoiceMade = "CoinChoiceMade";

    /// <summary>On the opening dialog: the winner has chosen to go first or second.</summary>
    public const string GoFirstChoiceMade = "GoFirstChoiceMade";

    /// <summary>Sets a bool on the animator of the object, when it has one.</summary>
    public static void Set(Behaviour on, string parameter, bool value) =>
        on.SceneObject.GetComponent<Animator>()?.SetBool(parameter, value);
}
