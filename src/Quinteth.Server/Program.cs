namespace Quinteth.Server;

/// <summary>Runs the server alone, for several players. See docs/server.md.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        try
        {
            await using var app = GameServer.Build(builder, HomeFolder.Find(), TimeProvider.System, checkWhole: false);
            await app.RunAsync();
            return 0;
        }
        catch (Exception problem)
        {
            // A faulty file, address or certificate: the operator needs the reason, and a service manager the exit code.
            await Console.Error.WriteLineAsync($"The server cannot start: {problem.Message}");
            return 1;
        }
    }
}
