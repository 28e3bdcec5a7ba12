namespace fhw.core.util;

/// <summary>A ratio of two integers.</summary>
public readonly record struct Fraction(int Numerator, int Denominator)
{
    public double DecimalValue => (double)Numerator / Denominator;

    public override string ToString() => $"{Numerator}/{Denominator}";
}
