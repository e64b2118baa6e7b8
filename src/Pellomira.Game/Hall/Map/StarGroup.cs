/*
 * Holds three star sprites and fills them from the left to match a count; they have no picture
 * until updateStar is first called.
 */
namespace Pellomira.Game.Hall;

/// <summary>The three small stars under a level's node.</summary>
public sealed class StarGroup : Component
{
    /// <summary>
    /// The array's order is the order of filling.
    /// </summary>
    readonly Sprite[] stars =
    [
        new Sprite().Named("star01").At(-0.19f, -0.25f).Turned(-14),
        new Sprite().Named("star02").At(0, -0.29f),
        new Sprite().Named("star03").At(0.19f, -0.25f).Turned(14),
    ];

    public StarGroup()
    {
        (EmptySprite, FillSprite) = (Run.LoadPicture("Hall/StarEmpty"), Run.LoadPicture("Hall/StarWon"));
        new Node(stars).With(this);
    }

    public Picture? EmptySprite { get; }

    public Picture? FillSprite { get; }

    /// <summary>Any count but 1, 2 or 3 leaves all three empty.</summary>
    public void updateStar(int starNum)
    {
        // For 2, indexes 0 and 1 are filled; for 4, the second test fails at each index.
        for (int i = 0; i < stars.Length; i++)
            stars[i].Picture = i < starNum && starNum <= stars.Length ? FillSprite : EmptySprite;
    }
}
