namespace Pellomira.Game.Features;

/// <summary>A pet's grade, as stars that spread out from the middle.</summary>
/// <param name="mStarS">The places for an odd number of stars.</param>
/// <param name="mStarD">The places for an even number.</param>
public sealed class PetStars(Vector2[] mStarS, Vector2[] mStarD, float size)
    : Node(mStarS.Select(_ => new Image("Kit/StarWon").Sized(size, size)))
{
    public void Show(int grade)
    {
        var places = grade % 2 == 1 ? mStarS : mStarD;
        for (int i = 0; i < Children.Count; i++)
        {
            Children[i].Active = i < grade && grade <= Children.Count;
            if (Children[i].Active)
                Children[i].Position = places[i];
        }
    }
}
