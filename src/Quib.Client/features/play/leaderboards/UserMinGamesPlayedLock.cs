using System.Globalization;
using FreeTypePlugin;

namespace jux.play;

/// <summary>
/// Keeps the ranked kind of game closed until the player has completed enough games: a lock, the number of games still to play and a
/// tooltip that says so stand over the option, which cannot be chosen meanwhile. It is judged once, when the screen opens.
/// </summary>
public sealed class UserMinGamesPlayedLock : Behaviour
{
    /// <summary>The games that open the ranked kind of game; one fewer keeps it closed.</summary>
    public const int GamesToUnlock = 5;

    /// <summary>A closed option keeps its own colours, only fainter, so that it reads as shut rather than as a hole.</summary>
    public const float LockedOpacity = 0.4f;

    [Authored]
    public CheckBox Checkbox = null!;

    /// <summary>The option's own answer to the pointer.</summary>
    [Authored(Optional = true)]
    public Behaviour? HoverHighlight;

    [Authored]
    public SceneObject LockIcon = null!;

    [Authored]
    public SceneObject GameCountBackground = null!;

    [Authored]
    public FreeTypePluginTextArea Label = null!;

    [Authored]
    public Widget[] LockSprites = [];

    /// <summary>Has a collider of its own, which stands over the option while it is locked.</summary>
    [Authored]
    public BasicStringUITooltipReceiver InactiveTooltip = null!;

    public bool queueUnlocked { get; private set; }

    protected override void OnStart()
    {
        var account =
            BaseUserModel.Current?.Account
            ?? throw new InvalidOperationException($"{nameof(UserMinGamesPlayedLock)} needs the signed-in player's account.");
        initRankedMatchAvailability(account.Attributes.GetAttribute(GameAttributes.GamesPlayed).Value ?? 0);
    }

    public void initRankedMatchAvailability(int gamesPlayed)
    {
        queueUnlocked = gamesPlayed >= GamesToUnlock;
        var locked = !queueUnlocked;
        LockIcon.SetActive(locked);
        GameCountBackground.SetActive(locked);
        Label.SceneObject.SetActive(locked);
        InactiveTooltip.Enabled = locked;
        if (InactiveTooltip.GetComponent<Collider>() is { } tooltipArea)
            tooltipArea.Enabled = locked;
        if (locked)
        {
            var left = GamesToUnlock - gamesPlayed;
            Label.Text = left.ToString(CultureInfo.CurrentCulture);
            InactiveTooltip.TooltipText = L.LT(VersusTexts.RankedLocked, left);
            foreach (var sprite in LockSprites)
                sprite.Color = sprite.Color.WithAlpha(sprite.Color.A * LockedOpacity);
        }
        if (Checkbox.GetComponent<Collider>() is { } option)
            option.Enabled = queueUnlocked;
        Checkbox.Enabled = queueUnlocked;
        HoverHighlight?.Enabled = queueUnlocked;
    }
}
