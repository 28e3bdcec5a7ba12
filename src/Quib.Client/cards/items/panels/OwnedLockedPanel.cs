using System.Globalization;

namespace jux.cards.items;

/// <summary>How many copies of an item the player owns, and how many of them a trade holds.</summary>
public sealed class OwnedLockedPanel : FuiControl
{
    public const string TemplatePath = "cards/panels/OwnedLocked";

    [Authored(Optional = true)]
    public FuiSprite? Background;

    [Authored(Optional = true)]
    public FuiSprite? LockedIcon;

    [Authored]
    public FuiLabel OwnedLabel = null!;

    [Authored]
    public FuiLabel LockedLabel = null!;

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
        bind(OwnedText, OwnedLabel.Text.SetValue, skipRaised: true);
        bind(LockedText, LockedLabel.Text.SetValue, skipRaised: true);
        bind(Visible, visible);
    }

    private void visible(bool shown)
    {
        LockedLabel.Visible.SetValue(shown);
        LockedIcon?.Visible.SetValue(shown);
        OwnedLabel.Visible.SetValue(shown);
        Background?.Visible.SetValue(shown);
    }
}
