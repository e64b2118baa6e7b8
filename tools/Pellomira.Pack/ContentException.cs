/*
 * Carries one or more faults in the sources up to the code that reports them, with a line for each
 * in the message.
 */
namespace Pellomira.Pack;

/// <summary>
/// File can end in a line number, as in "en.tsv(3)".
/// </summary>
public sealed record ContentFault(string File, string Problem);

/// <summary>Files under content/ that cannot be packed.</summary>
public sealed class ContentException(IReadOnlyList<ContentFault> faults)
    : Exception(string.Join('\n', faults.Select(fault => $"{fault.File}: {fault.Problem}")))
{
    public ContentException(string file, string problem) : this([new ContentFault(file, problem)])
    {
    }

    public IReadOnlyList<ContentFault> Faults => faults;
}
