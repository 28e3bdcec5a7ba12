namespace fhw.core.keshServer;

/// <summary>A socket was given no usable host name.</summary>
public sealed class InvalidHostname(Exception inner) : Exception("The host name is invalid.", inner);

/// <summary>A socket was given a port that is out of range.</summary>
public sealed class InvalidPort(Exception inner) : Exception("The port is invalid.", inner);
