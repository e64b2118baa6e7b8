using Microsoft.Extensions.Logging;

namespace Pellomira.Engine.Tests;

/// <summary>An empty run to try things on, and a diary of what happened in it.</summary>
sealed class Stage(Stage.Diary diary, bool strict, int seed)
    : HeadlessHost(new Run(new RunOptions(new Assets(), new SteppedClock(DateTimeOffset.UnixEpoch), seed) { Strict = strict, Log = diary }))
{
    public Stage(bool strict = true, int seed = 1) : this([], strict, seed)
    {
    }

    public List<string> Notes => diary;

    /// <summary>The notes since the last call, in one line.</summary>
    public string TakeNotes()
    {
        string line = string.Join(", ", diary);
        diary.Clear();
        return line;
    }

    public T Add<T>(T node) where T : Node => Run.Scene.Add(node);

    public Actor AddActor() => Add(new Node()).Attach(new Actor());

    internal sealed class Actor : Component;

    internal sealed class Diary : List<string>, ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            Add(exception?.Message ?? formatter(state, exception));
    }
}
