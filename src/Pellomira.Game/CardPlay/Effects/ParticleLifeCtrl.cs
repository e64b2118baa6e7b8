using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>Plays an effect and then gives it back to its pool, or destroys it if it has none.</summary>
public sealed class ParticleLifeCtrl : Component
{
    public const int NoPool = -1;

    const float Unmeasured = -2;

    int poolIndex = NoPool;

    /// <summary>How long the effect plays. Unless it is given, it is measured at the first play; one that loops stays out for good.</summary>
    public float liefTime { get; set; } = Unmeasured;

    public void InitPlayParticle(int pIdx, Vector2 pos)
    {
        poolIndex = pIdx;
        Node.WorldPosition = pos;
        Node.FindAll<Particles>().ForEach(particles => particles.Play());
        if (liefTime == Unmeasured)
            liefTime = GUtils.ParticleSystemLength(Node, isParent: true);
        if (liefTime > 0)
            After(liefTime, PutBack);
    }

    void PutBack()
    {
        if (poolIndex < 0)
            Node.Destroy();
        else
            MgrGame.Current.m_GamePools.PutObject(Node, poolIndex);
    }
}
