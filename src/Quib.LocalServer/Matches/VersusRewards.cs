using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Matches;

/// <summary>
/// What a versus game gives beside the tokens of a win: a spin of the prize wheel for both players, whose slot the server draws and pays
/// out, with the bonus of the wheel's second ring where that slot has yet to pay it, and for the winner a mystery box opened on the spot.
/// </summary>
public sealed class VersusRewards(Server server)
{
    /// <summary>The wheel's slots: tokens, more for the winner. Each ring has exactly this many.</summary>
    public const int Slots = 10;

    public static readonly int[] WinnerWheel = [15, 20, 25, 30, 40, 15, 20, 25, 50, 75];
    public static readonly int[] LoserWheel = [5, 5, 10, 10, 15, 5, 10, 10, 15, 25];

    /// <summary>
    /// The bonus ring pays the amount of the slot where the wheel stops on top, once for each slot of each wheel: the account's match
    /// flags hold one flag a slot, false until it has paid and true from then on. The client reads them as the match begins, marks the
    /// slots that have paid, and shows and counts the bonus where the wheel stops on one that has not. Once every slot of a wheel's
    /// ring has paid, that ring is finished and its next spin meets a new one, all of whose slots are yet to pay.
    /// </summary>
    public static readonly int[] BonusRing = [10, 10, 15, 15, 20, 10, 15, 15, 20, 30];

    private static readonly string[] Wheels = [EndOfGameWire.WinnerWheelPrefix, EndOfGameWire.LoserWheelPrefix];

    /// <summary>The mystery box of a won versus game holds tokens or, one time in three, a card of the catalogue.</summary>
    public const int BoxTokens = 30;
    public const int BoxCardOneIn = 3;

    public const string WheelTokenDescription = "eog.reward.wheel.SpinWheelTokenReward";
    public const string BonusTokenDescription = "eog.reward.wheelbonus.SpinWheelTokenReward";

    public IReadOnlyList<object> For(Guid account, bool won, Random random)
    {
        var wallets = server.Service<Wallets>();
        var slot = random.Next(Slots);
        var wheel = won ? WinnerWheel : LoserWheel;
        wallets.TryChange(account, AttributeIds.Tokens, wheel[slot]);
        var bonus = PayBonus(account, won ? EndOfGameWire.WinnerWheelPrefix : EndOfGameWire.LoserWheelPrefix, slot);
        List<object> rewards =
        [
            Ring(EndOfGameWire.WheelReward, wheel, slot, WheelTokenDescription),
            Ring(EndOfGameWire.WheelBonusReward, BonusRing, slot, BonusTokenDescription, rewardAmount: bonus),
        ];
        if (won)
            rewards.Add(OpenBox(account, random));
        return rewards;
    }

    /// <summary>A new account finds every slot of the bonus rings yet to pay.</summary>
    [OnNewAccount]
    private static void Endow(Server server, Guid account) =>
        server.Service<AccountBook>().SetAttribute(account, AttributeIds.MatchFlags, OpenRings());

    private static Dictionary<string, bool> OpenRings() => Wheels.SelectMany(RingKeys).ToDictionary(key => key, _ => false);

    private static IEnumerable<string> RingKeys(string wheel) =>
        Enumerable.Range(0, Slots).Select(slot => EndOfGameWire.ReceivedBonusKey(wheel, slot));

    /// <returns>
    /// The bonus paid: the slot's amount when its flag says it has yet to pay, else nothing. The slot that pays the ring's last bonus
    /// finishes it, and the wheel's flags start again, for the next game: this one shows the bonus, as the client read the flags when it
    /// began. An account made before the rings had flags gets them now, all yet to pay, for its next game.
    /// </returns>
    private int PayBonus(Guid account, string wheel, int slot)
    {
        var book = server.Service<AccountBook>();
        var flags = book.Attribute<Dictionary<string, bool>>(account, AttributeIds.MatchFlags);
        var key = EndOfGameWire.ReceivedBonusKey(wheel, slot);
        var paid = 0;
        if (flags is null)
            flags = OpenRings();
        else if (flags.TryGetValue(key, out var received) && !received)
        {
            server.Service<Wallets>().TryChange(account, AttributeIds.Tokens, BonusRing[slot]);
            flags[key] = true;
            paid = BonusRing[slot];
            var ring = RingKeys(wheel).ToList();
            if (ring.All(each => flags.GetValueOrDefault(each)))
                foreach (var each in ring)
                    flags[each] = false;
        }
        else
            return 0;
        book.SetAttribute(account, AttributeIds.MatchFlags, flags);
        book.Publish(account, AttributeIds.MatchFlags, flags);
        return paid;
    }

    private static object Ring(string name, int[] amounts, int slot, string description, int? rewardAmount = null) =>
        new
        {
            name,
            rewardType = EndOfGameWire.TokensType,
            rewardAmount = rewardAmount ?? amounts[slot],
            rewardDescription = Json.Text(description),
            selectedIndex = slot,
            selectedFrom = amounts
                .Select(amount => new
                {
                    name,
                    rewardType = EndOfGameWire.TokensType,
                    rewardAmount = amount,
                    rewardDescription = Json.Text(description),
                })
                .ToArray(),
        };

    /// <summary>
    /// Opens a mystery box into the account: a card now and then, else tokens. Returns the box as a reward list shows it, opened.
    /// </summary>
    public object OpenBox(Guid account, Random random)
    {
        object content;
        var cards = server.Catalog.Released;
        if (random.Next(BoxCardOneIn) == 0 && cards.Count > 0)
        {
            var card = cards[random.Next(cards.Count)];
            var granted = server.Service<Inventory>().Grant(account, [card.Id], tradable: true);
            // The collection hears of the card now, not at the next sign-in, so that it can be looked at and traded at once.
            server.Sessions.Of(account)?.Send("ItemsAddedToCollection", new { items = granted });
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
