namespace jux.ui;

/// <summary>Who says a line, and whether it is put in quotes.</summary>
public sealed record SpeakerLineFormat(string Speaker, bool UseQuotes);
