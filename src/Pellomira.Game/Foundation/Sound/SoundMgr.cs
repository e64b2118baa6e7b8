using System.Globalization;

namespace Pellomira.Game.Foundation;

/// <summary>Plays music and sounds by their ids in the audio table. An id without a row or a clip plays nothing.</summary>
public sealed class SoundMgr
{
    const int MusicType = 1;

    readonly Mixer mixer = Run.Current.Audio;
    readonly List<SoundAudioControls> AudioControls = [];

    public SoundMgr() => Mute(GUtils.GetProfileInt(Constant.Prefs.CUR_SOUND_MUTE, 1) != 1);

    public static SoundMgr Instance => Run.Current.GetOrAdd<SoundMgr>();

    public bool IsMute { get; private set; }

    public float GlobalVolume { get; set; } = 1;

    /// <summary>Also the volume of a music whose row gives none.</summary>
    public float GlobalMusicVolume { get; set; } = 1;

    /// <summary>Also the volume of a sound whose row gives none.</summary>
    public float GlobalSoundsVolume { get; set; } = 1;

    public void PlaySound(int soundId)
    {
        if (Ready(soundId, GUtils.LoadSound, GlobalSoundsVolume) is { } entry)
            entry.audio = mixer.PlaySound(entry.audioclip, entry.volume);
    }

    /// <summary>Resumes the music if it is paused. Otherwise it starts from the beginning and takes the place of any other.</summary>
    public void PlayMusic(int musicId)
    {
        if (Ready(musicId, GUtils.LoadMusic, GlobalMusicVolume) is not { } entry)
            return;

        if (entry.audio is { IsPaused: true })
            entry.audio.Resume();
        else
            entry.audio = mixer.PlayMusic(entry.audioclip, entry.volume);
    }

    public bool IsPlaying(int musicId) => GetAudioControls(musicId)?.audio?.IsPlaying ?? false;

    public void StopByID(int soundId) => GetAudioControls(soundId)?.audio?.Stop();

    /// <summary>Whatever is playing goes on, unheard.</summary>
    public void Mute(bool mute)
    {
        IsMute = mute;
        GlobalVolumeChanged();
        GUtils.SetProfileInt(Constant.Prefs.CUR_SOUND_MUTE, mute ? 0 : 1);
    }

    /// <summary>A routine that loads a music or a sound in the background, ahead of its first playing.</summary>
    public IEnumerable<Wait> LoadMusic(int id)
    {
        if (GetAudioControls(id) is not null || RowOf(id) is not { FileName: { } name } row)
            yield break;

        var request = row.Type == MusicType ? GUtils.LoadSyncMusic(name) : GUtils.LoadSyncSound(name);
        yield return Wait.Until(() => request.IsCompleted);
        Keep(row, _ => request.GetAwaiter().GetResult());
        yield return Wait.Frame;
    }

    public void LoadAllSoundResources()
    {
        foreach (var row in GameDataMgr.Instance.AudioDataList.Where(row => row.Type != MusicType))
            Keep(row, GUtils.LoadSound);
    }

    // These three name a clip by its place in the order of loading.
    public void Pause(string position) => EntryAt(position).audio?.Pause();

    public void Stop(string position) => EntryAt(position).audio?.Stop();

    public void AudioVolumeChanged(string position) => EntryAt(position).audio?.Volume = EntryAt(position).volume;

    public void GlobalVolumeChanged() => mixer.Volume = IsMute ? 0 : GlobalVolume;

    public void GlobalMusicVolumeChanged() => mixer.MusicVolume = GlobalMusicVolume;

    public void GlobalSoundVolumeChanged() => mixer.SoundVolume = GlobalSoundsVolume;

    static GAudioData? RowOf(int id) => GameDataMgr.Instance.AudioDataList.FirstOrDefault(row => row.Id == id);

    SoundAudioControls? GetAudioControls(int id) => AudioControls.Find(entry => entry.Id == id);

    SoundAudioControls EntryAt(string position) => AudioControls[int.Parse(position, CultureInfo.InvariantCulture)];

    SoundAudioControls? Ready(int id, Func<string, AudioClip?> load, float usualVolume)
    {
        if (RowOf(id) is not { } row || Keep(row, load) is not { } entry)
            return null;

        entry.volume = row.Vol > 0 ? row.Vol / 100f : usualVolume;
        return entry;
    }

    SoundAudioControls? Keep(GAudioData row, Func<string, AudioClip?> load)
    {
        if (GetAudioControls(row.Id) is { } kept)
            return kept;
        if (row.FileName is null || load(row.FileName) is not { } clip)
            return null;

        if (row.Type != MusicType)
            mixer.Prepare(clip);
        AudioControls.Add(new(row.Id, clip));
        return AudioControls[^1];
    }

    /// <summary>A loaded clip, with the handle and the volume of its last playing.</summary>
    sealed record SoundAudioControls(int Id, AudioClip audioclip)
    {
        public AudioHandle? audio { get; set; }
        public float volume { get; set; }
    }
}
