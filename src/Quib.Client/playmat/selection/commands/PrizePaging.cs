namespace jux.playmat;

/// <summary>How a prize pile's click handler pages: how far its two buttons move the shown prizes, and how many it shows at once.</summary>
public readonly record struct PrizePaging(int Forward, int Backward, int Shown)
{
    /// <summary>A row of prizes, paged a whole row at a time.</summary>
    public static PrizePaging ByRow(int prizes) => new(prizes, -prizes, prizes);

    /// <summary>The paging that the scene gave the handler, so that a choice which changes it can put it back.</summary>
    public static PrizePaging Of(PrizeCardClickHandler? handler) =>
        handler is null
            ? default
            : new(handler.IncrementButton?.AmountToShift ?? 0, handler.DecrementButton?.AmountToShift ?? 0, handler.DefaultPrizeCount);

    public void ApplyTo(PrizeCardClickHandler? handler)
    {
        if (handler is null)
            return;
        if (handler.IncrementButton is { } forward)
            forward.AmountToShift = Forward;
        if (handler.DecrementButton is { } backward)
            backward.AmountToShift = Backward;
        handler.DefaultPrizeCount = Shown;
    }
}
