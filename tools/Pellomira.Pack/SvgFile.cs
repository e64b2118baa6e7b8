/*
 * Loads SVG files and finds the ids and references in them, on which SharedDefinitions builds its
 * index and its copying. Load reports malformed XML, a wrong root and text elements as a
 * ContentException that names the file. Ids and References cover the given element and everything
 * below it.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Pellomira.Pack;

/// <summary>Reading SVG sources, and the ids that they define and use.</summary>
static partial class SvgFile
{
    public static readonly XNamespace Namespace = "http://www.w3.org/2000/svg";

    public static XElement Load(string file)
    {
        XElement root;
        try
        {
            root = XElement.Load(file);
        }
        catch (XmlException failure)
        {
            throw new ContentException(file, failure.Message);
        }

        if (root.Name != Namespace + "svg")
            throw new ContentException(file, $"the root must be <svg xmlns=\"{Namespace}\">");
        if (root.Descendants(Namespace + "text").Any())
            throw new ContentException(file, "<text> is not allowed: words and numbers are labels, so that they can be translated");
        return root;
    }

    public static IEnumerable<string> Ids(XElement top) => top.DescendantsAndSelf().Attributes("id").Select(id => id.Value);

    /// <summary>
    /// The local name matches both href and xlink:href, whose value loses its "#". Any other
    /// attribute is searched for url(), so a style with url(#a) and url(#b) yields "a" and "b".
    /// </summary>
    public static IEnumerable<string> References(XElement top) =>
        top.DescendantsAndSelf().Attributes().SelectMany(attribute => attribute.Name.LocalName == "href"
            ? [attribute.Value.TrimStart('#')]
            : Url().Matches(attribute.Value).Select(match => match.Groups[1].Value));

    [GeneratedRegex("""url\(\s*['"]?#([^'")\s]+)""")]
    private static partial Regex Url();
}
