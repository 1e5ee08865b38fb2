using Quinteth.Tests.Shared;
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

    [Theory]
    [InlineData("one page in the middle")]
    [InlineData("the whole file")]
    public async Task A_damaged_file_is_refused_with_its_name_and_left_as_it_was(string damage)
    {
        await Task.WhenAll(Enumerable.Range(0, 30).Select(i => Guest.Register($"player{i}", Profile(("electrum", i)))));
        await Stop();
        var bytes = await System.IO.File.ReadAllBytesAsync(File);
        if (damage == "the whole file")
        {
            bytes = "This is no database, though it is long enough to be taken for one."u8.ToArray();
        }
        else
        {
            const int PageSize = 4096;
            var middle = bytes.Length / PageSize / 2 * PageSize;
            Array.Fill(bytes, (byte)0x5A, middle, PageSize);
        }

        await System.IO.File.WriteAllBytesAsync(File, bytes);

        var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => GameServer.StartAsync(Home));

        Assert.StartsWith($"{File} is damaged (", refusal.Message);
        Assert.EndsWith("has been left as it was. Put back a copy from before the damage, or move it away to start again "
            + "without its accounts.", refusal.Message);
        Assert.Equal(bytes, await System.IO.File.ReadAllBytesAsync(File));
    }

    [UnwritableFact]
    public async Task A_file_that_cannot_be_written_is_refused_with_its_name_and_left_as_it_was()
    {
        await Guest.Register("Maren");
        await Stop();
        var bytes = await System.IO.File.ReadAllBytesAsync(File);
        UnwritableFactAttribute.Protect(File);
        try
        {
            var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => GameServer.StartAsync(Home));

            Assert.StartsWith($"{File} cannot be written:", refusal.Message);
            Assert.Equal(bytes, await System.IO.File.ReadAllBytesAsync(File));
        }
        finally
        {
            UnwritableFactAttribute.Release(File);
        }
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
