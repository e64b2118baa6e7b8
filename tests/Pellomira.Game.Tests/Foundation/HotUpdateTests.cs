using System.Text;
using System.Text.Json;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.Foundation;

public sealed class HotUpdateTests : IDisposable
{
    const string Folder = "https://downloads.example.org/game";
    const string Payload = "palm trees";

    readonly string storage = Directory.CreateTempSubdirectory().FullName;
    readonly List<string> downloads = [];

    public void Dispose() => Directory.Delete(storage, recursive: true);

    [Theory]
    [InlineData("palms.bundle", Payload, true)]
    [InlineData("palms.bundle", "something else", false)]
    [InlineData(@"..\..\preferences.db", Payload, false)]
    [InlineData("..", Payload, false)]
    public void Only_a_whole_file_with_a_plain_name_is_kept_and_counts_as_up_to_date(string name, string served, bool isKept)
    {
        var entry = new ABObj("palms", "1.1", Digest.Md5(Encoding.UTF8.GetBytes(Payload)), $"{Folder}/{name}");
        using var first = TestGame.Launch(new GameSetup { StorageFolder = storage }.Preparing(game => Offer(game, entry, served)));
        first.WaitUntil(() => first.Run.Find<ABHotfix>() is { LoadFinished: true }, seconds: 1);
        var kept = Directory.GetFiles(storage, "*", SearchOption.AllDirectories).Where(file => File.ReadAllText(file) == served);
        Assert.Equal(isKept ? [Path.Combine(storage, "hot-update", "files", name)] : [], kept);

        downloads.Clear();
        var mended = entry with { url = $"{Folder}/palms.bundle" };
        using var second = first.Restart(game => Offer(game, mended, Payload));
        second.Wait(1);
        Assert.Equal(isKept ? 0 : 1, downloads.Count);
    }

    [Fact]
    public void Without_a_download_address_the_channel_does_nothing()
    {
        using var game = TestGame.Launch(new GameSetup { StorageFolder = storage });
        game.Wait(1);
        Assert.Empty(Directory.GetFileSystemEntries(storage));
    }

    void Offer(TestGame game, ABObj entry, string served)
    {
        game.Machine.ServerOptions.ResourceHotFixPath = Folder;
        game.Web.Impostor = query =>
        {
            if (!query.Url.StartsWith(Folder, StringComparison.Ordinal))
                return null;
            if (query.Url.EndsWith(PathUtil.GetVersionFileName(), StringComparison.Ordinal))
                return JsonSerializer.Serialize(new VersionObj("1.0", [entry]));
            downloads.Add(query.Url);
            return served;
        };
    }
}
