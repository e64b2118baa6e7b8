using Pellomira.Game.Foundation;

namespace Pellomira.Lab.Driving;

public sealed partial class TestGame
{
    /// <summary>The shown screen or widget of that type; it is a fault if there is none.</summary>
    public T The<T>() where T : class => Run.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is on screen.");

    public bool Shows<T>() where T : class => Run.Find<T>() is not null;

    public T WaitFor<T>(float seconds = 30) where T : class
    {
        WaitUntil(Shows<T>, seconds, $"a {typeof(T).Name} is on screen");
        return The<T>();
    }

    /// <summary>Whether some shown label holds the text of that key, or that very text.</summary>
    public bool Says(string key) => LabelsSaying(key).Any();

    /// <summary>Waits until nothing lies over the widget and it has come to rest, as a player would, and clicks it.</summary>
    public void Press(Widget widget, float seconds = 10)
    {
        const float Stillness = 0.01f;
        var before = new Vector2(float.MaxValue);
        bool IsAtRest()
        {
            float moved = Vector2.Distance(before, widget.WorldCentre);
            before = widget.WorldCentre;
            return moved < Stillness;
        }

        WaitUntil(() => IsAtRest() && CanClick(widget), seconds, $"{widget} can be clicked");
        Click(widget);
    }

    /// <summary>Presses the button that bears the text of that key.</summary>
    public void Press(string key, float seconds = 10)
    {
        Button? Find() => LabelsSaying(key).Select(label => label.FindInParents<Button>()).OfType<Button>().FirstOrDefault(CanClick);
        WaitUntil(() => Find() is not null, seconds, $"a button says {key}");
        Press(Find()!, seconds);
    }

    public void WaitForScene(int scene, float seconds = 40) =>
        WaitUntil(() => Run.SceneIndex == scene && !SceneLoading.IsDrawn, seconds, $"scene {scene} is open");

    IEnumerable<Label> LabelsSaying(string key)
    {
        string text = LocalizationService.Format(key);
        return Run.FindAll<Label>().Where(label => label.Text == text);
    }
}
