/*
 * Compares the installed application version with the published one and turns the result into an
 * action: go on to the resource version list, offer a download, or quit. Decide reads the status
 * that CheckApplicationVersion stored, and UpdateVersion ends by setting m_LatestVersionComplete,
 * which lets OnUpdate leave this procedure. The remaining helpers build the pieces of the resource
 * address.
 */
using System.Globalization;
using Engine;

namespace GameCore;

// The comparison of versions and what the player is offered.
public sealed partial class ProcedureCheckVersion
{
    void Decide(VersionInfo info)
    {
        // A forced update is tested before the version status, so it applies even when the
        // versions are equal, and neither button leads on into the game.
        if (info.ForceGameUpdate)
        {
            StartupBox.Show(2, "Force Update!", "Force Update! Tap confirm to continue or tap cancel to exit the app.",
                () => OpenDownload(info), StartupBox.Quit);
            return;
        }
        // The status must have been set by CheckApplicationVersion for this same document, or the
        // choice rests on an older comparison.
        switch (CurrentApplicationVersionStatus)
        {
            case ApplicationVersionStatus.VersionIsUpdated:
                UpdateVersion(info);
                break;
            case ApplicationVersionStatus.VersionNeedUpdate:
                // This update is optional: cancelling carries on with the installed application
                // and only updates the version list.
                StartupBox.Show(2, "Need to update app", "Outdated version, please download the latest app installation package to update",
                    () => OpenDownload(info), () => UpdateVersion(info));
                break;
            case ApplicationVersionStatus.VersionOverStep:
                StartupBox.Show(2, "Ahead of current version!", "Ahead of current version! Tap Confirm to continue or tap Cancel to exit the app",
                    () => UpdateVersion(info), StartupBox.Quit);
                break;
            default:
                // Reached for Null, when either version is not three plain numbers; the player may
                // still continue.
                StartupBox.Show(2, "Cannot recognize version status", "Cannot recognize version status. Tap Confirm to continue or tap Cancel to exit",
                    () => UpdateVersion(info), StartupBox.Quit);
                break;
        }
    }

    /// <summary>The address comes from the downloaded document, so only an absolute http or https address is opened.</summary>
    static void OpenDownload(VersionInfo info)
    {
        if (!WebAddress.IsHttp(info.ApplicationDownLoadUrl))
        {
            Log.Error($"The application download address '{info.ApplicationDownLoadUrl}' is not an absolute http or https address.");
            return;
        }
        WebAddress.OpenInBrowser(info.ApplicationDownLoadUrl);
    }

    void UpdateVersion(VersionInfo info)
    {
        var loader = MyGameEntry.Resource!;
        // A false result is taken to mean that there is no list to fetch, so the procedure can
        // finish at once.
        if (!loader.CheckVersionList(info.InternalResourceVersion))
        {
            m_LatestVersionComplete = true;
            return;
        }
        loader.UpdateVersionList(info.VersionListLength, info.VersionListHashCode, info.VersionListZipLength, info.VersionListZipHashCode,
            _ => m_LatestVersionComplete = true,
            (uri, error) =>
            {
                // With the flag left false the procedure does not move on, and the player gets
                // only the quit box.
                m_LatestVersionComplete = false;
                StartupBox.ShowQuit("Failed to update resource list", "Failed to update resource list, please check your internet connection.");
                Log.Error($"Update version list from '{uri}' failure, error message '{error}'.");
            });
    }

    /// <summary>Compares the installed application version with <paramref name="remote"/>, part by part as numbers.</summary>
    public static ApplicationVersionStatus CheckApplicationVersion(string? remote) =>
        CurrentApplicationVersionStatus = Compare(remote, AppVersion.Text);

    /// <summary>
    /// The first differing part decides, from left to right. Remote 1.10.0 against installed 1.9.5
    /// gives VersionNeedUpdate, because 10 is greater than 9 as a number although "10" sorts before
    /// "9" as text. Remote 1.2.9 against installed 1.3.0 gives VersionOverStep at the second part.
    /// </summary>
    public static ApplicationVersionStatus Compare(string? remote, string? installed)
    {
        if (Parts(remote) is not { } r || Parts(installed) is not { } l) return ApplicationVersionStatus.Null;
        for (var i = 0; i < 3; i++)
            if (r[i] != l[i]) return r[i] > l[i] ? ApplicationVersionStatus.VersionNeedUpdate : ApplicationVersionStatus.VersionOverStep;
        return ApplicationVersionStatus.VersionIsUpdated;
    }

    /// <summary>Three decimal integers, or none: a part such as "x" or "-1" makes the versions not comparable.</summary>
    static long[]? Parts(string? version)
    {
        var parts = version?.Split('.');
        // A null version ends here too, since a null array does not match the pattern.
        if (parts is not { Length: 3 }) return null;
        var numbers = new long[3];
        // NumberStyles.None admits digits only, so signs and spaces fail, as does a number too
        // large for a long.
        for (var i = 0; i < 3; i++)
            if (!long.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i])) return null;
        return numbers;
    }

    /// <summary>
    /// Joins the shipped resource version and the published internal number: 1.2.3 with 45 gives
    /// 1_2_3_45. It is empty when the build data is missing or malformed, or before
    /// CurrentVersionInfo is set.
    /// </summary>
    public static string GetResourceVersionName()
    {
        var parts = MyGameEntry.BuiltinData?.BuildInfo?.GameResourcesVersion?.Split('.');
        return parts is { Length: 3 } && CurrentVersionInfo is { } info
            ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}", parts[0], parts[1], parts[2], info.InternalResourceVersion)
            : "";
    }

    public static string GetPlatform() => OperatingSystem.IsAndroid() ? "Android" : OperatingSystem.IsIOS() ? "IOS" : OperatingSystem.IsWindows() ? "Windows" : "";

    /// <summary>Backslashes become slashes; a text without a scheme is a local file address.</summary>
    static string RemoteForm(string path)
    {
        path = path.Replace('\\', '/');
        return path.Contains("://", StringComparison.Ordinal) ? path : "file:///" + path.TrimStart('/');
    }
}
