/*
 * Follows a RedemptionCode from its construction, which asks the server about the code, to its
 * Valid or Invalid status. Answers come from the local server's own codes, from a fixed answer set
 * up by answerWith, or from a message dispatched straight to the message center. PumpUntil waits
 * for the answer, so a test can look at the code, or change it, before the answer arrives.
 */
using Quib.LocalServer.Commerce;

namespace Quib.Client.Tests.features.shop;

public sealed class CodeRedemptionServiceTests : SignedInFixture
{
    /// <summary>
    /// A random id, so the card store has no archetype for it.
    /// </summary>
    private static readonly string unknownProduct = Guid.NewGuid().ToString();

    /// <summary>
    /// Read from the server's own codes, so the expected product follows its data; Single requires
    /// this code to give exactly one product.
    /// </summary>
    private Guid booster => Server.Service<RedemptionCodes>().Find("FERN-LANT-ERN1")!.Products.Single().Id;

    /// <summary>The server answers every check of a code with the products given.</summary>
    private void answerWith(params string[] products) =>
        Server.Faults.Answers[CodeRedemptionWire.ValidateCode] = new(
            nameof(CodeIsValid),
            new
            {
                code = "FERN-LANT-ERN1",
                products,
                couponGroup = "",
            }
        );

    [Fact]
    public void A_new_code_asks_the_server_and_becomes_valid_with_the_name_of_its_product()
    {
        var code = new RedemptionCode("FERN-LANT-ERN1");
        Assert.Equal(RedemptionCode.Status.Validating, code.CurrentStatus);
        Assert.Equal(L.LT(RedemptionCode.ValidatingKey), code.ItemDisplayText);

        PumpUntil(() => code.CurrentStatus == RedemptionCode.Status.Valid);

        Assert.Equal(booster, (Guid)code.ProductID!);
        Assert.Equal(Cards.GetArchetype(code.ProductID)!.TryGetOne<NameLookup>()!.Name, code.ItemDisplayText);
        // Disposing the service twice must not throw.
        code.service.Dispose();
        code.service.Dispose();
    }

    [Fact]
    public void A_code_that_gives_its_product_twice_names_it_with_how_many()
    {
        // The format puts the name at {0} and the count at {1}, so a product given twice reads as
        // its name followed by ×2.
        AddTexts([(RedemptionCode.ProductCountKey, "{0} ×{1}")]);
        var code = new RedemptionCode("PICK-APAC-KTWO");
        PumpUntil(() => code.CurrentStatus == RedemptionCode.Status.Valid);

        var name = Cards.GetArchetype(code.ProductID)!.TryGetOne<NameLookup>()!.Name;
        Assert.Equal($"{name} ×2", code.ItemDisplayText);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Of_the_products_named_the_first_that_the_card_store_knows_is_taken_else_the_last(bool oneIsKnown)
    {
        var last = Guid.NewGuid().ToString();
        // The known product sits in the middle, so taking simply the first or the last id would
        // fail. When none is known, the last id is taken and, having no name, is shown as its raw
        // text.
        answerWith(unknownProduct, oneIsKnown ? booster.ToString() : Guid.NewGuid().ToString(), last);

        var code = new RedemptionCode("FERN-LANT-ERN1");
        PumpUntil(() => code.CurrentStatus == RedemptionCode.Status.Valid);

        Assert.Equal(oneIsKnown ? booster : Guid.Parse(last), (Guid)code.ProductID!);
        Assert.Equal(oneIsKnown ? Cards.GetArchetype(code.ProductID)!.TryGetOne<NameLookup>()!.Name : last, code.ItemDisplayText);
    }

    [Fact]
    public void An_answer_for_a_code_that_is_no_longer_being_checked_only_names_its_product()
    {
        answerWith(booster.ToString());
        // The initializer sets the status after the constructor has asked but before the answer is
        // pumped, so the answer finds the code already Invalid. The code is typed in lower case
        // and still receives the answer for the upper-case one.
        var code = new RedemptionCode("fern-lant-ern1") { CurrentStatus = RedemptionCode.Status.Invalid };

        PumpUntil(() => code.ProductID is not null);

        Assert.Equal(RedemptionCode.Status.Invalid, code.CurrentStatus);
    }

    [Fact]
    public void A_refused_code_shows_the_server_s_reason_and_hears_no_further_answers()
    {
        var code = new RedemptionCode("ABCD-EFGH-JKLM");
        PumpUntil(() => code.CurrentStatus == RedemptionCode.Status.Invalid);
        Assert.Equal(L.LT(CodeRedemptionWire.Reasons.Unknown), code.ItemDisplayText);

        // The message names the same code and a product that the store knows, so a code that still
        // listened would take its product id.
        Center.DispatchOfflineMessage(new CodeIsValid { Code = "ABCD-EFGH-JKLM", Products = [booster.ToString()] });

        Assert.Null(code.ProductID);
        Assert.Equal(RedemptionCode.Status.Invalid, code.CurrentStatus);
    }
}
