/*
 * Tests accounts, player records and the sign-in list through TestServer, which encrypts requests
 * and decrypts answers. Players are made by a guest login; the body names a player while the
 * sender's credentials go in the authorization, so a test can let the two disagree. Each test
 * compares the HTTP code, the inner status and the data, and mostly reads the record back
 * afterwards to see what a request really changed.
 */
using System.Net;
using Pellomira.Server.Wire;

namespace Pellomira.Server.Tests;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// A constant because attribute arguments must be known at compile time.
    /// </summary>
    const string Merge = "?new_update=true&if_cover=false";

    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_player_outlives_a_restart_and_the_token_is_nowhere_on_disk()
    {
        var folder = Directory.CreateTempSubdirectory();
        var file = Path.Combine(folder.FullName, "server.db");
        Credentials player;
        // The first server is disposed before the second opens the same file, so the second can
        // know the player only from disk.
        using (var first = new TestServer(file))
            first.Update(player = first.Register(), """{"mCoinNum":250}""");

        using (var second = new TestServer(file))
        {
            var account = second.Post(ApiPaths.Login, player, TestServer.Naming(player)).Json;
            Assert.Equal((player.UserId, player.Token), ((string?)account["_id"], (string?)account["token"]));
            Assert.Equal("""{"mCoinNum":250}""", second.Detail(player, ["mCoinNum"]).Data);
        }

        // Reads every file in the folder, so that text left beside the database in a side file
        // counts too.
        var stored = string.Concat(folder.GetFiles().Select(part => File.ReadAllText(part.FullName)));
        folder.Delete(recursive: true);
        // Finding the id shows that stored text is readable to this search; without that, not
        // finding the token would prove little.
        Assert.Contains(player.UserId, stored);
        Assert.DoesNotContain(player.Token, stored);
    }

    [Fact]
    public void A_login_that_proves_nothing_gets_status_2()
    {
        var (player, other) = (server.Register(), server.Register());
        // The four cases are an id nobody has, another player's token, no authorization at all,
        // and a correct body sent under another player's authorization.
        var (unknown, wrongToken) = (player with { UserId = "nobody" }, player with { Token = other.Token });
        (Credentials Named, Credentials? Sender)[] logins = [(unknown, unknown), (wrongToken, wrongToken), (player, null), (player, other)];

        // The refusal is HTTP 200 with status 2 and no data, and is the same for all cases, so it
        // does not tell which part was wrong.
        Assert.All(logins, login =>
            Assert.Equal(new Reply(HttpStatusCode.OK, 2, null), server.Post(ApiPaths.Login, login.Sender, TestServer.Naming(login.Named))));
    }

    [Fact]
    public void No_player_reads_or_changes_another()
    {
        var (victim, thief) = (server.Register(), server.Register());
        server.Update(victim, """{"mCoinNum":250}""");
        // The victim's id with a token that is real but belongs to the thief.
        var guessed = victim with { Token = thief.Token };

        // The thief's own credentials hold, but the body names someone else, which gives 403. The
        // mixed credentials further down prove nobody, which gives 401.
        Assert.Equal(HttpStatusCode.Forbidden, server.Update(victim, """{"mCoinNum":0}""", sender: thief).Code);
        Assert.Equal(HttpStatusCode.Forbidden, server.Detail(victim, ["mCoinNum"], sender: thief).Code);
        Assert.All([ApiPaths.Update, ApiPaths.Detail, ApiPaths.SignIn, ApiPaths.CreateBill, ApiPaths.VerifyBill],
            path => Assert.Equal(HttpStatusCode.Unauthorized, server.Post(path, guessed, TestServer.Naming(guessed)).Code));
        Assert.Equal("{}", server.Detail(thief, ["mCoinNum"]).Data);
        Assert.Equal("""{"mCoinNum":250}""", server.Detail(victim, ["mCoinNum"]).Data);
    }

    /// <summary>
    /// With new_update=true the entries of ItemInfos merge, so "1" stays and "2" becomes "c". With
    /// both false, ItemInfos is replaced whole but mCoinNum stays at 5. With if_cover=true the
    /// whole record is replaced, and mCoinNum is gone.
    /// </summary>
    [Theory]
    [InlineData(Merge, """{"ItemInfos":{"1":"a","2":"c"},"mCoinNum":5}""")]
    [InlineData("?new_update=false&if_cover=false", """{"ItemInfos":{"2":"c"},"mCoinNum":5}""")]
    [InlineData("?new_update=false&if_cover=true", """{"ItemInfos":{"2":"c"}}""")]
    public void An_update_merges_entries_or_replaces_as_its_query_says(string query, string record)
    {
        var player = server.Register();
        server.Update(player, """{"ItemInfos":{"1":"a","2":"b"},"mCoinNum":5}""");
        server.Update(player, """{"ItemInfos":{"2":"c"}}""", query);
        // A key that was never stored is left out of the answer, not returned as null.
        Assert.Equal(record, server.Detail(player, ["ItemInfos", "mCoinNum", "never sent"]).Data);
    }

    [Fact]
    public void The_sign_in_list_gains_one_entry_for_each_local_day_on_which_it_is_asked()
    {
        var player = server.Register();
        // Noon UTC on 3 March is 21:00 in this zone. Two hours later it is 23:00, still the same
        // day; two more make it 01:00 on 4 March, though UTC still has the 3rd.
        server.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), "", ""));
        string? AskAfter(int hours)
        {
            server.Clock.Advance(TimeSpan.FromHours(hours));
            // Goes through Send because this body is plain form text, not an encrypted envelope.
            return server.Send("POST", ApiPaths.SignIn, player, "user=1").Data;
        }

        Assert.Equal("""["2031-03-03"]""", AskAfter(0));
        Assert.Equal("""["2031-03-03"]""", AskAfter(2));
        Assert.Equal("""["2031-03-03","2031-03-04"]""", AskAfter(2));
        // Five days on it is 9 March. The days between, on which nobody asked, are not filled in.
        Assert.Equal("""["2031-03-03","2031-03-04","2031-03-09"]""", AskAfter(5 * 24));
    }

    /// <summary>
    /// Every envelope here decrypts properly; what is wrong lies in the parameters or the query,
    /// such as a list where an object belongs, a missing field, a repeated key or half a surrogate
    /// pair.
    /// </summary>
    [Theory]
    [InlineData(ApiPaths.Update + Merge, """{NAMED,"user_data":[1]}""")]
    [InlineData(ApiPaths.Update + Merge, """{NAMED}""")]
    [InlineData(ApiPaths.Update + Merge, """{"user_id":7,"token":null,"user_data":{"mCoinNum":0}}""")]
    [InlineData(ApiPaths.Update + Merge, """{NAMED,"user_data":{"mCoinNum":0,"mCoinNum":1}}""")]
    [InlineData(ApiPaths.Update + Merge, """{NAMED,"user_data":{"mCoinNum":0,"half a pair":"\ud800"}}""")]
    [InlineData(ApiPaths.Update + "?new_update=maybe&if_cover=true", """{NAMED,"user_data":{"mCoinNum":0}}""")]
    [InlineData(ApiPaths.Detail, """{NAMED,"keys":["mCoinNum",null]}""")]
    [InlineData(ApiPaths.Login, """{"username":"GUEST"}""")]
    [InlineData(ApiPaths.Login, """{"username":"GUEST","country":"","device_info":"phone"}""")]
    [InlineData(ApiPaths.Login, "[]")]
    [InlineData(ApiPaths.SignIn, "{}")]
    [InlineData(ApiPaths.CreateBill, """{"plantform":"google","production_detail":{"productId":12}}""")]
    [InlineData(ApiPaths.VerifyBill, """{"bill_id":"1","plantform":"google","receipt_data":"paid"}""")]
    public void Malformed_parameters_are_refused_and_change_nothing(string url, string parameters)
    {
        var player = server.Register();
        server.Update(player, """{"mCoinNum":250}""");
        // NAMED becomes the player's user_id and token fields without their outer braces, so they
        // fit inside the object of the case.
        var named = parameters.Replace("NAMED", TestServer.Naming(player).ToJsonString().Trim('{', '}'));

        // The text is enclosed as it stands, because Post takes a JsonObject, which cannot hold a
        // repeated key.
        Assert.Equal(new Reply(HttpStatusCode.BadRequest, 1, null), server.Send("POST", url, player, TestServer.Envelope(named)));
        Assert.Equal("""{"mCoinNum":250}""", server.Detail(player, ["mCoinNum"]).Data);
    }

    /// <summary>
    /// The body is padded with spaces, one byte each, up to length; 0 leaves it as it is. The 413
    /// case is thus exactly one byte over the limit.
    /// </summary>
    [Theory]
    [InlineData("POST", ApiPaths.Login, "", 0, 400)]
    [InlineData("POST", ApiPaths.Login, "<xml/>", 0, 400)]
    [InlineData("POST", ApiPaths.Login, """{"data":5}""", 0, 400)]
    [InlineData("POST", ApiPaths.Login, """{"data":""}""", 0, 400)]
    [InlineData("POST", ApiPaths.Login, """{"data":"not base64!"}""", 0, 400)]
    [InlineData("POST", ApiPaths.Login, """{"data":"AAAAAAAAAAA="}""", 0, 400)]
    [InlineData("POST", ApiPaths.System, "", ServerRequest.MaxBodyBytes + 1, 413)]
    [InlineData("GET", ApiPaths.Login, "", 0, 405)]
    [InlineData("GET", "/api/v2", "", 0, 404)]
    public void A_malformed_request_is_refused(string method, string path, string body, int length, int code) =>
        Assert.Equal(new Reply((HttpStatusCode)code, 1, null), server.Send(method, path, null, body.PadRight(length)));
}
