using System.Globalization;

namespace Pellomira.Game.Foundation;

/// <summary>Small services that every part of the game uses. This file loads resources; one that does not exist loads as null.</summary>
public static partial class GUtils
{
    const string MusicFolder = "Audio/Music/";
    const string SoundFolder = "Audio/Sound/";

    /// <summary>The path of an item's or a reward's picture. The name "1" stands for coins.</summary>
    public static string SpritePath(string spriteName) => "Sprite/UI/" + (spriteName == "1" ? "Gold" : spriteName);

    public static Picture? LoadSprite(string? spriteName) => spriteName is null ? null : Run.Current.LoadPicture(SpritePath(spriteName));

    public static Picture? LoadSprite(int itemId) => LoadSprite(itemId.ToString(CultureInfo.InvariantCulture));

    public static Template? LoadTemplate(string objName) => LoadModel("Prefebs", objName);

    public static Template? LoadPetObject(string petName) => LoadModel("Pets", petName);

    public static Template? LoadModel(string subPath, string modelName) => Run.Current.Templates.Load($"{subPath}/{modelName}");

    public static AudioClip? LoadMusic(string audioname) => LoadClip(MusicFolder + audioname);

    public static AudioClip? LoadSound(string audioname) => LoadClip(SoundFolder + audioname);

    /// <summary>Loads in the background.</summary>
    public static Task<AudioClip?> LoadSyncMusic(string audioname) => LoadClipInBackground(MusicFolder + audioname);

    /// <summary>Loads in the background.</summary>
    public static Task<AudioClip?> LoadSyncSound(string audioname) => LoadClipInBackground(SoundFolder + audioname);

    static AudioClip? LoadClip(string path)
    {
        var clip = ReadClip(Run.Current.Assets, path);
        if (clip is null)
            Run.Current.ReportMissing("audio", path);
        return clip;
    }

    static Task<AudioClip?> LoadClipInBackground(string path)
    {
        var assets = Run.Current.Assets;
        return Task.Run(() => ReadClip(assets, path));
    }

    static AudioClip? ReadClip(Assets assets, string path)
    {
        try
        {
            return assets.Read(path + ".ogg") is { } ogg ? new AudioClip(ogg) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
