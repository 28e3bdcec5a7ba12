using System.Globalization;
using jux.ui;

namespace jux.playmat;

/// <summary>The animator flags that the blackouts and the slots of the viewers share.</summary>
public static class ViewerFlags
{
    /// <summary>A blackout or a slot is shown.</summary>
    public const string On = "On";

    /// <summary>The discard and prize blackouts deepen for a viewer.</summary>
    public const string Second = "Deep";

    /// <summary>A slot fades while its page turns.</summary>
    public const string Fade = "Fade";
}

/// <summary>The curve tags of the viewers' flights: a viewer's two tags, the lower first.</summary>
public static class ViewerPaths
{
    public const string Viewer = "PileViewer";

    public static readonly string[] DiscardPresent = [Viewer, "DiscardPresent"];
    public static readonly string[] DiscardReturn = [Viewer, "DiscardReturn"];
    public static readonly string[] LostZonePresent = [Viewer, "LostZonePresent"];
    public static readonly string[] LostZoneReturn = [Viewer, "LostZoneReturn"];
    public static readonly string[] PrizePresent = [Viewer, "PrizePresent"];
    public static readonly string[] PrizeReturn = [Viewer, "PrizeReturn"];

    /// <summary>A card that keeps to the viewer and glides to another of its places.</summary>
    public const string Settle = CompositeRevealSelectionCommand.SettleTag;

    /// <summary>Prizes fly to rows of three: the row tag is this and the row's number, from 2.</summary>
    public const string PrizeRowPrefix = "PrizeRow";

    public static string PrizeRow(int index) => PrizeRowPrefix + (index / 3 + 2).ToString(CultureInfo.InvariantCulture);

    public static Stack<string> Stack(params IEnumerable<string> tags) => new(tags);
}

/// <summary>What the pile viewers make alike: their buttons, their flights and the fading of their slots.</summary>
public static class PileViewerControls
{
    public static CommandListenableButton InstantiateDoneButton(Transform template, Transform parent, Vector3 position, float scale)
    {
        var done = template.Instantiate(parent).GetComponentOrThrow<CommandListenableButton>();
        done.SetText(L.LT(ViewerTexts.Done) ?? "");
        done.ResetClick();
        done.Transform.Position = position;
        done.Transform.LocalScale = Vector3.One * scale;
        return done;
    }

    public static CommandListenableCheckbox InstantiateCheckbox(Transform template, Transform parent, Vector3 position, float scale)
    {
        var checkbox = template.Instantiate(parent).GetComponentOrThrow<CommandListenableCheckbox>();
        checkbox.Transform.Position = position;
        checkbox.Transform.LocalScale = Vector3.One * scale;
        checkbox.SetText(L.LT(ViewerTexts.Stacked) ?? "");
        checkbox.SetChecked(GamePrefs.StackCards.Value);
        return checkbox;
    }

    /// <summary>A flight of the card along the viewer's path, from where it is drawn now to where the board puts it next.</summary>
    public static EntityCurveMotionCommand Motion(EntityComponent card, params IEnumerable<string> tags) =>
        new(card, ViewerPaths.Stack(tags));

    /// <summary>
    /// Plays the flights as secondary motions, each a frame after the one before, so that the cards leave one by one, and waits for
    /// all of them. It plays a copy: a forced close steps past the opening flights and lays out the return while they may still be
    /// starting.
    /// </summary>
    public static IEnumerator FlyOneAFrame(IEnumerable<EntityCurveMotionCommand> motions)
    {
        var playing = motions.ToList();
        foreach (var motion in playing)
        {
            motion.IsSecondary = true;
            motion.Play();
            yield return null;
        }
        foreach (var motion in playing)
            yield return motion;
    }

    public static void SetFade(SlottedGridLayout area, bool fade)
    {
        foreach (var slot in area.slots)
            slot.SetBool(ViewerFlags.Fade, fade);
    }
}
