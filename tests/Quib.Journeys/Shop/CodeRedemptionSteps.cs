namespace Quib.Journeys.Shop;

/// <summary>What the Redeem codes screen's journeys do alike: reach the screen, enter a code and wait for its check.</summary>
internal static class CodeRedemptionSteps
{
    /// <summary>The list of the codes entered on the screen.</summary>
    public static CodeRedemptionListDataSource Codes() => World.FindComponent<CodeRedemptionListDataSource>()!;

    /// <summary>The code entered on the screen that reads as this one, in whatever letters and with or without dashes.</summary>
    public static RedemptionCode? Entered(string code) =>
        Codes().Codes.FirstOrDefault(each => RedemptionCodeFormat.UnformatCode(each.code) == RedemptionCodeFormat.UnformatCode(code));

    /// <summary>Signs in and opens the Redeem codes screen from the shop's menu.</summary>
    public static void SignInAtTheCodes(Player player)
    {
        player.SignIn("Wren");
        player.Click(Target.Inside("NavigationBar", "Shop"));
        player.Click(Target.Inside("Menu", "Redeem codes"));
        player.WaitUntil(() =>
            SceneLoader.ActiveScene == SceneNames.ShopCodeRedemption && World.FindComponent<CodeRedemptionListDataSource>() is not null
        );
    }

    /// <summary>Types the code into the code field and enters it by Return.</summary>
    public static void Enter(Player player, string code)
    {
        player.Type("CodeField", code);
        player.Press(Key.Return);
    }

    /// <summary>Waits until the entered code's check has given it that status.</summary>
    public static void WaitFor(Player player, string code, RedemptionCode.Status status) =>
        player.WaitUntil(() => Entered(code)?.CurrentStatus == status, what: $"{code} becomes {status}");

    /// <summary>What the code's row says that it gives.</summary>
    public static string ProductName(RedemptionCode code) => code.ItemDisplayText;

    /// <summary>
    /// The left panel's side stands as the codes' side does, with no band of bare panel above it: its first piece's top in line with
    /// the code field's, its button's foot in line with Claim's.
    /// </summary>
    public static void AssertInLine(string top, string foot)
    {
        static ScreenRect rect(string name) => RayUtil.WidgetScreenRect(World.Find(name)!.Transform);
        var (first, button, field, claim) = (rect(top), rect(foot), rect("CodeField"), rect("Claim"));
        Assert.True(MathF.Abs(first.Top - field.Top) < 2f, $"{top} {first} stands apart from the code field {field}");
        Assert.True(MathF.Abs(button.Bottom - claim.Bottom) < 2f, $"{foot} {button} stands apart from Claim {claim}");
    }
}
