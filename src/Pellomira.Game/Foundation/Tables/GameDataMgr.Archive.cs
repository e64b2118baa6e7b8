/*
 * Loads the shipped tables from one archive. The lookup given to the constructor finds an entry by
 * name, deciphers its bytes, decodes them as UTF-8 and splits them into lines.
 */
using System.Text;

namespace Pellomira.Game.Foundation;

public sealed partial record GameDataMgr
{
    const string ArchiveName = "datas";

    /// <summary>Reads the shipped tables, by default from data/ beside the executable.</summary>
    /// <exception cref="TableException">The game cannot start; the message says why.</exception>
    public static GameDataMgr Load(string tableKey, string? dataFolder = null)
    {
        var folder = dataFolder ?? Path.Combine(AppContext.BaseDirectory, "data");
        var archive = new ArchiveMgr(folder).LoadArchive(ArchiveName)
            ?? throw new TableException($"The archive \"{ArchiveName}\" in {folder} is missing or damaged.");
        return new GameDataMgr(name => LoadArchiveText(archive, name, tableKey));
    }

    public static TableLines? LoadArchiveText(Archive archive, string filename, string key) =>
        archive.Entries.TryGetValue(filename, out var data) ? TableText.SplitLines(Encoding.UTF8.GetString(Decryption(data, key))) : null;

    public static byte[] Decryption(byte[] data, string key)
    {
        // The archive keeps its entries and packXor changes its array in place, so without a copy
        // a second read would scramble the text again.
        byte[] copy = [.. data];
        packXor(copy, copy.Length, key);
        return copy;
    }

    public static void packXor(byte[] data, int len, string key)
    {
        // The key repeats along the data: with three characters, byte 4 meets key[1].
        for (var i = 0; i < len; i++)
            data[i] ^= (byte)key[i % key.Length];
    }
}
