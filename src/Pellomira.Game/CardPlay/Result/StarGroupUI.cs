/*
 * Lays won stars over a fixed row of empty sockets and switches them on by count. The owner sets
 * Stars first, then calls UpdateStar for the plain view or UpdateAnimationStar for the timed
 * reveal, which adds a burst to each star.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>Three sockets with up to three stars in them, shown at once or revealed one after the other.</summary>
public sealed class StarGroupUI : Component
{
    const float FirstDelay = 0.5f;
    const float DropSeconds = 0.2f;
    const float RestSeconds = 0.3f;

    /// <summary>
    /// Stars and bursts are built from this array in order, so one index means the same socket in
    /// all three.
    /// </summary>
    static readonly (float X, float Y, float Size, float Tilt)[] Sockets = [(-126, -14, 108, 12), (0, 4, 134, 0), (126, -14, 108, -12)];

    readonly Node[] stars = Array.ConvertAll(Sockets, socket => HudArt.Star(won: true, socket.Size).Inactive());
    readonly Node[] bursts = Array.ConvertAll(Sockets, socket => Bursts.Stars(socket.Size).Inactive());

    public StarGroupUI() => Kit.Space(370, 140,
        new Node(Sockets.Select(socket => HudArt.Star(won: false, socket.Size).At(socket.X, socket.Y).Turned(socket.Tilt))),
        new Node(Sockets.Select((socket, i) => new Node(bursts[i], stars[i]).At(socket.X, socket.Y).Turned(socket.Tilt))))
        .With(this);

    /// <summary>Setting it shows nothing by itself.</summary>
    public int Stars { get; set; }

    public int StarsShown => stars.Count(star => star.Active);

    /// <summary>
    /// A count out of range gives no stars rather than the nearest valid number: 4 counts as 0.
    /// </summary>
    int Due => Stars > 0 && Stars <= stars.Length ? Stars : 0;

    public void UpdateStar()
    {
        for (int i = 0; i < stars.Length; i++)
            stars[i].Active = i < Due;
    }

    public void UpdateAnimationStar()
    {
        if (Due == 0)
            UpdateStar();
        else
            StartRoutine(Reveal(Due));
    }

    IEnumerable<Wait> Reveal(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Stars start at 0.5, 1.0 and 1.5 seconds, as each later one waits out the drop and
            // the rest.
            yield return Wait.Seconds(i == 0 ? FirstDelay : RestSeconds);
            var star = stars[i];
            star.Active = true;
            star.Scaled(3).Turned(-70).Faded(0).ScaleTo(0.88f, DropSeconds, Ease.InQuad).Then(() => star.ScaleTo(1, 0.5f, Ease.OutElastic));
            star.RotateTo(0, DropSeconds);
            star.FadeTo(1, DropSeconds / 2);
            SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_LEVEL_COMPLETE_STAR_ID);

            // Holds the burst back until the star has dropped into its socket.
            yield return Wait.Seconds(DropSeconds);
            bursts[i].Active = true;
        }
    }
}
