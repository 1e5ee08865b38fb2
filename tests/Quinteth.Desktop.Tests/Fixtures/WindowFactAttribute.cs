using Quinteth.Tests.Shared;

namespace Quinteth.Desktop.Tests.Fixtures;

/// <summary>A test that needs a <see cref="VirtualScreen"/>. Without the tools it is skipped, but in CI it fails.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = Unless;

    /// <summary>Why a test that needs a virtual screen is skipped; none when it can run.</summary>
    internal static string? Unless =>
        Environment.GetEnvironmentVariable("CI") != "true" && !(IsInstalled("Xvfb") && IsInstalled("xdotool"))
            ? "It needs Xvfb and xdotool, which are not both installed."
            : null;

    private static bool IsInstalled(string program) => OperatingSystem.IsLinux()
        && (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}

/// <summary>A window test on a <see cref="ReadOnlyMount"/>, skipped where either cannot be had.</summary>
public sealed class ReadOnlyWindowFactAttribute : FactAttribute
{
    public ReadOnlyWindowFactAttribute() => Skip = new WindowFactAttribute().Skip ?? new ReadOnlyMountFactAttribute().Skip;
}
