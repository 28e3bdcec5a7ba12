namespace jux.playmat;

/// <summary>
/// One row of the game log list: a bubble on the player's side for the player's
/// own entries, on the opponent's for the others, as tall as its text.
/// </summary>
public sealed class GameLogListRenderer : Behaviour, IListItem
{
    /// <summary>Where the bubble is placed: it moves to the middle of the row, which hangs from the row's origin.</summary>
    [Authored]
    public SceneObject root = null!;

    [Authored]
    public PlayerAlignedGameLogRenderer gameLogBubble = null!;

    /// <summary>The bubble's height beyond its text's.</summary>
    [Authored]
    public int spritePadding = 45;

    /// <summary>Turns a row's height into the frame's scale.</summary>
    [Authored]
    public int scaleAdjustment = 100;

    private PlayerAlignedGameLogRenderer? item;
    private GameLogRenderer? gameLogRenderer;
    private ScalingItem? scalingItem;

    public bool Selected { get; set; }

    public int Index { get; set; }

    /// <summary>The side of the bubble in use.</summary>
    public GameLogRenderer? Side => gameLogRenderer;

    [NotCopied]
    public object? Data
    {
        get => scalingItem;
        set => SetData(value as ScalingItem);
    }

    public void SetData(ScalingItem? row)
    {
        if (ReferenceEquals(row, scalingItem))
            return;

        scalingItem = row;
        item?.SceneObject.Destroy();
        (item, gameLogRenderer) = (null, null);
        if (row?.Data is not GameLogListItem line)
            return;

        root.Transform.LocalPosition = row.Bounds.Center with { Z = root.Transform.LocalPosition.Z };
        item = gameLogBubble.Instantiate(root.Transform);
        // Drawn by whichever camera draws the list.
        item.SceneObject.OnLayer(SceneObject.Layer);
        item.Transform.LocalPosition = Vector3.Zero;
        var (unused, used) = line.fromUser ? (item.P2Renderer, item.P1Renderer) : (item.P1Renderer, item.P2Renderer);
        unused.SetActive(false);
        used.SetActive(true);
        gameLogRenderer = used.GetComponentOrThrow<GameLogRenderer>();

        var frame = gameLogRenderer.Frame;
        frame.LocalScale = frame.LocalScale with { Y = row.Bounds.Size.Y * scaleAdjustment + spritePadding };
        if (GetComponent<MonoElement>() is { } bounds)
            bounds.Size = row.Bounds.Size;
        gameLogRenderer.entry = line.logItem;
        gameLogRenderer.message.Text = SymbolTextUtil.ReplaceEnergySymbolText(
            line.localizedGameLog,
            SymbolTextUtil.SymbolTextTypes.Default
        );
    }
}
