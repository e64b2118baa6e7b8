namespace Pellomira.Platform;

public static class DataFolder
{
    /// <summary>Where the player's own files live: under XDG_DATA_HOME on Linux, and in its counterpart elsewhere.</summary>
    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Pellomira");
}
