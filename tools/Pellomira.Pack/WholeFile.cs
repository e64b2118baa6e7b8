namespace Pellomira.Pack;

static class WholeFile
{
    /// <summary>Writes beside the file and then renames, so that a cancelled build never leaves half of it.</summary>
    public static void Write(string file, ReadOnlySpan<byte> bytes)
    {
        var draft = $"{file}.{Environment.CurrentManagedThreadId}.draft";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, file, overwrite: true);
    }
}
