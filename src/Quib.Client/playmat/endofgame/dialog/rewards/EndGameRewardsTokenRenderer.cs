/*
 * Two text properties, an amount and a source, are mirrored into their labels, and Visible
 * switches the whole scene object on or off. The bindings made in OnCreate carry each change on,
 * whether it comes through Init or from an owner that sets the properties directly.
 */
namespace jux.playmat;

/// <summary>One source of tokens in the token row: where they came from and how many.</summary>
public sealed class EndGameRewardsTokenRenderer : FuiControl
{
    [Authored]
    public FuiSprite TokenSprite = null!;

    [Authored]
    public FuiSprite SourceFrame = null!;

    [Authored]
    public FuiLabel AmountLabel = null!;

    [Authored]
    public FuiLabel SourceLabel = null!;

    public readonly Prop<string> Amount = new("");
    public readonly Prop<string> Source = new("");

    public void Init(string amount, string source)
    {
        Amount.SetValue(amount);
        Source.SetValue(source);
    }

    protected override void OnCreate()
    {
        bind(Visible, visible => SceneObject.SetActive(visible));
        bind(Amount, amount => AmountLabel.Text.SetValue(amount));
        bind(Source, source => SourceLabel.Text.SetValue(source));
    }
}
