using Microsoft.Extensions.Logging;
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>The pet beside the cards. It tries its skills before play begins, and cheers at long combos.</summary>
public sealed class PetClass : Component, IPet
{
    const float FigureScale = 0.74f;
    const float IsletScale = 0.36f;

    /// <summary>World units between the shows of skills that fire together, and between the pet and the nearest.</summary>
    const float ShowGap = 0.2f;

    const float SecondsToWatch = 0.5f;
    const float SecondsWithNothingToWatch = 0.1f;

    Pet? m_ActivePet;
    GPetData? m_PetData;
    int unfinishedSkills;

    public PetFigure Figure { get; private init; } = null!;

    /// <summary>Gives the pet a footing, whatever the level's backdrop.</summary>
    public Sprite Islet { get; private init; } = null!;

    Animator m_Animator => Figure.Animator;

    public static Node Build(string figure)
    {
        var pet = new PetClass
        {
            Figure = PetFigures.ByName[figure]().Scaled(FigureScale),
            Islet = new Sprite(PetFigures.IsletOf(figure)).Scaled(IsletScale).At(0, 2),
        };
        pet.Figure.CelebrationEnded += pet.CelebrateDoneProcess;

        // The pet arrives with the level, behind the curtain: its pictures are made in the background rather than in that frame.
        pet.Figure.WaitsForPictures = pet.Islet.WaitsForPictures = true;
        return new Pixels(pet.Islet, pet.Figure).Named(figure).With(pet);
    }

    public void PetSkillActiveProcess()
    {
        List<GPetSkillData> fired = [];
        foreach (int id in m_ActivePet?.SkillIdsAt(m_ActivePet.Level) ?? [])
        {
            if (GameDataMgr.Instance.GetPetSkillDataBySkillID(id) is not { } skill)
                Run.Log.LogError("skilldata do not exist");
            else if (ConfirmSkillActive(skill))
                fired.Add(skill);
        }

        if (m_PetData is null || fired.Count == 0)
        {
            MgrGame.Current.EnterPlay();
            return;
        }

        unfinishedSkills = fired.Count;
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_GUIDE_REWARD_ID);
        // The shows share the width between the pet and the same distance on the other side of the cards, shrinking to fit.
        float room = 2 * (-Islet.WorldBox.Extent.Max.X - ShowGap);
        float scale = Math.Min(1, (room - ShowGap * (fired.Count - 1)) / (fired.Count * PetSkillShow.WidestReach));
        float spacing = scale * PetSkillShow.WidestReach + ShowGap;
        for (int i = 0; i < fired.Count; i++)
        {
            var show = PetSkillShow.Build().At(spacing * (i - (fired.Count - 1) / 2f), 0.5f).Scaled(scale);
            MgrGame.Current.m_PokerLayer.Add(show).Get<PetSkillShow>()!.SetPetShowInfo(m_PetData, fired[i]);
        }
    }

    /// <summary>Plays one of the two celebrations, by chance.</summary>
    public void Celebrate() => PlayAnimation(Run.Random.Range(0, 100) <= 50 ? PetFigure.Show2 : PetFigure.Show1);

    public void CelebrateDoneProcess() => PlayAnimation(PetFigure.Idle);

    protected override void FirstRun()
    {
        m_ActivePet = MgrUser.Instance.GetUsingPet();
        if (m_ActivePet is null)
            return;

        m_PetData = GameDataMgr.Instance.GetPetDataById(m_ActivePet.ID);
        Listen<PetCelebrateEvent>(OnPetCelebrate);
        Listen<PetSkillReleaseEvent>(OnPetSkillRealease);
    }

    static void SkillAddTimeProcess(int seconds) =>
        (GameData.Instance.PlayMode == GamePalyMode.ENDLESS ? GameUiMgr.Instance!.EndlessTimeUi : GameUiMgr.Instance!.NormalTimeUi)
        .PropAddTime(seconds);

    bool ConfirmSkillActive(GPetSkillData skill) => Run.Random.Range(0f, 100f) < skill.Probability;

    void OnPetCelebrate(PetCelebrateEvent _) => Celebrate();

    void OnPetSkillRealease(PetSkillReleaseEvent released)
    {
        var (type, amount) = ((PetSkillType)released.skilldata.Type, (int)released.skilldata.Value);
        switch (type)
        {
            case PetSkillType.Seconds:
                SkillAddTimeProcess(amount);
                break;
            case PetSkillType.ComboCoins:
                MgrGame.Current.m_PetAddCoin = amount;
                break;
            case PetSkillType.DrawCards:
                MgrGame.Current.TouchFlowerCardCreatePokerProcess(amount);
                break;
        }

        StartRoutine(PetSkillShowTime(type is PetSkillType.Seconds or PetSkillType.DrawCards ? SecondsToWatch : SecondsWithNothingToWatch));
    }

    IEnumerable<Wait> PetSkillShowTime(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (--unfinishedSkills == 0)
            MgrGame.Current.EnterPlay();
    }

    void PlayAnimation(string name)
    {
        if (!m_Animator.IsPlaying(name))
            m_Animator.Play(name);
    }
}
