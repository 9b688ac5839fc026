using System.Reflection;

namespace Coinkeep.Desktop;

/// <summary>The game's version as the build stamped it (the <c>Version</c> of the repository's build settings).</summary>
public static class AppVersion
{
    public static string text { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>What <c>--version</c> prints.</summary>
    public static string Line => "coinkeep " + text;
}
