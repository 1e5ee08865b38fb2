using Quinteth.Graphics.Text;
using Quinteth.Tests.Shared;

namespace Quinteth.Tests.Graphics;

public sealed class FontFileTests : IDisposable
{
    private const string Name = "Alegreya_500Medium";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quinteth-fonts-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("whole", null)]
    [InlineData("cut short", "the font is cut short")]
    [InlineData("cut by four bytes", "the font is cut short")]
    [InlineData("a page", "it is no font")]
    [InlineData(UnboundedFile.Pipe, "it is a pipe, where the file should be")]
    [InlineData(UnboundedFile.DanglingLink, "it is a link to a file that is not there")]
    [InlineData(UnboundedFile.Unreadable, UnboundedFile.UnreadableTold)]
    public async Task A_font_is_read_whole_or_refused_by_its_file_before_anything_is_drawn_with_it(string kind, string? told)
    {
        var path = Path.Combine(_folder.FullName, Name + ".ttf");
        var shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", Name + ".ttf"));
        switch (kind)
        {
            case "whole":
                File.WriteAllBytes(path, shipped);
                break;
            case "cut short":
                File.WriteAllBytes(path, shipped[..(shipped.Length / 2)]);
                break;
            case "cut by four bytes":
                File.WriteAllBytes(path, shipped[..^4]);
                break;
            case "a page":
                File.WriteAllText(path, "<html><body>Not found</body></html>");
                break;
            default:
                UnboundedFile.Make(path, kind, 0);
                break;
        }

        var exception = await UnboundedFile.Read(() => Record.Exception(() => Fonts.Load(_folder.FullName, Name).Dispose()));

        Assert.Equal(told is null ? null : $"assets/fonts/{Name}.ttf: {told}", exception?.Message);
    }
}
