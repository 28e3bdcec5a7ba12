namespace Quib.Client.Tests.cards;

/// <summary>
/// A local database in a test's own file, at the first version of its schema unless another is given, with no shipped copy.
/// </summary>
internal sealed record TestDatabaseConfig(string DbPath, int SchemaVersion = 1, string? PrebuiltPath = null, string? PrebuiltVersion = null)
    : IDatabaseConfig;
