using jux.playmat;

namespace Quib.Client.Tests.playmat.buttons;

/// <summary>The next button is kept narrow beside the opponent's prizes; each of its labels still reads at its full size.</summary>
public sealed class NextButtonLabelTests : ThemedFixture
{
    [Theory]
    [MemberData(nameof(Locales))]
    public void Every_label_of_the_next_button_fits_it_in_each_language(string locale)
    {
        AddTextsOf(locale);
        var label = NextButtonTemplates.Build().Button.label;

        Assert.All(
            [ChoiceTexts.NextEndTurn, ChoiceTexts.NextDone, ChoiceTexts.NextSkip, ChoiceTexts.NextCancel],
            key => Assert.False(label.GetTextWillOverflow(L.LT(key)), $"'{L.LT(key)}' overflows the button's {label.MaxWidth}")
        );
    }
}
