namespace Pellomira.Game.Features;

/// <summary>A pet as a puppet of layered pictures, about 200 pixels tall, with its feet at its origin. It blinks by itself.</summary>
public abstract class PetFigure : Pixels
{
    public const string Idle = "Idle";
    public const string Show1 = "show1";
    public const string Show2 = "show2";

    const float WaistHeight = 90;
    const float BlinkSeconds = 0.13f;

    /// <summary>The height of a leap at which the shadow would have shrunk to nothing.</summary>
    const float ShadowReach = 160;

    readonly string folder;
    readonly Sprite shadow;
    readonly Node frame = new();
    readonly Vector2 neck;
    readonly List<Node> moving;
    readonly Sprite face = new();
    readonly Picture? open, blinking, joyful;
    readonly float blinkInterval;

    protected PetFigure(string name, float neckHeight)
    {
        (folder, neck) = ($"Pets/{name}/", new(0, neckHeight));
        (open, blinking, joyful) = (Load("FaceOpen"), Load("FaceBlink"), Load("FaceJoy"));
        blinkInterval = Run.Flair.Range(2.8f, 4.2f);
        shadow = Add(new Sprite("Pets/Shadow"));
        Waist = new Node(frame.At(0, -WaistHeight));
        Whole = Add(new Node(new Node(Waist).At(0, WaistHeight)));
        moving = [Whole, Waist, Head];
        Animator = Attach(new Animator { PlayWhenShown = Idle, Rest = Rest });
        this.EveryFrame(static figure => figure.FollowPose());
    }

    public event Action? CelebrationEnded;

    public Animator Animator { get; }

    /// <summary>All but the shadow; it leans and squashes about the feet.</summary>
    protected Node Whole { get; }

    /// <summary>The same, turning about the middle.</summary>
    protected Node Waist { get; }

    protected Node Head { get; } = new();

    /// <summary>Lays the next layer of the body, which turns about that joint.</summary>
    protected Sprite Limb(string picture, float x, float y) => Hinge(frame, picture, new(x, y));

    /// <summary>Lays the next layer of the head. The joint is measured from the feet, as for any limb.</summary>
    protected Sprite OnHead(string picture, float x, float y)
    {
        if (Head.Parent is null)
            frame.Add(new Node(Head).At(neck));
        return Hinge(Head, picture, new Vector2(x, y) - neck);
    }

    /// <summary>Lays the skull and the face on it.</summary>
    protected void Skull() => OnHead("Head", neck.X, neck.Y).Add(face);

    /// <summary>Starts the idle loop: two breaths, to which the pet adds its own fidgets.</summary>
    protected Clip Idling(float seconds) => Keep(new Clip(Idle, seconds).Looping().Pose(share =>
    {
        float turn = share * 2 * MathF.Tau;
        Whole.Scale = new(1 - 0.008f * MathF.Sin(turn), 1 + 0.018f * MathF.Sin(turn));
        Head.Y = 1.2f * MathF.Sin(turn - 0.9f);
    }));

    protected Clip Celebration(string name, float seconds) => Keep(new Clip(name, seconds).AtEnd(() => CelebrationEnded?.Invoke()));

    /// <summary>Throws off a swarm of particles from a place measured from the feet.</summary>
    protected Action Burst(ParticleEffect effect, float x, float y)
    {
        var swarm = Add(new Particles(effect).At(x, y).Inactive());
        return () =>
        {
            swarm.Active = true;
            swarm.Play();
        };
    }

    Picture? Load(string picture) => Run.LoadPicture(folder + picture);

    Clip Keep(Clip clip)
    {
        Animator.Add(clip);
        return clip;
    }

    Sprite Hinge(Node parent, string picture, Vector2 joint)
    {
        var limb = new Sprite(Load(picture));
        parent.Add(new Node(limb).At(joint));
        moving.Add(limb);
        return limb;
    }

    void Rest()
    {
        foreach (var part in moving)
            part.At(0, 0).Turned(0).Scaled(1);
        face.Picture = open;
    }

    void FollowPose()
    {
        face.Picture = Animator.Current != Idle ? joyful : Run.Time % blinkInterval > blinkInterval - BlinkSeconds ? blinking : open;
        shadow.At(Whole.X, 0).Scaled(1 - Whole.Y / ShadowReach);
    }
}
