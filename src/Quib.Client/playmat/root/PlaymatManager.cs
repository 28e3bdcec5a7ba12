namespace jux.playmat;

/// <summary>The board's anchors: both players' piles and the areas that belong to no one.</summary>
public sealed class PlaymatManager : Behaviour
{
    [Authored]
    public EntityObject OutOfPlayLayout = null!;

    [Authored]
    public EntityObject StadiumLayout = null!;

    [Authored]
    public EntityObject ActiveTrainerLayout = null!;

    [Authored]
    public Transform Player1Coin = null!;

    [Authored]
    public Transform Player2Coin = null!;

    [Authored]
    public PlayerPiles player2Piles = new();

    [Authored]
    public PlayerPiles player1Piles = new();

    /// <summary>The flashes behind each side, off until an effect lights them.</summary>
    [Authored(Optional = true)]
    public Renderer? Player1Bang;

    [Authored(Optional = true)]
    public Renderer? Player2Bang;

    public PlayerPiles PilesOf(bool player1) => player1 ? player1Piles : player2Piles;

    protected override void OnCreate()
    {
        if (Player1Bang is null)
            return;

        Player1Bang.Enabled = false;
        Player2Bang?.Enabled = false;
    }
}
