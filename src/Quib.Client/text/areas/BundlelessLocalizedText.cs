namespace jux.text;

/// <summary>Shows the text written for the current locale, or else the first, without asking the localizer.</summary>
public sealed class BundlelessLocalizedText : Behaviour
{
    [Authored(Optional = true)]
    public JuxFTPTextArea? JuxFTPTextArea;

    [Authored]
    public List<BundlelessLocalizedTextValue> BundlelessLocalizedTextValues = [];

    protected override void OnStart()
    {
        if (JuxFTPTextArea is not null && BundlelessLocalizedTextValues is [var first, ..] values)
            JuxFTPTextArea.Text = (values.FindLast(value => value.Locale == TextLocalization.CurrentLocale) ?? first).Text;
    }
}

/// <summary>A text in one locale.</summary>
public sealed record BundlelessLocalizedTextValue(TextLocalization.Locale Locale, string Text);
