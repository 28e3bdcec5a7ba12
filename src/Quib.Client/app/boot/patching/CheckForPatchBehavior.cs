/*
 * Decides at desktop start-up whether the client may go on to the preload or must hand over to a
 * separate updater program. OnStart sends mobile devices and clients with patching switched off
 * straight to the preload, and otherwise runs a coroutine that fetches a manifest of versions. A
 * missing or outdated updater is downloaded, checked against a digest, unpacked to a temporary
 * folder, copied into place and started; a current one is started only if the client's version
 * differs. The updater's paths are shared fields that getRefresherPath must fill before any
 * version check, installation or launch. Once the updater runs, this process ends.
 */
using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using Quib.Engine.Web;

namespace jux.app;

/// <summary>The desktop's patch check: goes on to the preload, or brings the updater up to date and hands over to it.</summary>
public sealed class CheckForPatchBehavior : Behaviour
{
    /// <summary>The title of every notice of a start that cannot go on: no update, no connection, no content.</summary>
    public const string FailedTitleKey = "patch.failed.title";

    /// <summary>
    /// Keeps the starting message on screen for half a second before the process ends.
    /// </summary>
    private const float HandOverSeconds = 0.5f;
    private const string RefresherFolder = "Refresher";
    private const string VersionFile = "refresher.version";

    /// <summary>What older clients kept directly beside themselves, before the updater had a folder of its own.</summary>
    private const string OldRefresherFolder = "RefresherData";
    private const string OldRefresherLog = "refresher.log";

    /// <summary>A file that only the client's own folder holds, so that a start from elsewhere still finds it.</summary>
    private const string ClientFolderMarker = "Quib.exe";
    private const string TemporaryFolder = "patch";

    /// <summary>The version text that a version without a point stands for.</summary>
    private const string UnnumberedVersion = "-1";
    /// <summary>
    /// Characters that clean strips from paths before folders are created.
    /// </summary>
    private static readonly string[] strayTexts = ["\n", "\r", "\t", "\0"];

    [Authored]
    public Label TextLabel = null!;

    [Authored]
    public Label TextHeaderLabel = null!;

    [Authored]
    public WidgetSlider ProgressBar = null!;

    public readonly string PatcherManifestLocationPath = PatchWire.ManifestPath;
    public GlobalConfigModel? ConfigModel { get; private set; }
    /// <summary>
    /// Empty until getRefresherPath has run; getPatchVersion, processUpdate and runRefresher all
    /// build on it or on the program path derived from it.
    /// </summary>
    public string RefresherLocationPath { get; private set; } = "";
    public string RefresherApplicationPath { get; private set; } = "";

    /// <summary>The number that <see cref="parseVersionNumber"/> read last.</summary>
    public int PatchVersion { get; private set; }

    private static bool isWindowsPlatform => Device.Platform == PlatformKind.Windows;

    private static string programName => isWindowsPlatform ? "refresher.exe" : "refresher";

    protected override void OnStart()
    {
        // When the application state is not running, neither the preload nor the patch check is
        // started from here.
        if (!AppStateManager.Running())
            return;

        ProgressBar.Value = 0f;
        TextHeaderLabel.Text = L.LT("patch.heading") ?? "";
        // Must come before shouldPatch, which reads its setting through ConfigModel. With no model
        // every setting reads as null.
        ConfigModel = getConfigFile();
        if (Device.IsMobile || !shouldPatch())
            exitToPreload();
        else
            StartRoutine(checkForRefresherOrClientUpdate());
    }

    private static GlobalConfigModel? getConfigFile() => GlobalConfigModel.Current;

    private string? setting(string key) => ConfigModel?.Get(key);

    /// <summary>
    /// Patching is on when the setting is absent, and off when it is present but not a boolean. So
    /// null gives true, "false" gives false, and "yes" also gives false, because TryParse rejects
    /// it.
    /// </summary>
    private bool shouldPatch() => setting(ConfigKeys.Patching) is not { } text || (bool.TryParse(text, out var on) && on);

    private static void exitToPreload() => new EnterPreloadSceneCommand().Execute();

