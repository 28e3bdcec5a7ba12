namespace fhw.core.util;

/// <summary>Which way something grows along an axis.</summary>
public enum Direction
{
    Fixed,
    Positive,
    Negative,
}

/// <summary>A direction for each of two axes.</summary>
public record struct Direction2(Direction X, Direction Y);

/// <summary>A direction for each of three axes.</summary>
public record struct Direction3(Direction X, Direction Y, Direction Z);
