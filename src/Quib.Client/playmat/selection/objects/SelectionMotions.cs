using System.Globalization;

namespace jux.playmat;

/// <summary>The flights of cards that the player moves by choosing: the tags of their sequence stacks, and how they are flown.</summary>
public static class SelectionMotions
{
    /// <summary>The card glides from where it is drawn to where its areas now place it.</summary>
    public const string Standard = "SelectionSettle";

    public const string PullBack = "SelectionPullBack";
    public const string PullBackFromFormat = "SelectionPullBackFrom{0}";
    public const string Return = "SelectionReturn";
    public const string ReturnToFormat = "SelectionReturnTo{0}";
    public const string ReturnFromFormat = "SelectionReturnFrom{0}";
    public const string SwapOut = "SelectionSwapOut";
    public const string SwapOutFromFormat = "SelectionSwapOutFrom{0}";
    public const string ToTargetSelect = "SelectionToTargetSelect";
    public const string ToTargetSelectFromFormat = "SelectionToTargetSelectFrom{0}";

    /// <summary>A glide that only settles the card: a flight that comes after it takes the card over from where it has got to.</summary>
    public static EntityCurveMotionCommand PlayStandard(EntityComponent card)
    {
        var motion = new EntityCurveMotionCommand(card, new Stack<string>([Standard])) { GivesWay = true }.Play();
        motion.Execute();
        return motion;
    }

    /// <summary>A pulled-back card goes back to the zone that holds it.</summary>
    public static EntityCurveMotionCommand PlayReturn(EntityComponent card, Stack<string> sequenceStack)
    {
        sequenceStack.Clear();
        sequenceStack.Push(Return);
        sequenceStack.Push(format(ReturnToFormat, ZoneName(card)));
        return play(card, sequenceStack);
    }

    /// <summary>A pulled-back card that a click beside it puts away goes back to its zone from where it is shown.</summary>
    public static EntityCurveMotionCommand PlayPutAway(EntityComponent card, Stack<string> sequenceStack)
    {
        sequenceStack.Clear();
        sequenceStack.Push(format(ReturnFromFormat, CurveMotionProvider.GetLocationNameFor(card)));
        sequenceStack.Push(format(ReturnToFormat, ZoneName(card)));
        return play(card, sequenceStack);
    }

    public static EntityCurveMotionCommand PlaySwapOut(EntityComponent card) =>
        play(card, new Stack<string>([SwapOut, format(SwapOutFromFormat, CurveMotionProvider.GetLocationNameFor(card))]));

    public static EntityCurveMotionCommand PlayPullBack(EntityComponent card, Stack<string> sequenceStack)
    {
        sequenceStack.Clear();
        sequenceStack.Push(format(PullBackFromFormat, CurveMotionProvider.GetLocationNameFor(card)));
        sequenceStack.Push(PullBack);
        return play(card, sequenceStack);
    }

    /// <summary>The pulled-back card moves on to the target-select area; the caller steps the flight.</summary>
    public static EntityCurveMotionCommand ToTargetSelectArea(EntityComponent card) =>
        new(card, new Stack<string>([ToTargetSelect, format(ToTargetSelectFromFormat, CurveMotionProvider.GetLocationNameFor(card))]));

    /// <summary>The key of the zone under the card and everything it lies on.</summary>
    public static string ZoneName(EntityComponent card)
    {
        var zone = card;
        while (zone.Parent is { } parent && EntityUtil.IsCard(zone))
            zone = parent;
        return zone.Composition?.TryGetOne<NameData>()?.UnlocalizedName ?? "";
    }

    private static EntityCurveMotionCommand play(EntityComponent card, Stack<string> sequenceStack)
    {
        var motion = new EntityCurveMotionCommand(card, sequenceStack).Play();
        motion.Execute();
        return motion;
    }

    private static string format(string pattern, string name) => string.Format(CultureInfo.InvariantCulture, pattern, name);
}
