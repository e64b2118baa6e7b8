/*
 * Holds the built-in island themes and hands them out by name. Each entry in the table is a Theme
 * record that starts from the defaults declared there and states only what differs, so a changed
 * default reaches all the entries that leave that property alone. The table is built once, when
 * the class is initialised, and Named searches it on each call. Callers asking for the same name
 * therefore get the same Theme object, arrays included, and a write into one of its arrays would
 * show up for every later caller.
 */
namespace Pellomira.Lab.Maps;

/// <summary>
/// To add a theme, add an entry to the table with a name no other entry has. The compiler insists
/// on Trees, Shrubs and Strand, which Theme marks as required; whatever else is left out silently
/// takes its default. The prop names and colours are plain strings, so a misspelt one still
/// compiles and passes through here unnoticed.
/// </summary>
static class Themes
{
    /// <summary>
    /// Stones that more than one property or theme uses: GreyStone makes the steps of volcano, rice
    /// and crystal, Sandstone both the rock and the steps of ruins. Changing a tone here recolours
    /// all of those at once. Both fields must stay above the table, because static initialisers run
    /// in textual order; below it they would still be null when the entries read them, and Steps
    /// would quietly fall back to timber. The four strings go in the order light, base, shade,
    /// line, and swapping two of them still compiles.
    /// </summary>
    static readonly Material GreyStone = new("#DDE0EA", "#9EA6BB", "#6E7596", "#383B5C");
    static readonly Material Sandstone = new("#FFF0C8", "#E4C48C", "#B08A5C", "#64452C");

