using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Matches;

/// <summary>
/// What a versus game gives beside the tokens of a win: a spin of the prize wheel for both players, whose slot the server draws and pays
/// out, with the wheel's bonus ring beside it, and for the winner a mystery box opened on the spot.
/// </summary>
public sealed class VersusRewards(Server server)
{
    /// <summary>The wheel's slots: tokens, more for the winner. Each ring has exactly this many.</summary>
    public const int Slots = 10;

    public static readonly int[] WinnerWheel = [15, 20, 25, 30, 40, 15, 20, 25, 50, 75];
    public static readonly int[] LoserWheel = [5, 5, 10, 10, 15, 5, 10, 10, 15, 25];

    /// <summary>The bonus ring pays each slot's amount again, once, on top; which slots have paid is the client's to show.</summary>
    public static readonly int[] BonusRing = [10, 10, 15, 15, 20, 10, 15, 15, 20, 30];

    /// <summary>The mystery box of a won versus game holds tokens or, one time in three, a card of the catalogue.</summary>
    public const int BoxTokens = 30;
    public const int BoxCardOneIn = 3;

    public const string WheelTokenDescription = "eog.reward.wheel.SpinWheelTokenReward";

    public IReadOnlyList<object> For(Guid account, bool won, Random random)
    {
        var wallets = server.Service<Wallets>();
        var slot = random.Next(Slots);
        var wheel = won ? WinnerWheel : LoserWheel;
        wallets.TryChange(account, AttributeIds.Tokens, wheel[slot]);
        List<object> rewards =
        [
            Ring(EndOfGameWire.WheelReward, wheel, slot),
            Ring(EndOfGameWire.WheelBonusReward, BonusRing, slot, rewardAmount: 0),
        ];
        if (won)
            rewards.Add(OpenBox(account, random));
        return rewards;
    }

    private static object Ring(string name, int[] amounts, int slot, int? rewardAmount = null) =>
        new
        {
            name,
            rewardType = EndOfGameWire.TokensType,
            rewardAmount = rewardAmount ?? amounts[slot],
            rewardDescription = Json.Text(WheelTokenDescription),
            selectedIndex = slot,
            selectedFrom = amounts
                .Select(amount => new
                {
                    name,
                    rewardType = EndOfGameWire.TokensType,
                    rewardAmount = amount,
                    rewardDescription = Json.Text(WheelTokenDescription),
                })
                .ToArray(),
        };

    /// <summary>Opens a mystery box into the account: a card now and then, else tokens. Returns the box as a reward list shows it, opened.</summary>
    public object OpenBox(Guid account, Random random)
    {
        object content;
        var cards = server.Catalog.Released;
        if (random.Next(BoxCardOneIn) == 0 && cards.Count > 0)
        {
            var card = cards[random.Next(cards.Count)];
            server.Service<Inventory>().Grant(account, [card.Id], tradable: true);
            content = new
            {
                name = EndOfGameWire.ArchetypeType,
                rewardType = EndOfGameWire.ArchetypeType,
                rewardAmount = 1,
                rewardProductID = card.Id,
            };
        }
        else
        {
            server.Service<Wallets>().TryChange(account, AttributeIds.Tokens, BoxTokens);
            content = new
            {
                name = EndOfGameWire.MysteryBoxType,
                rewardType = EndOfGameWire.TokensType,
                rewardAmount = BoxTokens,
                rewardDescription = Json.Text(BoxTokenDescription),
            };
        }
        return new
        {
            name = OpenedBox,
            rewardType = EndOfGameWire.MysteryBoxType,
            rewardAmount = 1,
            openedReward = content,
        };
    }

    public const string OpenedBox = "OpenedMysteryBoxReward";
    public const string BoxTokenDescription = "eog.reward.box";
}
