namespace Pellomira.Game.CardPlay;

/// <summary>Reveals the stars once the result panel has come in.</summary>
public sealed class GameResultAnimation(StarGroupUI StarGroup) : Component
{
    public void GameResultShowComplete() => StarGroup.UpdateAnimationStar();
}
