using static Quinteth.Server.Tests.ApiClient;

namespace Quinteth.Server.Tests;

public sealed class DatabaseTests : ApiFixture
{
    private string File => Path.Combine(Home, "server.db");

    [Fact]
    public async Task A_file_of_the_first_layout_opens_with_all_that_it_holds()
    {
        // Made by the server before the arena had a table of its own. Maren has a legal arena deck, Odile none.
        await Stop();
        System.IO.File.Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "first-layout.db"), File, overwrite: true);
        await InitializeAsync();

        var maren = (await Guest.LogIn("Maren")) with { LoginToken = "ZXhdPDxTsg_qA26gNIzjnzgEsrzdXaWGr9ljr1yUz1s" };
        var odile = await Guest.LogIn("Odile");
        Assert.Equal(70, (int?)(await maren.StoredProfile())["electrum"]);
        var drawn = await Draws(odile).FirstAsync(reply => $"{reply["username"]}" == "Maren");
        string[] keys = ["arenaT50Deck", "arenaT50Mark", "playerScore", "arenaWins", "arenaLoses", "arenaRank"];
        Assert.Equal(["Xo1i0X41i1X23ghX", "8", "40", "3", "4", "1"], keys.Select(key => $"{drawn[key]}"));

        // Saves go on reaching the arena: one without a legal deck leaves it.
        await maren.Save(Profile());
        Assert.False(await Draws(odile).AnyAsync(reply => $"{reply["username"]}" == "Maren"));
    }

    /// <summary>Enough for every place of a field of twelve, but for odds below 1 in 10 million.</summary>
    private static async IAsyncEnumerable<Reply> Draws(ApiClient player)
    {
        for (var i = 0; i < 200; i++)
        {
            yield return await player.Send("GET", "arena/t50opponent");
        }
    }
}
