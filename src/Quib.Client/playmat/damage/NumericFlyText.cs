using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>The number that flies off a card when it is damaged or healed, with a rider for damage that something changed.</summary>
public sealed class NumericFlyText : TemporaryEffect
{
    public const string RiderFlag = "HasRider";
    public const string RiderTrigger = "ShowRider";

    [Authored]
    public FreeTypePluginTextArea Text = null!;

    [Authored]
    public FreeTypePluginTextArea Rider = null!;

    [Authored]
    public Animator Animator = null!;

    /// <summary>The effect lasts as long as this clip.</summary>
    [Authored]
    public AnimationClip LongestAnimation = null!;

    [Authored]
    public Style DamageStyle = new();

    [Authored]
    public Style HealStyle = new();

    [Authored]
    public Style DamageIncreaseStyle = new();

    [Authored]
    public Style DamageDecreaseStyle = new();

    private int amount;

    public int Amount
    {
        get => amount;
        set
        {
            amount = value;
            Text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override float Duration() => LongestAnimation.Length;

    public void SetStyle(Style style)
    {
        Text.InitialColor = style.TextColor;
        // A style without a face of its own keeps the text's.
        if (style.FontFamily is not null)
            Text.FontFamily = style.FontFamily;
        if (style.FontStyle is not null)
            Text.FontStyle = style.FontStyle;
    }

    public void SetRider(string riderText, Style style)
    {
        Rider.Text = riderText;
        Rider.InitialColor = style.RiderColor;
        Animator.SetBool(RiderFlag, true);
        Animator.SetTrigger(RiderTrigger);
    }

    /// <summary>How one kind of number looks.</summary>
    [Authored]
    public sealed class Style
    {
        [Authored]
        public Color TextColor = Color.White;

        [Authored]
        public Color RiderColor = Color.White;

        [Authored(Optional = true)]
        public string? FontFamily;

        [Authored(Optional = true)]
        public string? FontStyle;
    }
}
