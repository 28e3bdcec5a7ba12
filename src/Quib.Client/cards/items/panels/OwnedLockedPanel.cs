using System.Globalization;

namespace jux.cards.items;

/// <summary>How many copies of an item the player owns, and how many of them a trade holds.</summary>
public sealed class OwnedLockedPanel : FuiControl
{
    public const string TemplatePath = "cards/panels/OwnedLocked";

    /// <summary>The plate under a small tile, as wide as its picture.</summary>
    public const string SmallTemplatePath = "cards/panels/OwnedLocked/Small";

    /// <summary>The plate under a medium cell, as wide as its picture.</summary>
    public const string MediumTemplatePath = "cards/panels/OwnedLocked/Medium";

    /// <summary>What the pointer resting on the two counts says of them: the tradable copies, then the locked ones.</summary>
    public const string CountsTooltip = "cards.ownedlocked.tooltip";

    [Authored(Optional = true)]
    public FuiSprite? Background;

    /// <summary>The sign before the owned count, which goes with it.</summary>
    [Authored(Optional = true)]
    public FuiSprite? OwnedIcon;

    [Authored(Optional = true)]
    public FuiSprite? LockedIcon;

    [Authored]
    public FuiLabel OwnedLabel = null!;

    [Authored]
    public FuiLabel LockedLabel = null!;

    /// <summary>Told both counts in words whenever either changes.</summary>
    [Authored(Optional = true)]
    public BasicStringUITooltipReceiver? Tooltip;

    [NotCopied]
    public readonly Prop<string?> OwnedText = new();

    [NotCopied]
    public readonly Prop<string?> LockedText = new();

    public static OwnedLockedPanel Create(Transform? parent = null, Vector3? localPosition = null) =>
        TypedTemplateFactory<OwnedLockedPanel>.Create(TemplatePath, parent, localPosition);

    public void Init(int owned, int locked)
    {
        OwnedText.SetValue(owned.ToString(CultureInfo.CurrentCulture));
        LockedText.SetValue(locked.ToString(CultureInfo.CurrentCulture));
    }

    protected override void OnCreate()
    {
        bind(OwnedText, text => show(OwnedLabel, text), skipRaised: true);
        bind(LockedText, text => show(LockedLabel, text), skipRaised: true);
        bind(Visible, visible);
    }

    private void show(FuiLabel label, string? text)
    {
        label.Text.SetValue(text);
        Tooltip?.TooltipText = L.LT(CountsTooltip, OwnedText.Value, LockedText.Value);
    }

    private void visible(bool shown)
    {
        LockedLabel.Visible.SetValue(shown);
        LockedIcon?.Visible.SetValue(shown);
        OwnedIcon?.Visible.SetValue(shown);
        OwnedLabel.Visible.SetValue(shown);
        Background?.Visible.SetValue(shown);
    }
}
