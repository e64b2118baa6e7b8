namespace Pellomira.Engine;

public sealed partial class Run
{
    readonly Dictionary<int, Template> scenes = [];
    int? requestedScene;

    /// <summary>Raised with the scene's index once all of it has been created and has first run.</summary>
    public event Action<int>? SceneLoaded;

    /// <summary>The parent of the scene and of the nodes that outlive it.</summary>
    public Node Root { get; }

    public Node Scene { get; private set; }

    /// <summary>-1 until the first scene is loaded.</summary>
    public int SceneIndex { get; private set; } = -1;

    public void AddScene(int index, Template build) => scenes[index] = build;

    /// <summary>Replaces the scene when this frame has ended.</summary>
    public void LoadScene(int index) =>
        requestedScene = scenes.ContainsKey(index) ? index : throw new ArgumentOutOfRangeException(nameof(index), index, "No such scene.");

    /// <summary>Puts a copy of the template at that path under the parent, or into the scene.</summary>
    public Node? Spawn(string templatePath, Node? parent = null)
    {
        using var timing = FrameCosts.Time("spawn", templatePath);
        return Templates.Load(templatePath) is { } template ? (parent ?? Scene).Add(template()) : null;
    }

    /// <summary>The first shown node or component of that type.</summary>
    public T? Find<T>() where T : class => Root.Find<T>();

    public List<T> FindAll<T>() where T : class => Root.FindAll<T>();

    public Node? FindNamed(string name) => Root.FindNode(node => node.Name == name);

    public Node? FindTagged(string tag) => Root.FindNode(node => node.Tag == tag);

    void LoadRequestedScene()
    {
        if (requestedScene is { } index)
            ReplaceScene(index);
    }

    void ReplaceScene(int index)
    {
        using var timing = FrameCosts.Time("scene", "building the next scene");
        requestedScene = null;
        Scene.DestroyNow();
        Audio.StopSounds();
        SceneIndex = index;
        Scene = Root.Insert(0, new Node());
        Guard(() => Scene.Add(scenes[index]()));
        RunFirstRuns();
        Guard(() => SceneLoaded?.Invoke(index));
    }
}