    private IEnumerator checkForRefresherOrClientUpdate()
    {
        // The old files are removed on Windows only. Having removed any forces a fresh download
        // below, whatever version is installed in the new folder.
        var removedOld = isWindowsPlatform && deleteOldRefresherSuccessful();
        show("patch.checking", 0f);
        getRefresherPath();
        // The milliseconds in the query make the address differ from one request to the next, so a
        // cache keyed by address does not answer with an older manifest.
        using var request = WebTransfer.Get(
            $"{setting(ConfigKeys.DocumentAddress)}{PatcherManifestLocationPath}?{Clock.UtcNow.ToUnixTimeMilliseconds()}"
        );
        yield return request.Send();
        // A manifest that cannot be fetched or parsed does not block play: the error is logged and
        // the client goes on unpatched.
        if (!request.Succeeded || !JSON.TryDeserialize<PatchManifest>(request.Text, out var manifest) || manifest is null)
        {
            Log.Error($"The patch manifest {request.Url} cannot be read: {request.Error ?? "it is malformed"}");
            exitToPreload();
            yield break;
        }

        // Picks the three manifest values for this platform together, so that versions and link
        // cannot be mixed between Windows and Mac.
        var (refresherVersion, clientVersion, link) = isWindowsPlatform
            ? (manifest.LatestWindowsPatcherVersion, manifest.LatestWindowsClientVersion, manifest.WindowsPatcherDownloadLink)
            : (manifest.LatestMacPatcherVersion, manifest.LatestMacClientVersion, manifest.MacPatcherDownloadLink);
        // Versions are compared for inequality, not order, so a lower published version also
        // replaces the installed updater. An updater without a version file counts as -1 and is
        // therefore replaced unless the manifest says -1 as well.
        if (removedOld || !File.Exists(RefresherApplicationPath) || refresherVersion != getPatchVersion())
        {
            // This path ends by starting the updater without comparing the client's version; that
            // comparison is made only when the updater is already current.
            yield return getLatestRefresher(link, clientVersion);
        }
        else if (clientVersion == parseVersionNumber(ClientVersionInfo.Version))
        {
            new KontagentEvent("ClientUpToDate", "", "", "").Send();
            exitToPreload();
        }
        else
        {
            yield return displayMessageThenStartRefresher();
        }
    }

    private IEnumerator displayMessageThenStartRefresher()
    {
        show("patch.starting", 1f);
        yield return new WaitForSeconds(HandOverSeconds);
        runRefresher();
    }

    private IEnumerator getLatestRefresher(string? link, int clientVersion)
    {
        show("patch.downloading", 0f);
        if (string.IsNullOrEmpty(link))
        {
            fail("patch.failed.download", "the manifest names no updater");
            yield break;
        }

        using var download = WebTransfer.Get(link);
        // An absent or empty credential sends the request without an Authorization header.
        if (setting(ConfigKeys.DownloadCredential) is { Length: > 0 } credential)
            download.Headers["Authorization"] = $"Basic {Convert.ToBase64String(System.Text.Encoding.ASCII.GetBytes(credential))}";
        // Only a digest from the patch server itself, over TLS, shows that the archive is the published one.
        var patchServer = setting(ConfigKeys.SecureDocumentAddress) ?? secure(setting(ConfigKeys.DocumentAddress) ?? "");
        using var digest = WebTransfer.Get(patchServer + PatchWire.DigestPath).Send();
        // The digest request is already under way when the loop's first part sends the archive
        // request, so both run side by side, and the loop ends only when both are done.
        for (download.Send(); !download.IsDone || !digest.IsDone; )
        {
            // The download fills the first half of the bar: a progress of 0.8 shows as 0.4, and
            // the cap keeps it from passing the 0.5 at which unpacking begins.
            show("patch.downloading", MathF.Min(download.Progress * 0.5f, 0.5f));
            yield return null;
        }
        // The archive's error is reported first; a failed digest request stops the update just as
        // a failed download does, since the archive could not be verified.
        if ((download.Error ?? digest.Error) is { } error)
        {
            fail("patch.failed.download", error);
            yield break;
        }

        var temporary = createTMPFolder();
        // Platform and version form the subfolder's name: on Windows with client version 1234 it
        // is Windows1234/. The trailing slash matters, because ensureFolders takes the last part
        // for a file name and unzipBytes appends entry names directly.
        var unpacked = $"{temporary}{Device.Platform}{clientVersion.ToString(CultureInfo.InvariantCulture)}/";
        show("patch.unpacking", 0.5f);
        // Gives up one frame so the new text can be drawn before the unpacking, which blocks until
        // it is finished.
        yield return null;
        var archive = download.Data ?? [];
        // The digest is checked first, so an archive that does not match is never opened.
        if (!isPublished(archive, digest.Text ?? "") || !unzipUpdate(archive, unpacked))
        {
            removeFolder(temporary);
            fail("patch.failed.unpack", "the archive is damaged or not the published one");
            yield break;
        }
        show("patch.installing", 0.75f);
        yield return null;
        // Installation starts only after the whole archive has been unpacked, so a bad archive
        // leaves the installed updater untouched.
        if (!processUpdate(unpacked))
        {
            removeFolder(temporary);
            fail("patch.failed.install", "the updater could not be copied into place");
            yield break;
        }
        show("patch.installing", 1f);
        yield return null;
        removeFolder(temporary);
        runRefresher();
    }

