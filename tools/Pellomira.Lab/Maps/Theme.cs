namespace Pellomira.Lab.Maps;

/// <summary>The four tones of one substance.</summary>
public sealed record Material(string Light, string Base, string Shade, string Line);

/// <summary>What runs in an island's rivers: water, or something that glows.</summary>
public sealed record Liquid(string Edge, string Deep, string Froth = "#FFFFFF", bool Glows = false);

/// <summary>The ground and the props that two islands share. A prop that is listed twice is scattered twice as often.</summary>
public sealed record Theme(string Name)
{
    public string[] Sea { get; init; } = ["#1CB0E2", "#168CD8", "#1262BC"];

    public string Shallows { get; init; } = "#4FE3D2";

    /// <summary>How far the foam fades into the shallows, from 0 on an open coast.</summary>
    public float Calm { get; init; }

    public Liquid Stream { get; init; } = new("#7CEBDF", "#3CC8EC");

    public Material Sand { get; init; } = new("#FFF0C0", "#FBD690", "#E6B068", "#B87A3A");

    public Material Turf { get; init; } = new("#C6F455", "#6CCE36", "#2C9837", "#17562A");

    public Material Rock { get; init; } = new("#F6C88E", "#CE8C5A", "#96583E", "#58281E");

    public Material Trail { get; init; } = new("#FFFBE8", "#FFF1D0", "#DDB070", "#DE9244");

    public Material Paving { get; init; } = new("#FFD2A4", "#E0966C", "#B0644C", "#64302C");

    /// <summary>What stairs are cut from; timber when not set.</summary>
    public Material? Steps { get; init; }

    public RockCut Cut { get; init; } = new(23, 24, 1, 6);

    /// <summary>How many pixels a terrace's edge strays from its plan.</summary>
    public float Roughness { get; init; } = 5;

    /// <summary>The length of the lobes along the turf's edge, in curve steps.</summary>
    public int Lobes { get; init; } = 3;

    /// <summary>The relative path of the little mark that textures the turf.</summary>
    public string Tuft { get; init; } = "l-3 -4m5 4v-6m2 6l3 -4";

    public string[] Specks { get; init; } = ["#FFFFFF", "#FFE45C"];

    public string? Hanging { get; init; } = "isle-vine";

    public int HangingRarity { get; init; } = 18;

    public required string[] Trees { get; init; }

    /// <summary>The least distance between two trees, as a share of their width.</summary>
    public float TreeSpacing { get; init; } = 0.56f;

    public required string[] Shrubs { get; init; }

    public required string[] Strand { get; init; }

    public string[] Offshore { get; init; } = ["isle-sea-rock", "isle-skerry", "isle-skerry", "isle-cay"];

    public int OffshoreTries { get; init; } = 200;

    public string[] Afloat { get; init; } = ["isle-lily"];

    public string Lamp { get; init; } = "isle-torch";

    /// <summary>What shines in the sky of the island's card after dark, besides the moon and the stars.</summary>
    public string? NightSky { get; init; }

    public string DayAir { get; init; } = "butterfly";

    public string NightAir { get; init; } = "firefly";
}
