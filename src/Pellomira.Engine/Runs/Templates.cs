namespace Pellomira.Engine;

/// <summary>Builds a fresh tree. Nothing in it is created until it is added to a shown node.</summary>
public delegate Node Template();

/// <summary>The templates that are reached by path, because a table names them or an earlier layer needs a later one's.</summary>
public sealed class Templates(Run run)
{
    readonly Dictionary<string, Template> byPath = [];

    public IReadOnlyCollection<string> Paths => byPath.Keys;

    /// <summary>A copy that its builder leaves unnamed is named after the last piece of the path.</summary>
    public void Add(string path, Template build)
    {
        string name = path[(path.LastIndexOf('/') + 1)..];
        byPath[path] = () =>
        {
            var node = build();
            return node.Name.Length == 0 ? node.Named(name) : node;
        };
    }

    public bool Has(string path) => byPath.ContainsKey(path);

    /// <summary>A missing template is logged once and loads as nothing.</summary>
    public Template? Load(string path)
    {
        if (!byPath.TryGetValue(path, out var template))
            run.ReportMissing("template", path);
        return template;
    }
}