    /// <summary>
    /// Compares hexadecimal text, ignoring letter case and any white space or line break around the
    /// served digest.
    /// </summary>
    internal static bool isPublished(byte[] archive, string digest) =>
        Convert.ToHexString(SHA256.HashData(archive)).Equals(digest.Trim(), StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Turns an address into its https form and keeps the path. UriBuilder holds on to the old port
    /// when only the scheme changes, so a plain http address would otherwise become https on port
    /// 80; -1 selects the scheme's default instead. WebWire.HttpPort is exchanged for its https
    /// counterpart, and any other explicit port is kept.
    /// </summary>
    internal static string secure(string address)
    {
        var secured = new UriBuilder(address) { Scheme = Uri.UriSchemeHttps };
        secured.Port =
            new Uri(address).IsDefaultPort ? -1
            : secured.Port == WebWire.HttpPort ? WebWire.HttpsPort
            : secured.Port;
        return secured.Uri.AbsoluteUri;
    }

    private static string getCurrentDirectory() => clientFolder(Directory.GetCurrentDirectory());

    /// <summary>On Windows a folder without the client's program in it is taken for a subfolder of the client's own.</summary>
    internal static string clientFolder(string current) =>
        !isWindowsPlatform || File.Exists(Path.Combine(current, ClientFolderMarker))
            ? current
            : Directory.GetParent(current)?.FullName ?? current;

    /// <summary>
    /// On Windows the updater's folder lies in the client's folder, elsewhere under the
    /// application's data path.
    /// </summary>
    internal void getRefresherPath()
    {
        RefresherLocationPath = Path.Combine(isWindowsPlatform ? getCurrentDirectory() : FHWApplication.DataPath, RefresherFolder);
        RefresherApplicationPath = Path.Combine(RefresherLocationPath, programName);
    }

    private static bool deleteOldRefresherSuccessful()
    {
        var current = getCurrentDirectory();
        var removed = false;
        foreach (
            var file in new[] { programName, VersionFile, OldRefresherLog }.Select(name => Path.Combine(current, name)).Where(File.Exists)
        )
        {
            // Clears a read-only attribute, which would make the deletion fail on Windows.
            File.SetAttributes(file, FileAttributes.Normal);
            File.Delete(file);
            removed = true;
        }
        var folder = Path.Combine(current, OldRefresherFolder);
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
                File.SetAttributes(file, FileAttributes.Normal);
            Directory.Delete(folder, recursive: true);
            removed = true;
        }
        return removed;
    }

    /// <summary>The installed updater's version, or -1 when it has none.</summary>
    internal int getPatchVersion() =>
        Path.Combine(RefresherLocationPath, VersionFile) is var file && File.Exists(file) ? parseVersionNumber(File.ReadAllText(file)) : -1;