    /// <summary>
    /// A property set in an entry replaces the default whole; arrays are not merged. Leaving
    /// Hanging out therefore keeps "isle-vine", and only an explicit null, as in volcano, reef and
    /// rice, removes it. In the same way the empty Afloat of pirate and crystal takes away the
    /// default "isle-lily", while jungle, which says nothing, keeps it. Steps works the other way
    /// round, since its default is already null and means timber. In a Stream the third colour may
    /// be left out and is then white, which is why only volcano, with its own froth, names three.
    /// </summary>
    static readonly Theme[] All =
    [
        new("lagoon")
        {
            // Repeats are weights, not slips. Of the eight entries here "isle-palm" and
            // "isle-tree-dark" fill two each, so each of them is scattered twice as often as
            // "lagoon-blossom", which fills one. Removing a repeat, or adding a new kind, shifts
            // the share of all the others in the list. This entry sets nothing but the three
            // required lists, so the lagoon shows Theme's defaults as they are.
            Trees =
            [
                "isle-palm", "lagoon-blossom", "isle-palm", "isle-palm-leaning",
                "isle-tree", "isle-tree-dark", "isle-tree-dark", "lagoon-fan-palm",
            ],
            Shrubs = ["isle-bush", "isle-fern", "isle-flowers", "lagoon-hibiscus", "isle-rock"],
            Strand = ["isle-starfish", "isle-shell", "isle-rock", "isle-palm-leaning", "isle-fern", "lagoon-crab"],
        },
        new("jungle")
        {
            Sea = ["#16B0C8", "#1290BC", "#0E68A4"], Shallows = "#4CE0C0", Stream = new("#7CE9D2", "#2FC0DC"),
            Turf = new("#A4E648", "#46B63A", "#1C8244", "#0C4A34"), Rock = new("#C4CCA8", "#8C9A80", "#586A60", "#28383A"),
            Cut = new(34, 28, 1, 8), HangingRarity = 5, Specks = ["#FF8A5C", "#FFE45C"], TreeSpacing = 0.5f, Lamp = "jungle-mushrooms",
            Trees =
            [
                "jungle-banana", "jungle-kapok", "jungle-kapok", "jungle-tree-fern",
                "isle-tree-dark", "isle-tree-dark", "jungle-flame-tree", "isle-palm",
            ],
            Shrubs = ["jungle-monstera", "jungle-monstera", "jungle-big-bloom", "jungle-torch-lily", "isle-fern", "isle-bush"],
            Strand = ["jungle-monstera", "isle-rock", "jungle-banana", "isle-fern"],
        },
        new("volcano")
        {
            Sea = ["#1AA0CC", "#167CBC", "#1456A0"], Shallows = "#48CCCC", Stream = new("#F8501E", "#FFB428", "#FFF2A0", Glows: true),
            Sand = new("#9A8C9E", "#7C6E86", "#564A66", "#2E2440"), Turf = new("#E8B078", "#BC7C5C", "#7E4A48", "#48242E"),
            Rock = new("#9C8AA6", "#665878", "#423858", "#201A34"), Steps = GreyStone, Cut = new(15, 44, 0.8f, 2), Lobes = 6,
            Tuft = "l6 2l4 -3l7 2m-7 -2l1 -4", Specks = ["#6A4048", "#FFC060"], Hanging = null, TreeSpacing = 0.95f,
            Trees = ["volcano-dragon-tree", "volcano-dragon-tree", "volcano-basalt", "volcano-snag", "volcano-crag"],
            Shrubs = ["volcano-agave", "volcano-cinder", "volcano-cinder", "volcano-fire-bloom"],
            Strand = ["volcano-cinder", "volcano-agave", "volcano-basalt", "volcano-dragon-tree", "volcano-fire-bloom"],
            Offshore = ["volcano-stack"], Afloat = ["volcano-crust"],
            Lamp = "isle-brazier", DayAir = "ember", NightAir = "ember",
        },
        new("reef")
        {
            Sea = ["#22C4E8", "#18A0E2", "#1678CC"], Shallows = "#6CF0E0", OffshoreTries = 700, Stream = new("#94F4E8", "#40D2EC"),
            Sand = new("#FFF4D8", "#FFDDB0", "#F0B090", "#D08878"), Turf = new("#FFF0E0", "#FFCDB8", "#F0909A", "#A84468"),
            Rock = new("#FFC0C4", "#F0849C", "#BC5488", "#70285E"), Trail = new("#FFFFFF", "#E6FCF8", "#62C8C8", "#25B4B4"),
            Cut = new(17, 14, 1, 9), Tuft = "q3 -3 6 0q3 -3 6 0", Specks = ["#FFFFFF", "#52D8D0"], Hanging = null, TreeSpacing = 0.74f,
            Trees = ["reef-staghorn", "reef-fan", "reef-tubes", "reef-table", "reef-staghorn-gold", "reef-kelp"],
            Shrubs = ["reef-brain", "reef-anemone", "isle-starfish", "isle-shell", "reef-urchin"],
            Strand = ["isle-starfish", "reef-fan", "reef-anemone", "reef-tubes", "reef-table", "reef-staghorn", "reef-staghorn-gold"],
            Offshore = ["reef-sunken", "reef-sunken", "reef-shoal"], Afloat = ["reef-shoal"], Lamp = "reef-pearl-lamp",
            DayAir = "sparkle", NightAir = "sparkle",
        },
        new("ruins")
        {
            Turf = new("#DCEE6A", "#9CCA44", "#5A9638", "#2E5626"), Rock = Sandstone, Steps = Sandstone,
            Cut = new(28, 13, 0.08f, 2.5f), Roughness = 1, HangingRarity = 11, Specks = ["#FFFFFF", "#F5483F"], TreeSpacing = 0.78f,
            Trees = ["ruins-cypress", "ruins-column", "ruins-olive", "ruins-cypress", "isle-tree", "ruins-olive", "isle-tree-dark"],
            Shrubs = ["ruins-rubble", "ruins-stump", "ruins-urn", "isle-bush", "isle-fern", "isle-bush"],
            Strand = ["ruins-rubble", "ruins-stump", "isle-palm", "isle-shell"],
            Offshore = ["ruins-drowned", "isle-sea-rock"], Lamp = "isle-brazier",
        },
        new("mangrove")
        {
            Sea = ["#22A8A8", "#188C9C", "#12688A"], Shallows = "#5CCCA4", Calm = 0.5f, OffshoreTries = 600,
            Stream = new("#8CECCC", "#34C4C4"),
            Sand = new("#CCB078", "#AC8C5C", "#7E6444", "#4E3A28"), Turf = new("#BCDC54", "#74B03C", "#3C7C3C", "#1C4A2C"),
            Rock = new("#B8905E", "#8A6442", "#5E422E", "#34221A"), Cut = new(13, 20, 1, 6), HangingRarity = 8,
            Specks = ["#FFC0E0"], TreeSpacing = 0.6f,
            Trees = ["mangrove-tree", "mangrove-willow", "mangrove-tree", "mangrove-tree-dark", "mangrove-nipa"],
            Shrubs = ["mangrove-reeds", "mangrove-reeds", "isle-fern", "isle-bush", "mangrove-log"],
            Strand = ["mangrove-reeds", "mangrove-tree", "mangrove-log"],
            Offshore = ["mangrove-wader", "isle-lily", "mangrove-lotus", "mangrove-lotus", "mangrove-reeds"],
            Afloat = ["mangrove-lotus"], Lamp = "isle-lantern",
        },
        new("pirate")
        {
            Sea = ["#18A4DC", "#147CCC", "#1254AC"], Turf = new("#CCE85C", "#84C03C", "#448C38", "#20502A"),
            Rock = new("#CCC4D0", "#948CA8", "#625C80", "#322E4E"), Cut = new(40, 17, 0.85f, 3), Roughness = 7, TreeSpacing = 0.68f,
            Trees = ["isle-palm-leaning", "isle-palm", "isle-palm", "isle-tree-dark", "pirate-crag"],
            Shrubs = ["isle-bush", "isle-fern", "isle-rock", "isle-bush", "isle-flowers"],
            Strand = ["pirate-barrel", "pirate-crates", "pirate-bones", "isle-starfish", "isle-palm-leaning", "isle-rock", "lagoon-crab"],
            Offshore = ["isle-sea-rock", "isle-sea-rock", "pirate-flotsam"], Afloat = [], Lamp = "isle-lantern",
        },
        new("rice")
        {
            Rock = new("#D8C8A4", "#A8946E", "#76644C", "#42362A"), Steps = GreyStone, Cut = new(14, 10, 0.7f, 6),
            Roughness = 3, Hanging = null,
            Specks = ["#FFFFFF", "#FFB0CC"], TreeSpacing = 0.66f, Lamp = "rice-lantern", DayAir = "petal",
            Trees = ["rice-bamboo", "rice-cherry", "rice-bamboo", "rice-pine", "isle-tree"],
            Shrubs = ["rice-sheaf", "isle-bush", "isle-fern", "isle-rock", "isle-bush"],
            Strand = ["isle-rock", "rice-bamboo", "isle-fern", "isle-shell"],
        },
        new("crystal")
        {
            Sea = ["#2CA0E4", "#2C78D4", "#3450B4"], Shallows = "#6CD8F0", Stream = new("#A8FAFF", "#3CCCF4", Glows: true),
            Sand = new("#EEE2FA", "#CFBCEC", "#A28AD0", "#6B52A8"), Turf = new("#B4B0F4", "#8680DA", "#5850AC", "#2E2870"),
            Rock = new("#B698E4", "#7A58B8", "#4E3488", "#281858"), Trail = new("#FFFFFF", "#F2EAFF", "#A48CE0", "#B070E8"),
            Steps = GreyStone,
            Cut = new(22, 34, 1, 0.5f), Roughness = 7, Lobes = 6, Tuft = "l4 -3l5 2l4 -2", Specks = ["#9AF8F0", "#FFB8F0"],
            Hanging = "crystal-drip", HangingRarity = 12, TreeSpacing = 0.85f,
            Trees =
            [
                "crystal-cluster-rose", "crystal-cluster-aqua", "crystal-stalagmite",
                "crystal-toadstool", "crystal-cluster-violet", "crystal-stalagmite",
            ],
            Shrubs = ["crystal-shards", "crystal-geode", "crystal-pebbles", "crystal-shards-gold"],
            Strand = ["crystal-shards", "crystal-pebbles", "crystal-shards-gold", "crystal-cluster-rose", "crystal-cluster-violet"],
            Offshore = ["crystal-reef"], Afloat = [],
            Lamp = "crystal-lamp", DayAir = "sparkle", NightAir = "sparkle",
        },
        new("frozen")
        {
            Sea = ["#3CA4DC", "#2C7CC4", "#2456A0"], Shallows = "#8CDCF4", OffshoreTries = 450, Stream = new("#B4ECFA", "#62C0F0"),
            Sand = new("#EAFAFF", "#C4EAFA", "#7CBCE8", "#4A8CCC"), Turf = new("#FFFFFF", "#EAF4FF", "#A8C8F0", "#5C84C4"),
            Rock = new("#D4F6FF", "#80C8F0", "#4A8CD4", "#24509C"), Trail = new("#E4F0FF", "#C8DCF6", "#8CACE0", "#6C8CCC"),
            Cut = new(22, 42, 1, 1), Lobes = 5, Tuft = "q6 -4 13 0", Specks = ["#C4E4FF"], Hanging = "frozen-icicles",
            HangingRarity = 5, TreeSpacing = 0.68f,
            Trees = ["frozen-fir", "frozen-fir-blue", "frozen-fir", "frozen-fir", "frozen-fir-blue", "frozen-birch"],
            Shrubs = ["frozen-boulder", "frozen-drift", "frozen-holly", "frozen-shards"],
            Strand = ["frozen-shards", "frozen-drift", "frozen-penguin", "frozen-boulder", "frozen-fir"],
            Offshore = ["frozen-floe", "frozen-floe", "frozen-berg"],
            Afloat = ["frozen-floe"], Lamp = "isle-lantern", NightSky = "frozen-aurora", DayAir = "snow", NightAir = "snow",
        },
    ];

    /// <summary>
    /// Compares names exactly, case included: "reef" is found, while "Reef", an empty name or null
    /// matches no entry and ends in the exception, so the result is never null. The search stops at
    /// the first match, which means that a second entry with the same name could never be reached.
    /// </summary>
    public static Theme Named(string name) =>
        All.FirstOrDefault(theme => theme.Name == name) ?? throw new InvalidDataException($"there is no theme \"{name}\"");
}
