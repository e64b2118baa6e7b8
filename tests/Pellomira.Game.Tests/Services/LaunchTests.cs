/*
 * Launches the game against a simulated server and checks that it gets past the loading screen:
 * for a new guest, on a return with the saved account, and under each kind of server trouble. Most
 * tests launch once, sometimes wait for an account, then restart, which carries the saved data
 * over, with Cause setting up the trouble for the second run. Others cover the update notice, the
 * loading screen's pictures, the messages about a damaged save and what may appear in the log.
 */
using Microsoft.Extensions.Logging;
using Pellomira.Game.Composition;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Platform;
using Pellomira.Server.Wire;
using Pellomira.Testing;
using SkiaSharp;

namespace Pellomira.Game.Tests.Services;

public class LaunchTests
{
    const string Unreachable = "UITextWait2";
    const string UpdateNotice = "UpdateTips";

    public enum Trouble
    {
        Offline, Down, Silent, Garbage, Error500, LoginError, LateLogin, UnknownUser, Refusal, OptionalUpdate, OptionalUpdatePutOff,
        ForcedUpdate,
    }

    [Fact]
    public void A_new_guest_is_in_level_1_within_three_seconds_and_logs_in_as_the_same_player_next_time()
    {
        using var first = TestGame.Launch();
        first.WaitUntil(() => first.Run.SceneIndex == Scenes.Level, seconds: 3);
        var account = NetworkBase.SavedAccount;
        Assert.True(account.IsComplete);
        // Winning level 1 is what sends the next launch to the hall; a player who has not won it
        // goes straight into the level again.
        MgrUser.Instance.GameLevelCleanSuccess(starNum: 3, level: 1);

        using var second = first.Restart();
        second.WaitUntil(() => second.Run.SceneIndex == Scenes.Hall, seconds: 3);
        Assert.Equal(account, NetworkBase.SavedAccount);
        Assert.Contains(second.Analytics.Events, sent => sent.Name == "F_GuestLogin");
    }

    /// <summary>
    /// LoadingUI.Pictures must match what the screen really loads, neither more nor less, so a
    /// picture added to the screen has to be added to the list too. Both sides are sorted because
    /// the order of loading does not matter.
    /// </summary>
    [Fact]
    public void The_loading_screen_names_every_picture_of_its_first_frame_so_that_a_window_can_make_them_while_it_opens()
    {
        using var game = TestGame.Launch();
        game.Step();
        game.Step();
        // The curtain's pictures are loaded with it too, to be kept ready, though its first frame does not show them.
        var loaded = game.Run.LoadedPictures.Select(picture => picture.Path).Except(SceneLoading.Pictures);
        Assert.Equal(LoadingUI.Pictures.Order(), loaded.Order());
    }

    [Fact]
    public void Every_picture_of_the_loading_screen_ships_ready_made_at_its_own_size_just_as_it_would_be_rasterised()
    {
        using var assets = GameContent.OpenAssets();
        Assert.All(LoadingUI.Pictures, path =>
        {
            var shipped = assets.FindPicture(path)!;
            Assert.NotNull(shipped.Premade);
            // This picture is built from the stored drawing without the premade image, so Raster
            // has to draw it afresh. The two images may not differ in a single pixel; a changed
            // drawing therefore needs its premade image made again.
            var fresh = new Picture(path, shipped.Size, () => SKPicture.Deserialize(assets.Read(path + ".skp")));
            using SKImage premade = shipped.Raster(1), rasterised = fresh.Raster(1);
            using SKBitmap made = Rows(premade), expected = Rows(rasterised);
            Assert.Equal(0, PixelDifference.Largest(expected, made));
        });

        // Both images are read into the same colour and alpha format, so that the comparison sees
        // the pixels and not a difference in storage.
        static SKBitmap Rows(SKImage image)
        {
            var rows = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            Assert.True(image.ReadPixels(rows.Info, rows.GetPixels(), rows.RowBytes));
            return rows;
        }
    }

