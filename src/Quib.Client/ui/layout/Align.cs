namespace fhw.core.layout;

/// <summary>Which side of an axis items are lined up on.</summary>
public enum Align
{
    Center,
    Positive,
    Negative,
    CenterAsymmetric,
}

/// <summary>An alignment for each of two axes.</summary>
public record struct Align2(Align X, Align Y);

/// <summary>An alignment for each of three axes.</summary>
public record struct Align3(Align X, Align Y, Align Z);
