namespace Pellomira.Game.Foundation;

public static class Scenes
{
    public const int Launch = 0;
    public const int Hall = 1;
    public const int Level = 2;
}

/// <summary>The curtain over the newly loaded scene is half open.</summary>
public sealed class SceneLoadingOpenEvent : GameEvent;

/// <summary>The curtain of leaves: it closes, loads a scene behind itself, opens and is gone.</summary>
public sealed class SceneLoading : Component
{
    const string Close = "close";
    const string Open = "open";
    const float Aside = 860;
    const string CurtainPicture = "Kit/Curtain", SealPicture = "Kit/CurtainSeal";

    Animator mAnimator = null!;
    bool isOpened;
    int mSceneId;

    /// <summary>Whether a curtain is anywhere on its way.</summary>
    public static bool IsDrawn => Run.Current.Find<SceneLoading>() is not null;

    /// <summary>Changes the scene behind a fresh curtain.</summary>
    public static void ChangeTo(int scene) => Run.Current.Scene.Add(Build()).Get<SceneLoading>()!.LoadStart(scene);

    /// <summary>The curtain closes the moment it is called for, and so its pictures are made once and kept.</summary>
    public static void KeepPicturesReady(Run run)
    {
        foreach (var path in Pictures)
            run.KeepReady(path);
    }

    /// <summary>The curtain's pictures, which are loaded with the first scene and kept ready from then on.</summary>
    public static IReadOnlyList<string> Pictures { get; } = [CurtainPicture, SealPicture];

    public static Node Build()
    {
        var curtain = new SceneLoading();
        Sprite left = new(CurtainPicture), right = new Sprite(CurtainPicture).Turned(180), seal = new(SealPicture);
        void Part(float x) => (left.X, right.X) = (-x, x);
        curtain.mAnimator = new Animator(
            new Clip(Close, 0.55f)
                .Track(Part, (0, Aside), (0.42f, 0, Ease.OutCubic))
                .Scale(seal, (0.25f, 0), (0.55f, 1, Ease.OutBack))
                .Rotation(seal, (0.25f, 70), (0.55f, 0, Ease.OutCubic))
                .AtEnd(curtain.AnimationEndEvent),
            new Clip(Open, 0.6f)
                .Scale(seal, (0, 1), (0.2f, 0, Ease.InBack))
                .Track(Part, (0.08f, 0), (0.6f, Aside, Ease.InQuad))
                .Event(0.4f, curtain.AnimationHalfEvent)
                .AtEnd(curtain.AnimationStartEvent));

        var leaves = new Node(left, right, seal).EveryFrame(static node => node.Scale = new(node.Run.Screen.ScaleToCover(Screen.CanvasSize)));
        return new Canvas(Kit.Shield(), leaves).Sorted(Layer.Curtain).Named("SceneLoading").With(curtain.mAnimator, curtain);
    }

    public void LoadStart(int iSceneId)
    {
        if (isOpened)
            return;
        if (Run.FindAll<SceneLoading>().Exists(other => other != this && other.mAnimator.IsPlaying(Close)))
        {
            Node.Active = false;
            Node.Destroy();
            return;
        }

        mSceneId = iSceneId;
        Node.Active = true;
        Node.OutliveScene();
        mAnimator.Play(Close);
    }

    void AnimationEndEvent()
    {
        isOpened = true;
        // Closed, the leaves hide the new scene, whose pictures are made on workers meanwhile rather than in its first frames.
        Run.Screen.IsCovered = true;
        Run.LoadScene(mSceneId);
        StartRoutine(HoldSecond(0.5f));
    }

    IEnumerable<Wait> HoldSecond(float isecond)
    {
        yield return Wait.Seconds(isecond);
        Run.Screen.IsCovered = false;
        mAnimator.Play(Open);
    }

    protected override void Destroyed()
    {
        if (isOpened)
            Run.Screen.IsCovered = false;
    }

    void AnimationHalfEvent() => Post(new SceneLoadingOpenEvent());

    void AnimationStartEvent() => Node.Destroy();
}
