/*
 * Moves, merges and draws a single tile, and tells the game when each animation is over. The
 * game's cell list and the tile's initX and initY must always agree, so both are changed before a
 * tween starts. In a merge one tile vanishes into the other's cell, while the other shrinks, takes
 * its new value or prize and grows again.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

/// <summary>A tile on the board. Its cell changes at once; the tweens only catch up with it.</summary>
public sealed class MiniGameElement : Component
{
    const float m_AnimationTime = 0.05f;
    const float VanishSeconds = m_AnimationTime / 2;
    const float ChangeSeconds = m_AnimationTime * 3 / 4;

    readonly MiniGameMgr game;
    readonly TileFace face = new();
    readonly Particles sparkles = Bursts.Sparkles(count: 9, speed: 420).Inactive();
    /// <summary>
    /// While this is set, each UpdateImage draws and books another award, so it must run once per
    /// merge.
    /// </summary>
    bool mergeIsAward;

    public MiniGameElement(MiniGameMgr game)
    {
        this.game = game;
        new Node(face, sparkles).With(this);
    }

    public int m_Num { get; private set; }

    public int initX { get; private set; }

    public int initY { get; private set; }

    Cell Cell => game.m_CellsList[initX][initY];

    /// <summary>What a tile of that row pays: its one award, or one drawn from its list by weights that count in hundredths.</summary>
    public static Reward DrawAward(GMiniGameData row, Dice dice)
    {
        var entries = Reward.ParseList(row.Award);
        if (row.AwardShowType == 0)
            return entries[0];

        // The sum of the weights grows from entry to entry until it reaches the drawn number. With
        // weights 30 and 70, a 30 takes the first entry and a 31 the second. If the weights add up
        // to too little, the last entry is taken; an empty list throws.
        int drawn = dice.Range(0, 1000) / 10, sum = 0;
        return entries.FirstOrDefault(entry => (sum += entry.Weight) >= drawn, entries[^1]);
    }

    public void InitElement(int idX, int idY, int num, bool needAnimation)
    {
        (m_Num, initX, initY) = (num, idX, idY);
        UpdateImage();
        Cell.Element = this;
        game.MiniGameBg.Add(Node.At(Cell.Position));
        if (needAnimation)
            CreateAnimation();
    }

    public void UpdateImage()
    {
        var row = GameDataMgr.Instance.GetMiniGameDataByNum(m_Num)!;
        if (!mergeIsAward)
        {
            face.Showing(row);
            return;
        }

        var award = DrawAward(row, Run.Random);
        game.AddMiniGameAward(new(award));
        face.ShowPrize(award);
    }

    public void CreateAnimation() => face.Scaled(0).ScaleTo(1, m_AnimationTime).Then(CreateAnimatonDone);

    public void SetElementMove(int aimX, int aimY)
    {
        // Must come before the new coordinates, from which Cell is worked out. It clears the cell
        // whoever stands there, so a tile ahead has to move off before the one behind moves in.
        Cell.Element = null;
        (initX, initY) = (aimX, aimY);
        Cell.Element = this;
        Node.MoveTo(Cell.Position, m_AnimationTime).Then(MoveDone);
    }

    public void SetElementMergeDisappera(int aimX, int aimY)
    {
        // The cell is free at once, though the tile stays visible until its face has shrunk.
        Cell.Element = null;
        Node.MoveTo(game.m_CellsList[aimX][aimY].Position, VanishSeconds);
        face.ScaleTo(0, VanishSeconds).Then(DissapearDone);
    }

    public void SetElementMergeChange(bool isAward)
    {
        mergeIsAward = isAward;
        // The value changes when the face has shrunk to nothing, so the swap is not seen; until
        // then m_Num still holds the old number.
        face.ScaleTo(0, ChangeSeconds).Then(MergeChangeNum);
    }

    void CreateAnimatonDone() => game.m_GenerateCtrl.CreateElementDone();

    void MoveDone() => game.TileHasSlid();

    void DissapearDone()
    {
        game.TileHasVanished();
        Node.Destroy();
    }

    void MergeChangeNum()
    {
        if (!mergeIsAward)
        {
            // Two tiles of 4 leave one of 8. For an award the number stays, and the prize is drawn
            // from the row of that number.
            m_Num *= 2;
            game.m_MiniGameUiCtrl.ChangeAwardOpcity(m_Num);
        }

        UpdateImage();
        face.ScaleTo(1, ChangeSeconds);
        sparkles.Active = true;
        sparkles.Play();
    }
}
