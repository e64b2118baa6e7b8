/*
 * Tests SoundMgr against a bare run, without any window. The constructor records each handle that
 * the audio system starts, and the tests judge by the number of handles and by their state and
 * volume. A resumed piece adds no handle, while a restarted one does.
 */
using Pellomira.Game.Foundation;
using static Pellomira.Game.Foundation.Constant.Sound;

namespace Pellomira.Game.Tests;

public sealed class SoundMgrTests : IDisposable
{
    readonly BareRun game = new();
    readonly List<AudioHandle> started = [];

    /// <summary>
    /// Field initialisers run before this body, so the run exists here and no start can be missed.
    /// </summary>
    public SoundMgrTests() => game.Run.Audio.Started += started.Add;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_named_id_has_a_clip()
    {
        var sound = SoundMgr.Instance;
        var ids = typeof(Constant.Sound).GetFields();
        // Going through the constants by reflection brings a newly added id under test without a
        // change here. The prefix of its name decides between music and sound.
        foreach (var id in ids)
        {
            Action<int> play = id.Name.StartsWith("MUSIC", StringComparison.Ordinal) ? sound.PlayMusic : sound.PlaySound;
            play((int)id.GetValue(null)!);
        }

        Assert.Empty(game.Run.MissingResources);
        Assert.Equal(ids.Length, started.Count);
    }

    [Fact]
    public void Music_resumes_when_paused_restarts_when_playing_and_gives_way_to_other_music()
    {
        var sound = SoundMgr.Instance;
        sound.PlayMusic(MUSIC_HOME_ID);
        sound.Pause("0");
        sound.PlayMusic(MUSIC_HOME_ID);
        // Assert.Single proves that the paused handle went on and no second one was started.
        Assert.True(Assert.Single(started).IsPlaying);

        // The music is playing now, so the same call stops the old handle and starts a new one.
        sound.PlayMusic(MUSIC_HOME_ID);
        Assert.Equal([false, true], started.Select(handle => handle.IsPlaying));

        sound.PlayMusic(MUSIC_ISLAND01_ID);
        Assert.Equal((false, true), (sound.IsPlaying(MUSIC_HOME_ID), sound.IsPlaying(MUSIC_ISLAND01_ID)));
    }

    [Fact]
    public void A_row_without_a_volume_plays_at_full_and_one_without_a_clip_not_at_all()
    {
        var button = GameDataMgr.Instance.AudioDataList.First(row => row.Id == SOUND_BUTTON_COMMON_ID);
        // The volume is a percentage: 1 gives 0.01, and 0 counts as not given and plays at 1. Row
        // 3 names a clip that does not exist and id 4 has no row, so both must pass silently,
        // without an exception.
        game.Run.Set(GameDataMgr.Instance with
        {
            AudioDataList = [button with { Id = 1, Vol = 0 }, button with { Id = 2, Vol = 1 }, button with { Id = 3, FileName = "none" }],
        });

        foreach (var id in new[] { 1, 2, 3, 4 })
            SoundMgr.Instance.PlaySound(id);

        Assert.Equal([1, 0.01f], started.Select(handle => handle.Volume));
    }

    [Fact]
    public void Sound_starts_on_and_muting_outlasts_a_restart()
    {
        Assert.False(SoundMgr.Instance.IsMute);
        SoundMgr.Instance.Mute(true);

        using var restarted = game.Restart();
        // The restarted game must apply the saved setting to the audio volume itself and not just
        // remember the flag.
        Assert.Equal((true, 0), (SoundMgr.Instance.IsMute, restarted.Run.Audio.Volume));
    }
}
