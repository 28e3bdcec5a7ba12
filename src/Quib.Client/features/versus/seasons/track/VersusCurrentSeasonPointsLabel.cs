using System.Globalization;

namespace jux.versus;

/// <summary>The season's point total on the versus screen, which the reward track counts up as it shows each threshold.</summary>
public sealed class VersusCurrentSeasonPointsLabel : Subscriber<VersusSeasonRewardsModel>
{
    [Authored]
    public JuxFTPTextArea label = null!;

    [Authored]
    public ClipPlayer GlowOrbAnim = null!;

    public float CurrentlyDisplayedPoints { get; private set; }

    protected override void modelChanged()
    {
        label.Text = Model.LastKnownSeasonPointTotal.ToString(CultureInfo.CurrentCulture);
        CurrentlyDisplayedPoints = Model.LastKnownSeasonPointTotal;
    }

    public void UpdatePoints(float rememberedPoints)
    {
        label.Text = rememberedPoints.ToString(CultureInfo.CurrentCulture);
        CurrentlyDisplayedPoints = rememberedPoints;
    }
}
