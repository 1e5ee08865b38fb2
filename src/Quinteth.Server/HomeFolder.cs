namespace Quinteth.Server;

/// <summary>Where the game and its server keep what they write.</summary>
public static class HomeFolder
{
    public const string Variable = "QUINTETH_HOME";

    /// <summary>The folder may not exist yet.</summary>
    public static string Find() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } home
            ? Path.GetFullPath(home)
            : Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "Quinteth");
}
