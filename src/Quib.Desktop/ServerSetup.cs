using System.Security.Cryptography;
using jux.app;
using Quib.Engine.Platform;
using Quib.LocalServer.Hosting;
using Quib.LocalServer.Network;

namespace Quib.Desktop;

/// <summary>Points the client at the server that the player has named, or else at a local one.</summary>
internal static class ServerSetup
{
    /// <returns>The local server, if one was started.</returns>
    /// <exception cref="ServerStartException">There is no server to play on.</exception>
    public static ServerProcess? Choose(LaunchOptions options)
    {
        var folder = Path.Combine(Folders.Data, "server");
        var local = options.Server is null ? ServerProcess.Start(folder, skipTutorial: options.SkipTutorial) : null;
        ServerChoice.Host = options.Server ?? ServerChoice.Host;
        if (File.Exists(Certificates.RootPath(folder)))
            Trust(Certificates.RootPath(folder));
        if (options.Trust is { } file)
            Trust(file.FullName);
        return local;
    }

    private static void Trust(string path)
    {
        try
        {
            CertificateTrust.AddRootFile(path);
        }
        catch (CryptographicException)
        {
            throw new ServerStartException($"{path} holds no certificate.");
        }
    }
}
