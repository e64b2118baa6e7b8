using System.Globalization;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>What a layout's records mean, apart from any level being played. The lab's checks read layouts by the same rules.</summary>
public static class LayoutRules
{
    const int FirstPlayOffset = 10000;

    /// <summary>The first play of these levels is scripted, with a layout and faces of its own.</summary>
    public static bool IsFixedLevel(int level) => level is 1 or 2 or 3 or 4 or 19 or 28 or 91 or 253 or 325;

    public static int FirstPlayFile(int level) => level + FirstPlayOffset;

    /// <summary>The digits of the first play's file, followed by those of the level.</summary>
    public static int FacesFile(int level) =>
        int.Parse(FormattableString.Invariant($"{FirstPlayFile(level)}{level}"), CultureInfo.InvariantCulture);

    public static CardFace FaceOf(LevelData.Entity record) => new(record.num, (PokerColor)record.color);

    public static Box OutlineOf(LevelData.Entity record) => TableGeometry.Outline(new(record.selfX, record.selfY), record.angles, record.scale);

    /// <summary>Why the layout cannot be played; null when it can.</summary>
    public static string? FaultOf(IReadOnlyList<LevelData.Entity> records) =>
        records.Count == 0 ? "it holds no cards" : records.Select(FaultOf).FirstOrDefault(fault => fault is not null);

    /// <summary>The same for the faces of a scripted first play.</summary>
    public static string? FaultOfFaces(IReadOnlyList<LevelData.Entity> records) =>
        records.FirstOrDefault(record => !FaceOf(record).IsValid) is { } faulty ? NoFace(faulty) : null;

    /// <summary>The positions of a card's covers: the cards that overlap it one depth level up, and those that it names.</summary>
    public static IEnumerable<int> CoversOf(IReadOnlyList<LevelData.Entity> records, int position)
    {
        var (record, outline) = (records[position], OutlineOf(records[position]));
        var named = record.parent.Split(',').Select(entry => Cells.TryInt(entry, out int other) ? other : -1).ToList();
        return Enumerable.Range(0, records.Count).Where(other => other != position && (named.Contains(other)
            || (records[other].sortingOrder == record.sortingOrder + 1 && TableGeometry.Overlap(outline, OutlineOf(records[other])))));
    }

    static string? FaultOf(LevelData.Entity record) =>
        !IsLayoutKind((PokerType)record.type) ? $"card {record.id} is of type {record.type}, which no layout card has"
        : record.num != 0 && !FaceOf(record).IsValid ? NoFace(record)
        : record.scale <= 0 ? $"card {record.id} has no size"
        : null;

    static string NoFace(LevelData.Entity record) => $"card {record.id} has rank {record.num} and suit {record.color}";

    static bool IsLayoutKind(PokerType kind) => Enum.IsDefined(kind) && !kind.IsPileSpecial() && kind != PokerType.Petrifaction;
}
