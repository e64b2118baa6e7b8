namespace Pellomira.Game.CardPlay;

/// <summary>Shows a figure's frames: its idle loop, or its attack once and then the loop again.</summary>
public sealed class AnimationUtil(Sprite m_image, IReadOnlyList<Picture?> m_idleSpriteList, IReadOnlyList<Picture?> m_attackSpriteList)
    : Component
{
    const int m_fps = 15;

    int m_curIdex;
    float m_delta;

    public enum PlayStatus { Idle, Attack }

    /// <summary>Null while the figure stands still.</summary>
    public PlayStatus? Playing { get; private set; }

    public int attackSpriteListCount => m_attackSpriteList.Count;

    public int idleSpriteListCount => m_idleSpriteList.Count;

    public void PlayIdle() => Load((int)PlayStatus.Idle);

    public void PlayAttack() => Load((int)PlayStatus.Attack);

    public void PlayLock()
    {
        Playing = null;
        m_image.Picture = m_idleSpriteList[0];
    }

    /// <summary>A number that is no <see cref="PlayStatus"/> stops the figure.</summary>
    public void Load(int playStatus)
    {
        PlayStatus? wanted = Enum.IsDefined((PlayStatus)playStatus) ? (PlayStatus)playStatus : null;
        if (wanted != Playing)
            (Playing, m_curIdex) = (wanted, 0);
    }

    protected override void Step()
    {
        if (Playing is null || (m_delta += DeltaTime) <= 1f / m_fps)
            return;

        m_delta -= 1f / m_fps;
        var frames = Playing == PlayStatus.Attack ? m_attackSpriteList : m_idleSpriteList;
        if (m_curIdex >= frames.Count)
            (Playing, m_curIdex) = (PlayStatus.Idle, 0);

        // A frame whose picture is missing is passed over, and the next one shown in its place.
        while (m_curIdex < frames.Count - 1 && frames[m_curIdex] is null)
            m_curIdex++;
        m_image.Picture = frames[m_curIdex++] ?? m_image.Picture;
    }
}
