/*
 * Opens message boxes, a toast, a rewards window and the curtain over a plain beach scene, without
 * a level or hall behind them. Walk shows them in turn in one game and closes each box before the
 * next. WalkLanguages starts a game for each language and shows one box of filled-in texts.
 */
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Shots;

/// <summary>The windows that any scene can show, over a beach.</summary>
static class MessageTour
{
    public static void Walk(Photographer photographer)
    {
        using var game = OnBeach(photographer.Setup);
        MessageParent.Instance!.TipUserBuyCoin();
        photographer.Take(game, "message-coins");
        game.Press(MessageBoxUI.Self!.CloseButton);

        // Nine copies of one text, each on its own line, show how the box copes with a long
        // notice.
        string longNotice = string.Join('\n', Enumerable.Repeat(LocalizationService.Format("LinkTips"), 9));
        MessageBoxUI.ShowConfirmCancel(longNotice, "GetGoldTips1", "UITextTips", null, null, null);
        photographer.Take(game, "message-long");
        game.Press("UiButtonCancel");

        Toast.ShowToast("GetGoldTips1", 1);
        photographer.Take(game, "toast");
        game.Wait(1);

        var rewards = new CongratulationLayer(RewardType.ClosesItself);
        // The layer is put in the scene by hand, sorted to the top, before Show fills it.
        game.Run.Scene.Add(rewards.Node.Sorted(Layer.Top));
        rewards.Show(new(Constant.Item.Coins, 500), new(Constant.Item.Wild, 2), new(Constant.Item.AdRemoval, 7));
        photographer.Take(game, "rewards");
        game.Press(rewards.ConfirmButton);

        // Changing to the scene already running is enough to bring the curtain down.
        SceneLoading.ChangeTo(game.Run.SceneIndex);
        photographer.Take(game, "curtain", after: 0.8f);
    }

    public static void WalkLanguages(Photographer photographer)
    {
        foreach (var language in Enum.GetValues<LocalizationType>())
        {
            using var game = OnBeach(photographer.Setup with { Language = language.Tag() });
            // The texts are put together only after the game has started, so that they come in the
            // language of its setup.
            MessageBoxUI.ShowConfirmCancel(SampleOfFilledTexts(), "LinkTips", "UITextTips", null, null, null);
            photographer.Take(game, $"message-{language.Tag()}");
        }
    }

    /// <summary>Numbers and names in the places that each language gives them, as in right-to-left Arabic.</summary>
    static string SampleOfFilledTexts() => string.Join('\n',
        LocalizationService.Format("UITextLevel", 14),
        LocalizationService.Format("ItemConfirmQuestion", LocalizationService.GetLocalizedString("ItemName202"), 1500),
        LocalizationService.Format("WheelWon", LocalizationService.GetLocalizedString("ItemName1"), 250));

    /// <summary>
    /// The caller owns the returned game and has to dispose of it.
    /// </summary>
    static TestGame OnBeach(GameSetup setup)
    {
        var game = TestGame.Blank(setup);
        game.Run.Scene.Add(new Canvas(new Image("Sprite/Game/scene1") { Mode = ImageMode.Cover }.Filling()));
        return game;
    }
}
