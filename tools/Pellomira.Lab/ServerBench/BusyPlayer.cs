/*
 * Plays one client of the game's server: it signs in as a guest, then sends logins and updates by
 * turns for a given time and notes how long each answer took. Register must finish before Play
 * starts, since its answer supplies the account that later requests carry. Both go through Post,
 * which encrypts the parameters, decrypts the answer and adds to Errors when no usable data comes
 * back.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Pellomira.Server.Wire;

namespace Pellomira.Lab;

/// <summary>A player who sends the next request the moment the last is answered.</summary>
sealed class BusyPlayer(HttpClient client, string cipherKey)
{
    const int Levels = 360;
    const string Update = ApiPaths.Update + "?new_update=true&if_cover=false";

    Credentials account = new("", "");

    public int Errors { get; private set; }

    public async Task Register()
    {
        var answer = await Post(ApiPaths.Login, new JsonObject { ["username"] = "GUEST", ["country"] = "" });
        account = new Credentials(answer?.Text("_id") ?? "", answer?.Text("token") ?? "");
    }

    /// <summary>Returns how long each answer took.</summary>
    public async Task<List<TimeSpan>> Play(TimeSpan length)
    {
        var waits = new List<TimeSpan>();
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < length;)
        {
            // An even count of answers makes the next request a login, an odd one an update. With
            // 5 answers noted, 5 / 2 % 360 + 1 gives level 3; after level 360 it begins again at
            // 1.
            var isLogin = waits.Count % 2 == 0;
            var parameters = new JsonObject { ["user_id"] = account.UserId, ["token"] = account.Token };
            if (!isLogin)
                parameters["user_data"] = LevelWon(waits.Count / 2 % Levels + 1);

            var sent = watch.Elapsed;
            await Post(isLogin ? ApiPaths.Login : Update, parameters);
            // Failed requests are timed too.
            waits.Add(watch.Elapsed - sent);
        }

        return waits;
    }

    /// <summary>
    /// The level's record is JSON text held in a JSON string, not a nested object, so it is escaped
    /// once more when the parameters are written out.
    /// </summary>
    static JsonObject LevelWon(int level) =>
        new() { ["LevelStatusList"] = new JsonObject { [$"{level}"] = $$"""{"Level":{{level}},"IsLocked":0,"StarNum":3,"isReward":0}""" } };

    async Task<JsonObject?> Post(string path, JsonObject parameters)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path);
        request.Headers.Add("Authorization", account.Authorization);
        request.Content = new StringContent($$"""{"data":"{{DesCipher.Encrypt(parameters.ToJsonString(), cipherKey)}}"}""");
        try
        {
            using var response = await client.SendAsync(request);
            if (JsonText.ParseObject(await response.Content.ReadAsStringAsync())?.Text("data") is { } data)
                return JsonText.ParseObject(DesCipher.Decrypt(data, cipherKey));
        }
        catch (HttpRequestException fault)
        {
            await Console.Error.WriteLineAsync(fault.Message);
        }

        Errors++;
        return null;
    }
}
