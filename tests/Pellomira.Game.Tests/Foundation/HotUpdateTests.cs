/*
 * Tests the download channel that keeps newer resource files in the storage folder. Offer plays
 * the server: it answers the version file from a VersionObj, serves one text for every other
 * address under Folder, and records those requests in downloads. A test launches a game on the
 * temporary storage, gives the channel time to finish, and then looks at the files on disk and at
 * the number of downloads.
 */
using System.Text;
using System.Text.Json;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.Foundation;

public sealed class HotUpdateTests : IDisposable
{
    const string Folder = "https://downloads.example.org/game";
    const string Payload = "palm trees";

    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees the folder or the download
    /// list of another.
    /// </summary>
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
        // The digest is that of Payload in every row, so a file served as "something else" arrives
        // but fails the comparison. The last part of the address is the name under which the file
        // would be stored.
        var entry = new ABObj("palms", "1.1", Digest.Md5(Encoding.UTF8.GetBytes(Payload)), $"{Folder}/{name}");
        using var first = TestGame.Launch(new GameSetup { StorageFolder = storage }.Preparing(game => Offer(game, entry, served)));
        first.WaitUntil(() => first.Run.Find<ABHotfix>() is { LoadFinished: true }, seconds: 1);
        // The search goes by content through the whole storage folder, so a file written outside
        // hot-update/files, such as one two folders up, is found as well and fails the comparison.
        var kept = Directory.GetFiles(storage, "*", SearchOption.AllDirectories).Where(file => File.ReadAllText(file) == served);
        Assert.Equal(isKept ? [Path.Combine(storage, "hot-update", "files", name)] : [], kept);

        // Only requests of the second launch are to be counted.
        downloads.Clear();
        // Version and digest stay the same and only the name becomes plain. A file kept by the
        // first launch needs no request now, while a rejected one must not have been recorded as
        // up to date and is fetched once.
        var mended = entry with { url = $"{Folder}/palms.bundle" };
        using var second = first.Restart(game => Offer(game, mended, Payload));
        second.Wait(1);
        Assert.Equal(isKept ? 0 : 1, downloads.Count);
    }

    // Each part of a file's version counts by itself, and a newer one is fetched only when its digest changed. A server that needs a newer
    // application has its version file kept and its files left alone.
    [Theory]
    [InlineData("1.0", "palms", "1.2", "1.2", false, 0)]
    [InlineData("1.0", "palms", "1.3", "1.2", true, 0)]
    [InlineData("1.0", "palms", "1.3", "1.2", false, 1)]
    [InlineData("1.0", "palms", "1.5", "2.0", false, 1)]
    [InlineData("1.0", "reefs", "1.0", "9.9", true, 1)]
    [InlineData("2.0", "palms", "1.3", "1.2", false, 0)]
    public void A_file_is_fetched_when_it_is_new_or_changed_and_newer_in_either_part(
        string set, string name, string served, string known, bool isSameDigest, int fetched)
    {
        const string OldDigest = "0123456789abcdef0123456789abcdef";
        var url = $"{Folder}/palms.bundle";
        var localFile = Path.Combine(storage, "hot-update", PathUtil.GetVersionFileName());
        Directory.CreateDirectory(Path.GetDirectoryName(localFile)!);
        // This is the state that an earlier run would have left: one known file in a set of
        // version 1.0. The folder has to be created first because no game has run on this storage
        // yet.
        File.WriteAllText(localFile, JsonSerializer.Serialize(new VersionObj("1.0", [new ABObj("palms", known, OldDigest, url)])));
        // With the same digest a newer version alone causes no download. The entry "reefs" is
        // fetched in spite of it, because the local file does not know that name.
        var digest = isSameDigest ? OldDigest : Digest.Md5(Encoding.UTF8.GetBytes(Payload));
        var server = new VersionObj(set, [new ABObj(name, served, digest, url)]);

        using var game = TestGame.Launch(new GameSetup { StorageFolder = storage }.Preparing(game => Offer(game, server, Payload)));
        game.Wait(1);

        Assert.Equal(fetched, downloads.Count);
        // The local version file takes over the server's set version in each row, also where
        // nothing was fetched.
        Assert.Equal(set, VersionObj.Parse(File.ReadAllText(localFile))?.version);
    }

    [Fact]
    public void Without_a_download_address_the_channel_does_nothing()
    {
        // Offer is not called here, so no address is set. Not even an empty hot-update folder may
        // appear.
        using var game = TestGame.Launch(new GameSetup { StorageFolder = storage });
        game.Wait(1);
        Assert.Empty(Directory.GetFileSystemEntries(storage));
    }

    void Offer(TestGame game, ABObj entry, string served) => Offer(game, new VersionObj("1.0", [entry]), served);

    void Offer(TestGame game, VersionObj server, string served)
    {
        game.Machine.ServerOptions.ResourceHotFixPath = Folder;
        game.Web.Impostor = query =>
        {
            if (!query.Url.StartsWith(Folder, StringComparison.Ordinal))
                return null;
            // The version file is answered before the request is recorded, so downloads counts
            // resource files alone.
            if (query.Url.EndsWith(PathUtil.GetVersionFileName(), StringComparison.Ordinal))
                return JsonSerializer.Serialize(server);
            downloads.Add(query.Url);
            return served;
        };
    }
}
