/*
 * Reads the program's version text once from assembly metadata, for display or comparison as a
 * plain string.
 */
using System.Reflection;

namespace GameCore;

/// <summary>The application's version text, from the build.</summary>
public static class AppVersion
{
    /// <summary>
    /// A "+" suffix is cut, so "1.4.0+abc" gives "1.4.0"; without the attribute, the assembly
    /// version's first three parts serve.
    /// </summary>
    public static string Text { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? typeof(AppVersion).Assembly.GetName().Version?.ToString(3) ?? "0.1.0";
}
