/*
 * Indexes the shared pieces by id and copies into a picture those that it needs. The constructor
 * reads all shared files and gathers doubled ids and unresolved references into one exception.
 * AddTo afterwards only reads the index and changes just the picture it is given, so ConvertAll
 * can use one instance from many threads.
 */
using System.Xml.Linq;

namespace Pellomira.Pack;

/// <summary>The paints and props of content/art/shared, which any picture may use by id.</summary>
sealed class SharedDefinitions
{
    sealed record Piece(string File, XElement Element, string[] References);

    readonly Dictionary<string, Piece> pieceById = [];

    public SharedDefinitions(ContentFolder content)
    {
        List<ContentFault> faults = [];
        foreach (var file in content.Files("art/shared", "*.svg"))
        {
            foreach (var element in SvgFile.Load(file.FullPath).Elements(SvgFile.Namespace + "defs").Elements())
            {
                var piece = new Piece(file.FullPath, element, [.. SvgFile.References(element).Distinct()]);
                // Ids nested inside an element lead to the same piece, so a reference to an inner
                // id brings the whole element along.
                foreach (var id in SvgFile.Ids(element))
                {
                    if (!pieceById.TryAdd(id, piece))
                        faults.Add(new(piece.File, $"the id \"{id}\" is already defined in {Path.GetFileName(pieceById[id].File)}"));
                }
            }
        }

        // A piece is in the index once for each of its ids; Distinct keeps its faults from being
        // listed as often.
        faults.AddRange(
            from piece in pieceById.Values.Distinct()
            from id in piece.References
            where !pieceById.ContainsKey(id)
            select new ContentFault(piece.File, $"the id \"{id}\" is not defined"));
        if (faults.Count > 0)
            throw new ContentException(faults);
    }

    /// <summary>Copies into a picture every shared piece that it needs, directly or through another piece.</summary>
    public void AddTo(XElement picture, string file)
    {
        HashSet<string> ownIds = [];
        if (SvgFile.Ids(picture).FirstOrDefault(id => !ownIds.Add(id)) is { } doubled)
            throw new ContentException(file, $"the id \"{doubled}\" is defined twice");

        // The picture's own ids need no shared piece, so only the other references start the
        // search.
        var wanted = new Queue<string>(SvgFile.References(picture).Where(id => !ownIds.Contains(id)));
        var definitions = new XElement(SvgFile.Namespace + "defs");
        HashSet<Piece> taken = [];
        while (wanted.TryDequeue(out var id))
        {
            var piece = pieceById.GetValueOrDefault(id) ?? throw new ContentException(file, $"the id \"{id}\" is not defined");
            // A piece goes in once, however many references lead to it. This also ends circles: if
            // a uses b and b uses a, the second a is skipped.
            if (!taken.Add(piece))
                continue;
            // Only pieces that are taken are compared, so a picture may define an id that also
            // belongs to a shared piece it does not use.
            if (SvgFile.Ids(piece.Element).FirstOrDefault(ownIds.Contains) is { } clash)
                throw new ContentException(file, $"the id \"{clash}\" is already defined in {Path.GetFileName(piece.File)}");

            definitions.Add(new XElement(piece.Element));
            foreach (var reference in piece.References)
                wanted.Enqueue(reference);
        }
        picture.AddFirst(definitions);
    }
}
