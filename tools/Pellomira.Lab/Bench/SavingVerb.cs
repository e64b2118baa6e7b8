/*
 * Times the game's own work in each frame and keeps two lists, one for frames that changed the
 * record and one for the rest, so the cost of saving and sending shows as the difference between
 * two rows. Create reads the options and hands them to Measure, which lets the filled record reach
 * the disk while the server still answers without delay, and only then slows the server and starts
 * its clock. Requests pass through SlowServer, which counts and delays them. The exit code is 0
 * only if the slowest frame of either list stayed under the limit.
 */
using System.CommandLine;
using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Platform;
using Pellomira.Server;
using Pellomira.Server.Offers;

namespace Pellomira.Lab;

/// <summary>
/// Measures what saving and asking the server cost a frame: a player with every level won and every record full, in the hall,
/// on the real disk and a real web whose server answers slowly, changing the record many times a second.
/// </summary>
static class SavingVerb
{
    /// <summary>
    /// About 16.67 ms: both the pace that the loop keeps by sleeping and the limit for the worst
    /// frame.
    /// </summary>
    const double FrameMilliseconds = 1000 / 60.0;

    // A coin and an item change every few frames: each saves the whole record and sends an update.
    const int FramesBetweenChanges = 3;

    public static Command Create()
    {
        var seconds = new Option<int>("--seconds") { Description = "How long to play.", DefaultValueFactory = _ => 20 };
        var delay = new Option<int>("--delay") { Description = "How many milliseconds the server takes over each answer.", DefaultValueFactory = _ => 2000 };
        var command = new Command("saving", "Measures the frames in which the game saves and asks a slow server, with a full record.") { seconds, delay };
        // A length of zero or less would end the loop before its first frame and leave Report
        // nothing to index, so it becomes one second.
        command.SetAction(given => Measure(TimeSpan.FromSeconds(Math.Max(1, given.GetValue(seconds))), TimeSpan.FromMilliseconds(given.GetValue(delay))));
        return command;
    }

    static int Measure(TimeSpan length, TimeSpan delay)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var settings = GameSetup.Content.Settings;
            // These are disposed in reverse, the game first and the server last, and all of them
            // before the finally block deletes the folder that the preferences write to.
            using var server = new GameServer(new ServerOptions { CipherKey = settings.CipherKey }, OfferCalendar.Shipped, TimeProvider.System);
            using var slow = new SlowServer(new EmbeddedServer(server));
            using var web = new LiveWeb(slow, needsNetwork: false);
            using var disk = new SqlitePreferences(folder.FullName, NullLogger.Instance);
            var setup = new GameSetup { Preferences = disk, Web = web, Offers = OfferCalendar.Shipped };
            // The count serves as the number of the last level, which holds while levels are
            // numbered from 1 without gaps.
            int last = setup.Tables.CopyDataList.Count;
            using var game = TestGame.InHall(last, setup.Preparing(_ => FillTheRecord(last)));
            // The first write of the whole filled record must be over before timing starts, or it
            // would count against the first frames.
            game.WaitUntil(() => disk.IsSaved, 10);
            Console.Error.WriteLine($"The record is {Saved(disk) / 1024} KB; the server takes {delay.TotalMilliseconds} ms over each answer...");

            slow.Delay = delay;
            var (changing, quiet) = (new List<double>(), new List<double>());
            int answered = 0;
            // Failures count as answers too. Counting starts here, while slow.Requests also holds
            // what was sent earlier, so the two figures need not match.
            UserNetworkManage.Instance.OnUpdateUserInfoSucceded += (_, _) => answered++;
            UserNetworkManage.Instance.OnUpdateUserInfoFailed += (_, _) => answered++;
            var clock = Stopwatch.StartNew();
            for (int frame = 0; clock.Elapsed < length; frame++)
            {
                var began = clock.Elapsed;
                // Frames 0, 3, 6 and so on change the record, about 20 times a second at full
                // pace.
                bool changes = frame % FramesBetweenChanges == 0;
                if (changes)
                {
                    MgrUser.Instance.AddCoinNum(1);
                    // The remainder differs from one change to the next (0, 3, ... 48, then 1, 4),
                    // so the item's count really changes each time.
                    MgrUser.Instance.SetItemNum(Constant.Item.Wild, frame % 50);
                }
                game.Step();
                // Covers the changes as well as the step, so work done at once inside the two
                // calls above is counted too.
                var spent = clock.Elapsed - began;
                (changes ? changing : quiet).Add(spent.TotalMilliseconds);
                // Sleeps only for what is left: 4 ms of work leaves about 12.7 ms. A frame that
                // overran is followed at once by the next. The sleep is not part of the measured
                // time.
                if (spent.TotalMilliseconds < FrameMilliseconds)
                    Thread.Sleep(TimeSpan.FromMilliseconds(FrameMilliseconds) - spent);
            }
            game.WaitUntil(() => disk.IsSaved, 10);

