using System.Globalization;

namespace jux.playmat;

/// <summary>Shows one of the prizes that the wheel has won, in a slot like the wheel's own: the won prize or the bonus prize.</summary>
public sealed class PrizeWheelPrizeView : Subscriber<PrizeWheelPrizesData>
{
    [Authored]
    public EOGPrizeWheelPrizeRenderer Prize = null!;

    /// <summary>Names the prize's kind, where the view has room for it.</summary>
    [Authored(Optional = true)]
    public FreeTypePlugin.FreeTypePluginTextArea? Kind;

    /// <summary>Shows the bonus prize instead of the won one; without a bonus prize the view hides.</summary>
    [Authored(Optional = true)]
    public bool ShowsBonus;

    protected override void modelChanged()
    {
        var prize = ShowsBonus ? Model.FirstPrize : Model.SecondPrize;
        SceneObject.SetActive(prize is not null);
        if (prize is null)
            return;
        Prize.PrizeAmount = prize.RewardAmount.ToString(CultureInfo.CurrentCulture);
        Prize.PrizeID = prize.ProductID;
        Prize.PrizeImage = EOGPrizeWheelPrizeRenderer.PictureOf(prize.ProductID, prize.PrizeWheelImageURL);
        Kind?.Text = EOGPrizeWheelPrizeRenderer.KindTextOf(prize.RewardType, prize.ProductID);
    }
}
