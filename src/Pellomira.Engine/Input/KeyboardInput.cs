namespace Pellomira.Engine;

/// <summary>The keys that edit a text.</summary>
public enum EditKey
{
    Left,
    Right,
    Home,
    End,
    Backspace,
    Delete,
    SelectAll,

    /// <summary>Ends the editing.</summary>
    Done,
}

/// <summary>Takes what is typed to the text field that was clicked last. It arrives with the next frame.</summary>
public sealed class KeyboardInput(Run run)
{
    public TextField? Focus
    {
        get => field is { IsShown: true } ? field : null;
        set;
    }

    /// <summary>Typed or pasted text.</summary>
    public void Type(string text) => run.Defer(() => Focus?.Insert(text));

    /// <param name="key">What was pressed.</param>
    /// <param name="selecting">Whether Shift is held.</param>
    public void Press(EditKey key, bool selecting = false) => run.Defer(() => Focus?.Edit(key, selecting));
}