            Console.WriteLine($"{"",-26}{"frames",8}{"median ms",11}{"99th ms",9}{"worst ms",10}");
            Report("saving and sending", changing);
            Report("neither", quiet);
            Console.WriteLine($"""

                record        {Saved(disk) / 1024} KB, {MgrUser.Instance.User.LevelStatusList.Count} levels; saved to disk after the last change: {disk.IsSaved}
                requests      {slow.Requests} sent, {answered} updates answered; each answer {delay.TotalMilliseconds} ms late
                wanted        no frame over {FrameMilliseconds:F1} ms of the game's own time
                """);
            // The worst frame decides, not the 99th percentile: one slow frame among 1200 is
            // enough to fail.
            return changing.Concat(quiet).Max() < FrameMilliseconds ? 0 : 1;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Every level won with three stars, and something in every list of the record.</summary>
    static void FillTheRecord(int last)
    {
        var (user, tables) = (MgrUser.Instance.User, GameDataMgr.Instance);
        user.LevelStatusList.Add(new LevelStatus { Level = last, IsLocked = 0, StarNum = 3, isReward = 1 });
        user.LevelFailedList.AddRange(Enumerable.Range(1, last).Select(level => new LevelFailedTimes { levelID = level, failedTimes = 3 }));
        user.ItemInfos.AddRange(tables.ItemdataList.Select(item => new ItemInfo { ID = item.Id, Count = 5 }));
        user.ChapterRewardInfos.AddRange(tables.IslandDataList.Select(island => new ChapterRewardInfo { chapterId = island.Id, isGot = true }));
        user.GuideInfos.AddRange(tables.GuideList.Select(guide => new GuideInfo { ID = guide.Id, IsShow = true }));
        user.Pets.AddRange(tables.PetDataList.Select(pet => new Pet(pet, PETSTATE.ACTIVED)));
        user.DailyRewards.AddRange(tables.SignInRewardDataList.Select(day => new DailyReward(day)));
        // The first six quests are open and the next six completed, so the two lists take
        // different rows of the table; a shorter table just gives fewer.
        user.DailyQuest.AddRange(tables.QuestList.Take(6).Select(quest => new DailyQuest(quest)));
        user.DailyCompleteQuest.AddRange(tables.QuestList.Skip(6).Take(6).Select(quest => new DailyQuest(quest)));
        string[] offers = [.. Enumerable.Range(1, 40).Select(offer => $"offer{offer}")];
        foreach (var list in new[] { user.CompleteBuyActivity, user.InvalidActivity, user.AutoOpenActivity, user.GetVitalityReward, user.FirstRechangeList, user.ReceiveFirstRechangeList })
            list.AddRange(offers);
        user.PurchaseCount.AddRange(tables.CoinBuyDataList.Select(pack => pack.ProductID ?? ""));
        // The lists were filled directly, so the save is asked for here, once, after the last of
        // them.
        MgrUser.Instance.SaveGameData();
    }

    static int Saved(MemoryPreferences save) => save.GetString(Constant.Prefs.CUR_USER)?.Length ?? 0;

    static void Report(string name, List<double> times)
    {
        // Sorting lets positions give the figures: of 400 times, the median is at index 200, the
        // 99th percentile at 396 and the worst at 399. The list must not be empty.
        var sorted = times.Order().ToList();
        Console.WriteLine($"{name,-26}{sorted.Count,8}{sorted[sorted.Count / 2],11:F3}{sorted[(int)(sorted.Count * 0.99)],9:F3}{sorted[^1],10:F3}");
    }

    /// <summary>The game's server, taking its time over each answer, as one far away and busy would.</summary>
    sealed class SlowServer(HttpMessageHandler server) : DelegatingHandler(server)
    {
        int requests;

        /// <summary>
        /// Zero until Measure sets it, so requests made while the hall is being entered are passed
        /// on without a wait.
        /// </summary>
        public TimeSpan Delay { get; set; }

        public int Requests => requests;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Counted before the wait, so requests still unanswered are included; atomically,
            // because sends may overlap on different threads.
            Interlocked.Increment(ref requests);
            // Holds no thread while waiting. If the request is cancelled meanwhile, this throws
            // and the server never sees it.
            await Task.Delay(Delay, cancellationToken).ConfigureAwait(false);
            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
    }
}
