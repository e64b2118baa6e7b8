/*
 * Lays out the prize wheel's panel and turns the wheel's state into pictures. The constructor
 * builds the reward slots, both buttons and the dialog around them, and leaves the tree inactive
 * until the panel is opened. ShowPrice redraws the cost from a ticket count that the selling code
 * hands over. ShowLights and ShowBlur read CurState and the pointer's rotation instead, and
 * ShowBlur also remembers that rotation for its next call.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

public sealed partial class LuckWheelUI
{
    const float SlotRadius = 168;

    readonly Sprite lights = new("Wheel/Lights");
    readonly Sprite litSlot = new("Wheel/LitSlot");
    readonly Image priceIcon = new Image().Sized(50, 50);

    // Fading copies of the pointer over the angle it swept in the last frame, so that a fast turn blurs instead of strobing.
    readonly Sprite[] trail = [new Sprite("Wheel/Pointer").Faded(0.45f).Inactive(), new Sprite("Wheel/Pointer").Faded(0.2f).Inactive()];
    /// <summary>
    /// The rotation, in degrees, that ShowBlur saw on its previous call. InitLuckWheel turns the
    /// pointer back without changing this; the false sweep stays hidden as long as the state is
    /// None.
    /// </summary>
    float lastPointerAngle;

    public LuckWheelUI()
    {
        RewardNodesObj = new Node(Rows.Take(Slots).Select(Slot));
        wheelBtn = Kit.Button(ButtonTone.Go, "WheelSpin", onClickStartWheel, width: 350, height: 88);
        // Keeps a long translation clear of the price box: 160 for the label and 140 for the box
        // fit into the button's 350.
        wheelBtn.Label.MaxWidth = 160;
        wheelBtn.Content.Add(Kit.Space(140, 50, new Image("Kit/Inset").Filling(), priceIcon.Docked(Spot.Left, -2), Price.At(22, 0)));
        adWheelBtn = Kit.Button(ButtonTone.Second, "WheelFree", onClickAdStartWheel, width: 350).WithVideo();
        adWheelBtn.Interactable = false;

        var dialog = Kit.Dialog("WheelTitle", onClickCloseLuckWheel,
            new Image("Wheel/Prizes").Holding(Kit.Twinkles(280, 120)),
            Kit.Body("WheelRules", 370),
            wheelBtn,
            Kit.Space(350, 92, adWheelBtn.At(0, 10), luckWheelFreeText.At(0, -36).Scaled(1.2f)));
        dialog.Panel.X = 275;
        dialog.Trim.Insert(0, new Node(
            Kit.Rays(900).Faded(0.6f),
            new Sprite("Wheel/Stand"),
            new Sprite("Wheel/Disc"),
            litSlot,
            lights,
            RewardNodesObj,
            trail[1],
            trail[0],
            pointerTrans).At(-580, 48));
        dialog.Popping().Holding(ShowRewardLayer.Node).Named(nameof(LuckWheelUI)).Inactive().With(new TextSetFont(), this);
    }

    public Node RewardNodesObj { get; }

    public Sprite pointerTrans { get; } = new("Wheel/Pointer");

    public KitButton wheelBtn { get; }

    public KitButton adWheelBtn { get; }

    /// <summary>The coins that a turn costs, or the tickets held.</summary>
    public Label Price { get; } = Kit.Text(null, Lettering.Outlined(29, Palette.Leaf), 84);

    public Pill luckWheelFreeText { get; } = Kit.Countdown().Inactive();

    public CongratulationLayer ShowRewardLayer { get; } = new(RewardType.ClosesItself);

    /// <summary>
    /// Integer division cuts to whole thousands: 999 gives X999, 2000 gives 2K, and so does 2500.
    /// </summary>
    public static string AmountText(int count) => count < 1000 ? $"X{count}" : $"{count / 1000}K";

    static Node Slot(GLuckWheelData row, int index)
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(index * SlotAngle));
        var amount = Kit.Number(27, 100).At(0, -30);
        amount.Text = AmountText(row.ItemNum);
        var icon = new Image(GUtils.LoadSprite(GameDataMgr.Instance.GetItemDataById(row.ItemId)?.icon)).Sized(80, 80).At(0, 10);
        return new Node(icon, amount).At(SlotRadius * sin, SlotRadius * cos).Named($"Reward{index + 1}");
    }

    /// <summary>
    /// With tickets in hand this shows how many are held, not what a turn takes.
    /// </summary>
    void ShowPrice(int tickets)
    {
        priceIcon.Picture = GUtils.LoadSprite(tickets > 0 ? Constant.Item.WheelTicket : Constant.Item.Coins);
        Price.Text = tickets > 0 ? $"X {tickets}" : $"{Cost}";
    }

    /// <summary>Every other bulb is lit, and they change places. The slot under the pointer lights up once the eye can follow it.</summary>
    void ShowLights()
    {
        // The beat number doubles its pace once a turn starts: at a Run.Time of 2 it is 3 at rest
        // and 6 otherwise.
        int beat = (int)(Run.Time * (CurState == State.None ? 1.5 : 3));
        lights.Rotation = beat % 2 * SlotAngle / 2;
        litSlot.Active = CurState == State.End;
        litSlot.Rotation = MathF.Round(pointerTrans.Rotation / SlotAngle) * SlotAngle;
    }

    void ShowBlur()
    {
        const float MaxSweep = 60, Visible = 6;
        float angle = pointerTrans.Rotation;
        // A falling angle counts as a forward turn. The remainder keeps its sign, so a wrap from
        // 10 to 340 gives -330, and adding 360 makes it the true 30.
        float turned = (lastPointerAngle - angle) % 360;
        float sweep = Math.Min(turned < 0 ? turned + 360 : turned, MaxSweep);
        lastPointerAngle = angle;
        for (int i = 0; i < trail.Length; i++)
        {
            trail[i].Active = CurState != State.None && sweep > Visible;
            // The copies divide the sweep evenly behind the pointer: a sweep of 30 puts them 10
            // and 20 degrees back.
            trail[i].Rotation = angle + sweep * (i + 1) / (trail.Length + 1);
        }
    }
}
