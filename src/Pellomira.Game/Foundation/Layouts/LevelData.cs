using System.Text.Json;

namespace Pellomira.Game.Foundation;

/// <summary>A level's layout: one record for each card, in the order of their ids.</summary>
public sealed class LevelData : TableBase
{
    public LevelData(string? name) : base(name)
    {
    }

    /// <summary>For a layout that does not come from the run's resources; see <see cref="TableBase.Decode"/>.</summary>
    public LevelData(JsonElement? decoded) : base(decoded)
    {
    }

    protected override IEnumerable<TableEntity> Generate(IEnumerable<JsonElement> records) =>
        records.Select(record => new Entity(record)).OrderBy(card => card.id);

    public sealed class Entity : TableEntity
    {
        public Entity(JsonElement record) : base(record)
        {
            id = GetIntInTable("id");
            (selfX, selfY, selfZ) = (GetFloatInTable("selfX"), GetFloatInTable("selfY"), GetFloatInTable("selfZ"));
            (angles, scale, sortingOrder) = (GetFloatInTable("angles"), GetFloatInTable("scale"), GetIntInTable("sortingOrder"));
            (type, color, num) = (GetIntInTable("type"), GetIntInTable("color"), GetIntInTable("num"));
            (parent, chang) = (GetStringInTable("parent"), GetIntInTable("chang"));
            (parentX, parentY, parentZ) = (GetFloatInTable("parentX"), GetFloatInTable("parentY"), GetFloatInTable("parentZ"));
        }

        public float selfX { get; }
        public float selfY { get; }
        public float selfZ { get; }
        public float angles { get; }
        public float scale { get; }

        /// <summary>The depth level, 0 at the bottom.</summary>
        public int sortingOrder { get; }

        public int type { get; }
        public int color { get; }

        /// <summary>The rank; 0 has the face dealt.</summary>
        public int num { get; }

        /// <summary>The positions (id - 1), joined by ",", of cards that cover this one from further than one depth level up.</summary>
        public string parent { get; }

        /// <summary>For a value-changing card: 1 up, 2 down.</summary>
        public int chang { get; }

        /// <summary>Where the depth level's group stands; only its first record is asked.</summary>
        public float parentX { get; }

        public float parentY { get; }
        public float parentZ { get; }
    }
}
