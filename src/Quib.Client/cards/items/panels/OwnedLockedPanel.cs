using System.Globalization;

namespace jux.cards.items;

/// <summary>How many copies of an item the player owns, and how many of them a trade holds.</summary>
public sealed class OwnedLockedPanel : Behaviour
{
    public const string TemplatePath = "cards/panels/OwnedLocked";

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
        OwnedText.AddValueChangedHandler(ownedTextChanged);
        LockedText.AddValueChangedHandler(lockedTextChanged);
    }

    protected override void OnDestroyed()
    {
        OwnedText.RemoveValueChangedHandler(ownedTextChanged);
        LockedText.RemoveValueChangedHandler(lockedTextChanged);
    }

    private void ownedTextChanged(object? sender, ValueChangeEventArgs<string?> change) => OwnedLabel.Text.SetValue(change.NewValue);

    private void lockedTextChanged(object? sender, ValueChangeEventArgs<string?> change) => LockedLabel.Text.SetValue(change.NewValue);
}
