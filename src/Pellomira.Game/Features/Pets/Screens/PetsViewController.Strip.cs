/*
 * Lays one PetPanel per pet row on a strip and finds the one in the middle, which the rest of the
 * screen uses as Current. FirstRun fills the list and AutoScroll places it; from then on Step
 * sizes the islets, updates CurrentIndex and eases the strip to rest. Wrap moves panels round the
 * ends. A change of the middle pet raises isRefreshButton, and Step answers it with RefreshButton.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

// The strip of islets, which has no ends and comes to rest with one of them in the middle.
public sealed partial class PetsViewController
{
    public const float PanelSpacing = 484;

    /// <summary>A panel this far from the middle goes round to the other end.</summary>
    const float WrapDistance = 1200;

    const float FollowRate = 5;
    const float FarScale = 0.5f;

    readonly List<PetPanel> petpanelList = [];
    readonly Node panel = new Node().Filling();
    ScrollView strip = null!;
    bool isRefreshButton;

    public IReadOnlyList<PetPanel> Panels => petpanelList;

    public int CurrentIndex { get; private set; }

    public PetPanel Current => petpanelList[CurrentIndex];

    protected override void FirstRun()
    {
        // Comes before the panels are made, as they look up the player's pets when shown.
        MgrUser.Instance.GiveFirstPet();
        foreach (var row in GameDataMgr.Instance.PetDataList)
        {
            petpanelList.Add(new PetPanel(row, SetFont, SkillShowLayer));
            panel.Add(petpanelList[^1].Node);
        }

        AutoScroll();
        RefreshButton();
    }

    protected override void Shown()
    {
        if (petpanelList.Count > 0)
            AutoScroll();
    }

    protected override void Step()
    {
        // The cap stops a long frame from overshooting: 0.02 s gives 0.1, and 0.2 s or more gives
        // 1.
        float follow = Math.Min(1, FollowRate * DeltaTime);
        var (nearest, least) = (0, float.MaxValue);
        for (int i = 0; i < petpanelList.Count; i++)
        {
            float distance = Math.Abs(Wrap(petpanelList[i].Node));
            var islet = petpanelList[i].BgObject;
            islet.Scaled(float.Lerp(islet.Scale.X, distance > Screen.PixelsPerUnit ? FarScale : 1, follow));
            if (distance <= least)
                (nearest, least) = (i, distance);
        }

        isRefreshButton |= nearest != CurrentIndex;
        CurrentIndex = nearest;
        // A drag has the strip to itself; the easing resumes on release.
        if (!strip.IsDragging)
            panel.X = float.Lerp(panel.X, -Current.Node.X, follow);
        if (isRefreshButton)
            RefreshButton();
        isRefreshButton = false;
    }

    ScrollView BuildStrip() => strip = new ScrollView(Axes.X, panel) { Bounded = false, Clips = false }.Filling();

    void AutoScroll()
    {
        // No match gives -1, which Max turns into the first panel.
        CurrentIndex = Math.Max(0, petpanelList.FindIndex(pet => pet.PetModel.PetState != PETSTATE.NOACTIVE));
        // Scrolled first, because Wrap measures from panel.X.
        strip.ScrollTo(new(-PanelSpacing * CurrentIndex, 0));
        for (int i = 0; i < petpanelList.Count; i++)
        {
            Wrap(petpanelList[i].Node.At(PanelSpacing * i, 0));
            petpanelList[i].BgObject.Scaled(i == CurrentIndex ? 1 : FarScale);
        }
        isRefreshButton = true;
    }

    /// <returns>How far to the right of the middle the panel then is.</returns>
    float Wrap(Node pet)
    {
        // With five panels the ring is 2420 long, so one at 1452 moves to -968.
        float offset = panel.X + pet.X;
        if (Math.Abs(offset) > WrapDistance)
            pet.X -= Math.Sign(offset) * petpanelList.Count * PanelSpacing;
        return panel.X + pet.X;
    }
}
