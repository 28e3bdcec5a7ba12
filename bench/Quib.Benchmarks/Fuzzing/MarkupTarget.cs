using System.Globalization;
using fhw.core.ui.text.parsing;
using FreeTypePlugin;
using jux.text;

namespace Quib.Benchmarks.Fuzzing;

/// <summary>
/// Rich text cut into styled runs, as a text area does before it lays out. Players can type tags, so the area takes a tag that it
/// cannot read, shows the text as written instead, and expects that second reading never to fail.
/// </summary>
internal sealed class MarkupTarget : FuzzTarget
{
    public override string Name => "markup";

    public override IReadOnlyList<byte[]> Tokens =>
        Utf8(
            "<b>",
            "</b>",
            "<i>",
            "</",
            "<br>",
            "<size=",
            "<size=1e39>",
            "<res=",
            "<color=",
            "<color=#",
            "<font=",
            "<style=",
            "<img=",
            "\\<",
            ">",
            "="
        );

    public override byte[]? NestingOpener => "<b><i><size=12>"u8.ToArray();

    public override void Prepare() => GameText.Start();

    public override IReadOnlyList<byte[]> Samples()
    {
        var cost = string.Concat(SymbolTextUtil.EnergyTokens.Values.Take(3));
        return Utf8([
            .. Enum.GetValues<SymbolTextUtil.SymbolTextTypes>()
                .Select(size => SymbolTextUtil.ReplaceEnergySymbolText($"Discard {cost}: this attack does 30 damage.", size)),
            string.Format(CultureInfo.InvariantCulture, DynamicTextParser.UpModFormat, 60) + " damage",
            $"{CoreTexts.BoldOn}Ember Dash{CoreTexts.BoldOff} {CoreTexts.ItalicOn}Flip a coin.{CoreTexts.ItalicOff}<br>"
                + string.Format(CultureInfo.InvariantCulture, CoreTexts.ColorTagFormat, "FFCC3300")
                + "Burned</color> \\<not a tag>",
            string.Join(" ", SymbolTextUtil.ChatIcons.Values),
        ]);
    }

    public override bool Read(byte[] input)
    {
        var markup = Text(input);
        try
        {
            Parser.Parse(markup, StyleManager.DefaultStyle, out _);
            return true;
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            Parser.Parse(Parser.Escape(markup), StyleManager.DefaultStyle, out _);
            return false;
        }
    }
}
