using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;
using Pellomira.Server.Offers;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Tests.Shop;

/// <summary>Small offers, written with ' for ". They borrow products that the store sells.</summary>
static class OfferFixtures
{
    public const string Coins = """
        'bag_type': 'coin', 'coin_detail': [
          { 'amount': '900', 'price': 2.99, 'andriod_id': 'pellomiracoinrush2', 'ios_id': 'c2' },
          { 'amount': 100, 'price': '0.99', 'andriod_id': 'pellomiracoinrush1', 'ios_id': 'c1' }]
        """;

    public const string Bundle = """
        'bag_type': 'prop', 'prop_detail': { 'price': 1.99, 'andriod_id': 'pellomiraexplorerkit', 'ios_id': 'p',
          'props_list': [{ 'name': 201, 'amount': 2 }, { 'name': 301, 'amount': 3 }] }
        """;

    public const string Card = """
        'bag_type': 'card', 'card_detail': { 'price': 2.99, 'andriod_id': 'pellomiravolcanoblast', 'ios_id': 'v',
          'prop_name': 302, 'prop_amount': 4, 'coin_amount': 400, 'discount': 50 }
        """;

    public const string Mystery = """
        'bag_type': 'cprop', 'cprop_detail': [
          { 'prop_amount': 1, 'coin_amount': 10, 'price': 3, 'andriod_id': 'pellomiramystery1', 'ios_id': 'm1' },
          { 'prop_amount': 5, 'coin_amount': 50, 'price': 4, 'andriod_id': 'pellomiramystery2', 'ios_id': 'm2' }]
        """;

    public const string Wilds = """
        'bag_type': 'wild', 'wild_detail': [
          { 'prop_name': 301, 'prop_amount': 1, 'coin_amount': 11, 'price': 5, 'andriod_id': 'pellomirawild1', 'ios_id': 'w1' },
          { 'prop_name': 301, 'prop_amount': 2, 'coin_amount': 22, 'price': 6, 'andriod_id': 'pellomirawild2', 'ios_id': 'w2' },
          { 'prop_name': 301, 'prop_amount': 3, 'coin_amount': 33, 'price': 7, 'andriod_id': 'pellomirawild3', 'ios_id': 'w3' }]
        """;

    /// <summary>The day on which a test's clock starts, and no other for years.</summary>
    const string Today = """
        'schedule': { 'first_day': '2027-03-10', 'every_days': 3000, 'lasts_days': 1 },
        'start_time': '2027-03-10T00:00:00.000', 'end_time': '2027-03-11T00:00:00.000'
        """;

    public static string Offer(string id, string wares, int minutes = 10) => $$"""
        { '_id': '{{id}}', 'version': '', 'created': '', 'updated': '', 'host_list': [], {{Today}},
          'package_list': [{ 'bid': '{{id}}-pack', 'time_interval': 0, 'time_duration': {{minutes}}, {{wares}} }] }
        """;

    /// <param name="number">1 to 3.</param>
    /// <param name="level">Opens it.</param>
    /// <param name="lines">"name:amount", parted by spaces.</param>
    public static string Tier(int number, int level, string lines) => $$"""
        { 'bid': 'tier{{number}}', 'level': {{level}}, 'price': 1, 'icon': '',
          'andriod_id': 'pellomirawelcome{{number}}', 'ios_id': 't{{number}}',
          'props_list': [{{string.Join(',', lines.Split(' ').Select(line => $"{{ 'name': {line.Replace(":", ", 'amount': ")} }}"))}}] }
        """;

    public static string Event(string id = "event") => $$"""
        { '_id': '{{id}}', {{Today}}, 'pop_level': 6, 'is_pop': true, 'package_list': [
          { 'bid': 'low', 'active_value': 5, 'coin_amount': 70, 'props_list': [{ 'name': 202, 'amount': 2 }] },
          { 'bid': 'high', 'active_value': 30, 'coin_amount': 300, 'props_list': [] }] }
        """;

    public static OfferCalendar Calendar(string[]? offers = null, string[]? tiers = null, string vitality = "") => OfferCalendar.Parse($$"""
        { 'timed_offers': [{{string.Join(',', offers ?? [])}}], 'vitality_events': [{{vitality}}],
          'first_recharge': { '_id': 'first', 'package_list': [{{string.Join(',', tiers ?? [])}}] } }
        """.Replace('\'', '"'));

    /// <summary>Puts these words into the server's mouth.</summary>
    public static void Answer(this TestGame game, string path, string data)
    {
        string envelope = $$"""{"status":0,"data":"{{DesCipher.Encrypt(data.Replace('\'', '"'), Constant.Network.keyEncode())}}"}""";
        game.Web.Impostor = query => query.Url.Contains(path, StringComparison.Ordinal) ? envelope : null;
    }

    public static void ReenterHall(this TestGame game)
    {
        game.Run.LoadScene(Scenes.Hall);
        game.Wait(0.2f);
    }

    /// <summary>Restarts, with nothing but the given preparation, and waits for the hall.</summary>
    public static TestGame Relaunch(this TestGame game, Action<TestGame>? prepare = null)
    {
        var again = game.Restart(prepare);
        again.WaitForScene(Scenes.Hall);
        return again;
    }
}