    /// <summary>
    /// The columns say whether an account was saved, whether the game is entered only at the
    /// time-out, which notice is then on show and whether the account changes. With the server
    /// down, a new guest enters at the time-out under the Unreachable notice, while a known player
    /// enters just as late but without it. An update notice left unanswered does not hold the game
    /// back beyond the time-out.
    /// </summary>
    [Theory]
    [InlineData(Trouble.Offline, false, true, null, false)]
    [InlineData(Trouble.Offline, true, false, null, false)]
    [InlineData(Trouble.Down, false, true, Unreachable, false)]
    [InlineData(Trouble.Down, true, true, null, false)]
    [InlineData(Trouble.Silent, false, true, null, false)]
    [InlineData(Trouble.Silent, true, true, null, false)]
    [InlineData(Trouble.Garbage, false, true, null, false)]
    [InlineData(Trouble.Garbage, true, true, null, false)]
    [InlineData(Trouble.Error500, false, true, Unreachable, false)]
    [InlineData(Trouble.Error500, true, false, null, false)]
    [InlineData(Trouble.LoginError, false, true, Unreachable, false)]
    [InlineData(Trouble.LoginError, true, false, null, false)]
    [InlineData(Trouble.LateLogin, false, true, null, true)]
    [InlineData(Trouble.Refusal, true, true, null, false)]
    [InlineData(Trouble.UnknownUser, true, false, null, true)]
    [InlineData(Trouble.OptionalUpdate, true, true, UpdateNotice, false)]
    [InlineData(Trouble.OptionalUpdatePutOff, false, false, null, true)]
    [InlineData(Trouble.ForcedUpdate, true, true, UpdateNotice, false)]
    public void Whatever_the_server_does_the_game_is_entered_once(
        Trouble trouble, bool hasAccount, bool waitsForTimeOut, string? notice, bool getsNewAccount)
    {
        using var earlier = TestGame.Launch();
        // One second is enough for the first launch to log in and save an account; with no wait
        // the restart begins without one. The assertion below makes sure of both.
        earlier.Wait(hasAccount ? 1 : 0);
        using var game = earlier.Restart(game => Cause(trouble, game));
        var account = NetworkBase.SavedAccount;
        Assert.Equal(hasAccount, account.IsComplete);

        if (trouble == Trouble.OptionalUpdatePutOff)
        {
            game.WaitUntil(() => game.Says(UpdateNotice));
            game.Press("UiButtonCancel");
        }

        game.WaitUntil(() => game.Run.SceneIndex == Scenes.Level, seconds: 34);
        // An entry that waits may not come before the time-out, and one that does not wait has to
        // come within 4 seconds.
        Assert.InRange(game.Run.Time, waitsForTimeOut ? LaunchMgr.OutTime : 0, waitsForTimeOut ? 34 : 4);
        // When neither notice is on show the search gives null, which is what the rows without a
        // notice expect.
        Assert.Equal(notice, new[] { Unreachable, UpdateNotice }.FirstOrDefault(game.Says));
        Assert.Equal(getsNewAccount, NetworkBase.SavedAccount != account);

        // More than a minute is left for late answers and retries to arrive. If one of them led
        // into the game a second time, there would be a second F_LevelConfirm.
        game.Wait(65);
        Assert.Single(game.Analytics.Events, sent => sent.Name == "F_LevelConfirm");
        Assert.False(game.Device.HasQuit);
    }

    [Fact]
    public void A_login_answer_that_crosses_the_time_out_enters_the_hall_once()
    {
        using var earlier = TestGame.Launch();
        earlier.Wait(1);
        MgrUser.Instance.GameLevelCleanSuccess(starNum: 3, level: 1);
        using var game = earlier.Restart(game => Cause(Trouble.LateLogin, game));
        // Scene loads are collected from the restart on, so an answer that arrives just after the
        // time-out would show up as a second Hall in the list.
        var loads = new List<int>();
        game.Run.SceneLoaded += loads.Add;

        game.Wait(LaunchMgr.OutTime + 10);
        Assert.Equal([Scenes.Launch, Scenes.Hall], loads);
        Assert.Single(game.Analytics.Events, sent => sent.Name == "F_GuestLogin");
    }

