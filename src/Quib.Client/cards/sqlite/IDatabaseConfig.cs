namespace fhw.core.sqlite;

/// <summary>Where a database lies and which schema the code expects.</summary>
public interface IDatabaseConfig
{
    int SchemaVersion { get; }

    string DbPath { get; }

    /// <summary>A shipped file that can replace the working file; empty when there is none.</summary>
    string? PrebuiltPath { get; }

    /// <summary>When this label changes, the shipped file replaces the working file again.</summary>
    string? PrebuiltVersion { get; }
}
