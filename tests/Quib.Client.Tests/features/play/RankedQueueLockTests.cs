/*
 * Signs a player in with a given number of finished games, shows a radio button guarded by
 * UserMinGamesPlayedLock, and checks the lock's effect on it. The player's attributes are set
 * before the row is shown. The lock is handed the widgets it governs: the checkbox, the lock icon,
 * the count, the tooltip and the sprites to fade.
 */
namespace Quib.Client.Tests.features.play;

/// <summary>The ranked kind of game opens after five finished games; until then a lock says how many are still to play.</summary>
public sealed class RankedQueueLockTests : ThemedFixture
{
    /// <summary>
    /// The count left is five less the games played: none recorded gives 5, four give 1. From five
    /// on the kind is open, and twelve behaves just like five.
    /// </summary>
    [Theory]
    [InlineData(null, false, "5")]
    [InlineData(4, false, "1")]
    [InlineData(5, true, "")]
    [InlineData(12, true, "")]
    public void The_ranked_kind_is_locked_with_the_games_still_to_play_until_five_are_finished(int? played, bool open, string left)
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        var attributes = new MutableAttributes();
        // With null the attribute is left out altogether, not set to zero, which covers a player
        // who has no such record yet.
        if (played is { } games)
            attributes.SetAttribute(GameAttributes.GamesPlayed, games);
        SignInWren(attributes);
        var radio = Ui.Radio(VersusQueueTypeDropDown.LabelKeyPrefix + "modified");
        var note = Ui.Box("Note", 100f, 32f).Solid().With(out BasicStringUITooltipReceiver tooltip);
        var count = Ui.Text(null, TextLook.Strong, 32f).Get(out JuxFTPTextArea label);
        var lockIcon = Ui.Icon(Icons.Lock, ControlSize.Icon, Palette.MutedText);
        var background = Ui.Sprite(Sprites.Disc, 28f, 28f);
        var widgets = radio.GetComponentsInChildren<Widget>();
        // Taken before the row is shown, because the lock changes these same widgets; ToArray
        // copies the colours now instead of reading them later.
        var colours = widgets.Select(widget => widget.Color).ToArray();
        Show(
            Ui.Row(Space.Small, radio, note, count, lockIcon, background)
                .With(
                    new UserMinGamesPlayedLock
                    {
                        Checkbox = radio.RequireComponent<CheckBox>(),
                        LockIcon = lockIcon,
                        GameCountBackground = background,
                        Label = label,
                        LockSprites = [.. widgets],
                        InactiveTooltip = tooltip,
                    }
                )
        );

        var ranked = World.FindComponent<UserMinGamesPlayedLock>()!;
        Assert.Equal(open, ranked.queueUnlocked);
        Assert.Equal((open, open), (radio.RequireComponent<CheckBox>().Enabled, radio.RequireComponent<Collider>().Enabled));
        Assert.Equal((!open, !open, !open), (lockIcon.ActiveSelf, label.SceneObject.ActiveSelf, tooltip.Enabled));
        // An open lock hides the label and turns the tooltip off, so their texts are checked only
        // for a locked one.
        if (!open)
        {
            Assert.Equal(left, label.Text);
            Assert.Equal($"Games still to play before this kind of game opens: {left}", tooltip.TooltipText);
        }
        // A shut option fades in its own colours; an open one is left as it was drawn.
        var expected = colours.Select(colour => open ? colour : colour.WithAlpha(colour.A * UserMinGamesPlayedLock.LockedOpacity));
        // Fading multiplies the alpha a widget already had: one drawn at 0.5 ends at half of
        // LockedOpacity, not at LockedOpacity itself.
        Assert.Equal(expected, widgets.Select(widget => widget.Color));
    }
}
