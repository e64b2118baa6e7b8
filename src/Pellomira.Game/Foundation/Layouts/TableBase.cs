using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Pellomira.Game.Foundation;

/// <summary>A JSON object whose member values are records.</summary>
public abstract class TableBase
{
    readonly List<TableEntity> entitys = [];

    protected TableBase(string? name) : this(Load(name))
    {
    }

    protected TableBase(JsonElement? decoded)
    {
        table = decoded;
        if (decoded is { } members)
            entitys.AddRange(Generate(members.EnumerateObject().Select(member => member.Value)));
    }

    /// <summary>Null when there was nothing to read.</summary>
    public JsonElement? table { get; }

    /// <summary>Null for any text that is not a JSON object.</summary>
    public static JsonElement? Decode(string? json)
    {
        try
        {
            return JsonElement.Parse(json ?? "null") is { ValueKind: JsonValueKind.Object } decoded ? decoded : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public List<T> GetAll<T>() where T : TableEntity => [.. entitys.OfType<T>()];

    public T? Get<T>(int id) where T : TableEntity => entitys.Find(entity => entity.id == id) as T;

    /// <summary>Makes the records, in their order. It runs during construction, so it must use no state of its own.</summary>
    protected abstract IEnumerable<TableEntity> Generate(IEnumerable<JsonElement> records);

    static JsonElement? Load(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            return TableManager.Instance.GetValue(name);
        Run.Current.Log.LogError("给定的表名不正确：name={Name}", name);
        return null;
    }
}
