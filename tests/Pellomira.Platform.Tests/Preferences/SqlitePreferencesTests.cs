/*
 * Checks what the preferences store keeps across exits, damage and failed writes. Values are set
 * in memory, EndFrame marks them as a unit to be saved, and another thread writes them; disposing
 * the store finishes ended frames, so a reopened store shows what was really saved. Tests that
 * look at an open store poll with a time limit, because writing goes on in the background. A
 * second file holds the last good copy, which takes over when the main one is damaged.
 */
using Microsoft.Extensions.Logging.Abstractions;

namespace Pellomira.Platform.Tests;

public sealed class SqlitePreferencesTests : IDisposable
{
    const string Main = "preferences.db";
    const string GoodCopy = "preferences.good.db";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Ended_frames_survive_the_exit_and_an_unfinished_one_does_not()
    {
        Play(preferences => preferences.SetString("deleted", "x"));
        using (var preferences = Open())
        {
            preferences.DeleteAll();
            preferences.SetString("digits", "007");
            preferences.SetString("lazy", new Lazy<string>(() => "'; ünïcode 島"));
            preferences.SetInt("number", -3);
            preferences.EndFrame();

            // This change is flushed, but its frame is never ended, so reopening must give -3 and
            // not 99.
            preferences.SetInt("number", 99);
            preferences.Flush();
        }

        using var reopened = Open();
        Assert.Equal(["digits", "lazy", "number"], reopened.Keys.Order());
        Assert.Equal(("007", "'; ünïcode 島"), (reopened.GetString("digits"), reopened.GetString("lazy")));
        Assert.Equal(-3, reopened.GetInt("number", 0));
    }

    [Fact]
    public void A_frame_counts_as_saved_only_once_it_is_written()
    {
        using var disk = new ManualResetEventSlim();
        using var preferences = Open();
        // The writer needs this lazy value and is held up until the event is set, which keeps the
        // frame unsaved for as long as the test needs.
        preferences.SetString("slow", new Lazy<string>(() => disk.Wait(Patience) ? "written" : ""));
        preferences.EndFrame();
        Assert.False(preferences.IsSaved);

        disk.Set();
        Assert.True(SpinWait.SpinUntil(() => preferences.IsSaved, Patience));
    }

    [Fact]
    public void An_ended_frame_is_written_unasked_and_by_another_thread()
    {
        using var preferences = Open();
        Thread? writer = null;
        // The value is computed by whichever thread first asks for it, so it records the writing
        // thread.
        preferences.SetString("key", new Lazy<string>(() => $"{writer = Thread.CurrentThread}"));
        preferences.EndFrame();

        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref writer) is not null, Patience));
        Assert.NotSame(Thread.CurrentThread, writer);
    }

    [Fact]
    public void A_new_folder_has_a_good_copy_once_its_first_frame_is_saved()
    {
        using var preferences = Open();
        preferences.SetInt("coins", 5);
        preferences.EndFrame();

        Assert.True(SpinWait.SpinUntil(() => preferences.IsSaved, Patience));
        Assert.True(File.Exists(folder[GoodCopy]));
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("cut short")]
    [InlineData("overwritten")]
    [InlineData("one page zeroed")]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_takes_over(string damage)
    {
        // The long string spreads the file over many pages, so that cutting it or zeroing one page
        // hits real content.
        Play(preferences => preferences.SetString("record", new string('r', 30_000)));
        // The coins come from the second session, so getting 500 back shows that the good copy was
        // brought up to date after the first.
        Play(preferences => preferences.SetInt("coins", 500));
        var sound = File.ReadAllBytes(folder[Main]);
        byte[] damaged = damage switch
        {
            "emptied" => [],
            "cut short" => sound[..(sound.Length / 2)],
            "overwritten" => [.. sound.Reverse()],
            _ => [.. sound[..4096], .. new byte[4096], .. sound[8192..]],
        };
        File.WriteAllBytes(folder[Main], damaged);

        Play(preferences => Assert.Equal((SaveRecovery.Restored, 500), (preferences.Recovery, preferences.GetInt("coins", 0))));
        // The restored state has been saved as the main file, so the next start finds nothing to
        // recover.
        Play(preferences => Assert.Equal((SaveRecovery.None, 500), (preferences.Recovery, preferences.GetInt("coins", 0))));
        Assert.Equal(damaged, File.ReadAllBytes(folder[$"{Main}.damaged-1"]));
    }

    [Fact]
    public void With_both_files_damaged_the_game_starts_afresh_and_overwrites_neither()
    {
        // The name that a damaged file would get first is already taken, so both new ones must
        // find other names and leave this one as it is.
        File.WriteAllText(folder[$"{Main}.damaged-1"], "earlier");
        File.WriteAllText(folder[Main], "main");
        File.WriteAllText(folder[GoodCopy], "copy");

        Play(preferences =>
        {
            Assert.Equal(SaveRecovery.Lost, preferences.Recovery);
            preferences.SetInt("coins", 1);
        });

        // The contents are sorted because the order in which files are listed is not fixed.
        Assert.Equal(["copy", "earlier", "main"], Directory.GetFiles(folder.Path, "*.damaged-*").Select(File.ReadAllText).Order());
    }

    [Fact]
    public void Saving_resumes_by_itself_with_all_that_changed_meanwhile()
    {
        // A file where the folder belongs stops even an administrator, which permissions would not.
        var blocked = folder["data"];
        File.WriteAllText(blocked, "");
        using (var preferences = new SqlitePreferences(blocked, NullLogger.Instance))
        {
            preferences.SetInt("coins", 7);
            preferences.EndFrame();
            Assert.True(SpinWait.SpinUntil(() => preferences.IsSavingFailing, Patience));

            File.Delete(blocked);
            // No further frame is ended after the obstacle is gone, so the store has to retry by
            // itself.
            Assert.True(SpinWait.SpinUntil(() => !preferences.IsSavingFailing, Patience));
        }

        using var reopened = new SqlitePreferences(blocked, NullLogger.Instance);
        Assert.Equal(7, reopened.GetInt("coins", 0));
    }

    SqlitePreferences Open() => new(folder.Path, NullLogger.Instance);

    /// <summary>
    /// Plays one whole session of a single frame. Disposal waits for the write, so the next session
    /// can rely on what this one saved.
    /// </summary>
    void Play(Action<IPreferences> frame)
    {
        using var preferences = Open();
        frame(preferences);
        preferences.EndFrame();
    }
}