    [Fact]
    public void An_optional_update_can_be_put_off()
    {
        using var game = LaunchOutdated(isForced: false, "https://example.org/get");
        game.Press("UiButtonCancel");
        game.WaitUntil(() => game.Run.SceneIndex == Scenes.Level, seconds: 3);
        Assert.False(game.Device.HasQuit);
    }

    /// <summary>
    /// Of these addresses only the https one is opened as the server named it; the file and http
    /// ones are replaced by the store page. The game quits in each case.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/get", "https://example.org/get")]
    [InlineData("file:///usr/bin/xterm", "market://details/?id=com.tavrin.pellomira")]
    [InlineData("http://example.org/get", "market://details/?id=com.tavrin.pellomira")]
    public void A_forced_update_only_leads_to_a_safe_address_and_quits(string named, string opened)
    {
        using var game = LaunchOutdated(isForced: true, named);
        Assert.False(game.Says("UiButtonCancel"));
        game.Press("UIButtonOK");
        Assert.Equal(new Uri(opened), Assert.Single(game.Device.OpenedAddresses));
        Assert.True(game.Device.HasQuit);
    }

    /// <summary>
    /// The parts are compared as numbers, so 1.10.0 is newer than 1.2.9 although "1" sorts before
    /// "2". A change in the third part alone does not count. Versions without three parts, such as
    /// "1.3", or with a part that is no number give false instead of an error.
    /// </summary>
    [Theory]
    [InlineData("1.9.9", "2.0.0", true)]
    [InlineData("1.2.9", "1.10.0", true)]
    [InlineData("2.0.0", "1.9.9", false)]
    [InlineData("1.2.3", "1.2.7", false)]
    [InlineData("1.2.5", "1.3", false)]
    [InlineData("1", "2", false)]
    [InlineData("1.0.0", "2.x.0", false)]
    public void Only_the_first_two_numbers_make_a_new_version(string ours, string theirs, bool isNew) =>
        Assert.Equal(isNew, LaunchMgr.IsNewVersion(ours, theirs));

    /// <summary>
    /// The disk goes on refusing throughout the test, so the last line proves that the message is
    /// not repeated once it has been confirmed.
    /// </summary>
    [Fact]
    public void The_player_hears_of_a_restored_save_and_then_once_of_a_disk_that_refuses()
    {
        var disk = new AilingPreferences();
        using var game = TestGame.Launch(new GameSetup { Preferences = disk });
        game.WaitUntil(() => game.Says("SaveRestored"));
        game.Press("UIButtonOK");
        game.WaitUntil(() => game.Says("SaveFailing"));
        game.Press("UIButtonOK");
        Assert.False(game.TryWaitUntil(game.Shows<MessageBoxUI>, seconds: 5));
    }