    /// <summary>The number after the last point, or -1; a point in the first place does not count as one.</summary>
    internal int parseVersionNumber(string version)
    {
        if (version.Length == 0)
            return -1;
        // Only the last part counts: "1.2.34" gives 34, while "7" and ".5" have no point after the
        // first place and give -1. PatchVersion changes only when a number was parsed, so empty or
        // unreadable text returns -1 and leaves the earlier value.
        var part = version.LastIndexOf('.') is > 0 and var point ? version[(point + 1)..] : UnnumberedVersion;
        if (!int.TryParse(part.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return -1;
        PatchVersion = number;
        return PatchVersion;
    }

    /// <summary>Ends in a separator, so that a name may follow it.</summary>
    private static string createTMPFolder()
    {
        var folder = Path.Combine(FHWApplication.PersistentDataPath, TemporaryFolder) + "/";
        ensureFolders(folder);
        return folder;
    }

    private static string clean(string path) => strayTexts.Aggregate(path, (text, stray) => text.Replace(stray, ""));

    /// <summary>Creates every folder on the way to the path's last part, which is taken for a file's name.</summary>
    internal static void ensureFolders(string path)
    {
        var parts = clean(path.Replace('\\', '/')).Split('/');
        // Builds each prefix in turn: "a/b/c.txt" creates a and then a/b, while "a/b/" creates
        // both because its last part is empty. An absolute Unix path begins with an empty prefix,
        // which is skipped.
        for (var count = 1; count < parts.Length; count++)
        {
            var prefix = clean(string.Join('/', parts, 0, count));
            if (prefix.Length > 0 && !Directory.Exists(prefix))
                Directory.CreateDirectory(prefix);
        }
    }

    /// <summary>False, with the reason logged, when the archive cannot be unpacked whole inside the folder.</summary>
    internal static bool unzipUpdate(byte[] archive, string folder)
    {
        ensureFolders(folder);
        folder = clean(folder);
        try
        {
            unzipBytes(archive, folder);
            if (!isWindowsPlatform)
                updateRefresherMacOSPermissions(folder);
            return true;
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // Only file, access and archive-format errors become false; other exceptions pass on
            // to the caller.
            Log.Warning($"The updater cannot be unpacked: {problem.Message}");
            return false;
        }
    }

    /// <summary>Refuses, before writing anything, an entry that would land outside the folder.</summary>
    private static void unzipBytes(byte[] archive, string folder)
    {
        using var zip = new ZipArchive(new MemoryStream(archive), ZipArchiveMode.Read);
        var root = Path.GetFullPath(folder);
        // The closing separator keeps a sibling with the same beginning from passing the prefix
        // test: without it, a target in Windows12 would count as inside Windows1.
        var inside = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        // Targets are worked out for the full list before the first file is written, so one bad
        // entry refuses the archive as a whole. GetFullPath resolves ".." parts, so the prefix
        // test sees the real destination.
        var targets = zip.Entries.Select(entry => (entry, target: Path.GetFullPath(folder + entry.FullName))).ToList();
        if (
            targets.Find(pair => Path.IsPathRooted(pair.entry.FullName) || !pair.target.StartsWith(inside, StringComparison.Ordinal)) is
            { entry: { } outside }
        )
            throw new InvalidDataException($"The entry {outside.FullName} lies outside the updater's folder.");

        foreach (var (entry, target) in targets)
        {
            ensureFolders(target);
            // An entry ending in a slash is a folder, which ensureFolders has just created, so
            // there is nothing to extract.
            if (Directory.Exists(target) || entry.FullName.EndsWith('/'))
                continue;
            entry.ExtractToFile(target, overwrite: true);
        }
    }

    /// <summary>Copies the unpacked files over the installed updater.</summary>
    internal bool processUpdate(string folder)
    {
        try
        {
            Directory.CreateDirectory(RefresherLocationPath);
            foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            {
                // The path relative to the unpacked folder keeps subfolders in place. Installed
                // files that the archive does not contain stay as they are.
                var target = Path.Combine(RefresherLocationPath, Path.GetRelativePath(folder, file));
                ensureFolders(target);
                File.Copy(file, target, overwrite: true);
            }
            return true;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The updater cannot be installed: {problem.Message}");
            return false;
        }
    }

    /// <summary>Marks the updater in the folder as runnable; done in-process, so that no path passes through a shell.</summary>
    private static void updateRefresherMacOSPermissions(string folder)
    {
        var program = Path.Combine(folder, programName);
        // Adds the owner's execute bit and keeps the other mode bits. A missing program is passed
        // over, and the Windows test is needed because Unix file modes are unsupported there.
        if (!OperatingSystem.IsWindows() && File.Exists(program))
            File.SetUnixFileMode(program, File.GetUnixFileMode(program) | UnixFileMode.UserExecute);
    }

    private static void removeFolder(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private void runRefresher()
    {
        new KontagentEvent("RefresherStart", "", "", "").Send();
        // Repeated before each launch, because an updater that was already installed has not been
        // through the unpacking step in this run.
        if (!isWindowsPlatform)
            updateRefresherMacOSPermissions(RefresherLocationPath);
        try
        {
            var start = new ProcessStartInfo(RefresherApplicationPath)
            {
                ArgumentList = { RefresherApplicationPath, $"{ClientVersionInfo.BuildNumber}:{GamePrefs.Locale.Value}" },
            };
            // Disposing releases only this process's handle; the updater keeps running.
            Process.Start(start)?.Dispose();
        }
        catch (Exception problem) when (problem is IOException or System.ComponentModel.Win32Exception)
        {
            fail("patch.failed.install", problem.Message);
            // Returning here keeps the client alive so the failure dialog can be seen; its
            // callback then ends the process.
            return;
        }
        AppLifetime.EndProcess();
    }

    private void show(string statusKey, float progress) => (TextLabel.Text, ProgressBar.Value) = (L.LT(statusKey) ?? "", progress);

    /// <summary>
    /// Logs the technical reason and shows the player only the translated text for the key. Callers
    /// must stop afterwards, because the dialog does not halt their coroutine.
    /// </summary>
    private void fail(string key, string reason)
    {
        Log.Error($"The update failed: {reason}", this);
        StandardDialog.DefaultDialog(L.LT(FailedTitleKey), L.LT(key), closeOnErrorCallback);
    }

    private void closeOnErrorCallback(object? sender, EventArgs arguments)
    {
        Finder.TryFind<PopupManagerBehaviour>()?.ClearAll();
        // The exit code of 1 sets a failed update apart from the ordinary hand-over to the
        // updater.
        AppLifetime.EndProcess(exitCode: 1);
    }
}
