/*
 * Checks the help pages on disk: for each locale key, the HTML files directly in the help folder
 * need a namesake in that locale's folder, with the matching lang attribute and a different body,
 * so an untranslated copy fails.
 */
using System.Text.RegularExpressions;
using Quib.Contract;

namespace Quib.Content.Tests.Web;

public partial class HelpPageTests
{
    public static TheoryData<string> Languages() => [.. WebWire.HelpFolders.Keys];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_help_page_is_written_in_each_language_that_the_help_is_given_in(string locale)
    {
        var help = Path.Combine(ContentFolders.OfCheckout().Source, "web", WebWire.HelpFolder);
        var folder = Path.Combine(help, WebWire.HelpFolders[locale]);
        var language = locale[..2];

        foreach (var english in Directory.GetFiles(help, "*.html"))
        {
            var page = Path.Combine(folder, Path.GetFileName(english));
            Assert.True(File.Exists(page), $"{Path.GetFileName(english)} has no page in {WebWire.HelpFolders[locale]}");
            var text = File.ReadAllText(page);
            Assert.Contains($"<html lang=\"{language}\">", text, StringComparison.Ordinal);
            Assert.NotEqual(Body().Match(File.ReadAllText(english)).Value, Body().Match(text).Value);
        }
    }

    /// <summary>
    /// The lookbehind keeps the body tag out of the match, which runs on to the end of the text.
    /// </summary>
    [GeneratedRegex(@"(?<=<body[^>]*>)(.|\n)*")]
    private static partial Regex Body();
}