    [Fact]
    public void No_token_key_or_receipt_reaches_the_log()
    {
        var log = new ListLogger();
        using var game = TestGame.InHall(setup: new GameSetup { Log = log });
        var sent = new List<WebQuery>();
        game.Web.Sent += sent.Add;
        // A purchase is made first so that a receipt exists and is sent for verification. The
        // server error is switched on only afterwards, so that failing requests are logged as
        // well.
        game.Press(game.OpenCoinShop().Products[0].BuyButton);
        game.Pay();
        game.Web.Fault = WebFault.ServerError;
        MgrUser.Instance.SetCoinNum(5);
        game.Wait(1);

        var settings = game.Setup.Settings;
        var verification = sent.Single(query => query.Url.Contains(ApiPaths.VerifyBill, StringComparison.Ordinal));
        // The request carries its data enciphered, so the receipt's parts must be deciphered here
        // before the log can be searched for them in plain form.
        var receipt = JsonText.ParseObject(DESDecder.DES.StringDecder(JsonText.ParseObject(verification.Body)!.Text("data")!))!;
        string[] secrets =
        [
            NetworkBase.SavedAccount.Token, NetworkBase.SavedAccount.AccessToken, settings.PublishCipherKey, settings.TestCipherKey,
            settings.LoginKey, .. receipt["receipt_data"]!.AsObject().Select(part => part.Value!.GetValue<string>()),
        ];
        // This line has to be present to show that the log was being written at all; with an empty
        // log the search for secrets would pass without proving anything.
        Assert.Contains(log.Lines, line => line.Contains("Something broke.", StringComparison.Ordinal));
        Assert.All(secrets, secret => Assert.DoesNotContain(log.Lines, line => line.Contains(secret, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The options are changed after the launch, because the address is stored under the running
    /// game's own channel, but before the first wait, so that the version check already meets them.
    /// 9.0.0 is newer by its first number.
    /// </summary>
    static TestGame LaunchOutdated(bool isForced, string address)
    {
        var game = TestGame.Launch();
        var server = game.Machine.ServerOptions;
        (server.LatestGameVersion, server.ForceGameUpdate, server.GameUpdateUrls[VersionController.Instance.channel]) = ("9.0.0", isForced, address);
        game.WaitUntil(() => game.Says(UpdateNotice));
        return game;
    }

    static void Cause(Trouble trouble, TestGame game)
    {
        game.Web.IsOffline = trouble == Trouble.Offline;
        // LoginError and Error500 share the same server error; only the path, limited here to the
        // login, tells them apart.
        game.Web.FaultyPath = trouble is Trouble.LoginError or Trouble.LateLogin ? ApiPaths.Login : null;
        game.Web.Fault = trouble switch
        {
            Trouble.Down => WebFault.Down,
            Trouble.Silent => WebFault.Silent,
            Trouble.Garbage => WebFault.Garbage,
            Trouble.Error500 or Trouble.LoginError => WebFault.ServerError,
            Trouble.LateLogin => WebFault.Slow,
            _ => WebFault.None,
        };

        // The answer crosses the time-out: it comes while the game is already on its way in.
        if (trouble == Trouble.LateLogin)
            game.Web.SlowSteps = (int)((LaunchMgr.OutTime + 0.1f) / game.FrameSeconds);
        // The answer claims success but carries no data, so the game cannot rely on the status
        // alone.
        if (trouble == Trouble.Refusal)
            game.Web.Impostor = _ => """{"status":1,"data":""}""";
        // The saved user id is replaced by one the server does not know, which should lead to a
        // new account.
        if (trouble == Trouble.UnknownUser)
            GUtils.SetProfileString(Constant.Prefs.CUR_USER_ID, "somebody-else");
        if (trouble is Trouble.OptionalUpdate or Trouble.OptionalUpdatePutOff or Trouble.ForcedUpdate)
            (game.Machine.ServerOptions.LatestGameVersion, game.Machine.ServerOptions.ForceGameUpdate) = ("9.0.0", trouble == Trouble.ForcedUpdate);
    }

    sealed class ListLogger : ILogger
    {
        public List<string> Lines { get; } = [];

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// The exception is written out after the message, so a secret that appears only in an
        /// exception's text is caught too.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            Lines.Add($"{formatter(state, exception)} {exception}");
    }

    /// <summary>
    /// Reports a save that was restored and a disk that refuses to write, both from the start, so
    /// one launch has to show the two messages in turn.
    /// </summary>
    sealed class AilingPreferences : MemoryPreferences
    {
        public override SaveRecovery Recovery => SaveRecovery.Restored;

        public override bool IsSavingFailing => true;
    }
}
