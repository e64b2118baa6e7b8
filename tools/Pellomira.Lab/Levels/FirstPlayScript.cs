using Pellomira.Game.CardPlay;

namespace Pellomira.Lab.Levels;

/// <summary>
/// Deals a scripted first play: at every moment at most one free card fits the pile, so the hints point at one card or at the draw pile,
/// and following them clears the layout with draws to spare.
/// </summary>
public static class FirstPlayScript
{
    const int Attempts = 20000;
    const int SpareDraws = 2;
    const int Candidates = 60;

    /// <summary>Scripts that fill every bar to choose from: the more there are, the fewer draws the one chosen needs.</summary>
    const int FullCandidates = 12;
    const int CarryOn = 7;
    const int StreakyAttempts = 40000;
    const int StreakyCarryOn = 9;
    const int StreakLength = StreakUI.totolNum;
    const int StreakBars = StreakUI.BarCount;

    /// <summary>
    /// The kinds whose moves hang neither on the clock nor on chance, and so can be scripted. Ice is not among them, for its breaker lies
    /// anywhere in the upper half of the draw pile; the script takes it to come first.
    /// </summary>
    public static bool Knows(PokerType kind) => kind is PokerType.Lock or PokerType.Shark or PokerType.Spider;

    /// <returns>The faces in the order in which the game deals them: the layout's cards that carry one, the draw pile from the bottom up, and
    /// the pile's first card.</returns>
    public static IReadOnlyList<CardFace> Write(Arrangement arrangement, KindPlan.Result plan, int drawNum, Random random)
    {
        // Of the scripts found, those whose streaks fill all the bars let a player earn every star; of them, the one with the fewest draws
        // leaves the most to a player who strays from it.
        List<(IReadOnlyList<CardFace> Faces, int Draws, int Bars)> found = [];
        for (int attempt = 0; attempt < Attempts && (found.Count < Candidates || found.Count(script => script.Bars == StreakBars) < FullCandidates); attempt++)
        {
            var play = new Play(arrangement, plan.Kinds, drawNum - 1 - SpareDraws, CarryOn, random);
            if (play.Run() is { } faces)
                found.Add((faces, play.Draws, play.Bars));
        }
        // Where none fills every bar, turned-up cards that nearly always carry the run on give the long streaks that do.
        for (int attempt = 0; attempt < StreakyAttempts && !found.Exists(script => script.Bars == StreakBars); attempt++)
        {
            var play = new Play(arrangement, plan.Kinds, drawNum - 1 - SpareDraws, StreakyCarryOn, random);
            if (play.Run() is { } faces)
                found.Add((faces, play.Draws, play.Bars));
        }
        if (found.Count > 0)
            return found.OrderByDescending(script => script.Bars).ThenBy(script => script.Draws).First().Faces;
        throw new InvalidOperationException(
            $"No scripted first play was found for {string.Join(' ', plan.Obstacles)}; the layout may need more draws.");
    }

    /// <summary>One attempt, dealing faces as cards turn up.</summary>
    sealed class Play(Arrangement arrangement, PokerType[] plannedKinds, int mostDraws, int carryOn, Random random)
    {
        readonly Clearing clearing = new(arrangement);
        readonly PokerType[] kinds = [.. plannedKinds];
        readonly CardFace[] faces = new CardFace[arrangement.Count];
        readonly Stack<int> pile = new();
        readonly List<CardFace> drawn = [];
        readonly List<int> taken = [];
        readonly CardFace first = HiddenRuns.Face(1 + random.Next(Ranks.Count), random);
        bool isIceBroken;
        int streak;
        int filledBars;

        int Top => pile.Count > 0 ? pile.Peek() : 0;

        public int Draws => drawn.Count;

        /// <summary>
        /// The streak's bars that the script fills: every five takes in a row fill one, and a draw loses what a bar holds. A bar that only
        /// the last take would fill is not counted, for the level ends before the bar has filled.
        /// </summary>
        public int Bars => Math.Min(StreakBars, filledBars + Math.Max(0, streak - 1) / StreakLength);

        public IReadOnlyList<CardFace>? Run()
        {
            pile.Push(first.Rank);
            TurnUp([.. clearing.Free]);
            for (int step = 0; step < 500; step++)
            {
                Settle();
                if (clearing.IsDone)
                    return Faces();

                var fits = Takeable().Where(position => Ranks.AreNeighbours(faces[position].Rank, Top)).ToList();
                if (fits.Count > 1)
                    return null;
                if (fits is [var card])
                    Take(card);
                else if (!Draw())
                    return null;
            }
            return null;
        }

        IEnumerable<int> Takeable() => clearing.Free.Where(position => kinds[position] is PokerType.Normal or PokerType.Lock);

        void Take(int card)
        {
            if (kinds[card] == PokerType.Lock)
            {
                // The pile card that fits is spent on the lock, which stays as a plain card.
                kinds[card] = PokerType.Normal;
                pile.Pop();
                if (pile.Count == 0 && !Draw())
                    pile.Push(first.Rank);
                return;
            }
            pile.Push(faces[card].Rank);
            taken.Add(card);
            TurnUp(clearing.Remove(card));
            streak++;
        }

        /// <summary>Draws a card that fits one free card, now and then one that fits none.</summary>
        bool Draw()
        {
            if (drawn.Count >= mostDraws)
                return false;
            filledBars += streak / StreakLength;
            streak = 0;
            if (!isIceBroken && kinds.Contains(PokerType.Ice))
            {
                // The first draw of an icy first play is the breaker, which sends every free ice card to the pile.
                isIceBroken = true;
                drawn.Add(HiddenRuns.Face(1, random));
                foreach (int ice in clearing.Free.Where(position => kinds[position] == PokerType.Ice).ToList())
                {
                    pile.Push(faces[ice].Rank);
                    TurnUp(clearing.Remove(ice));
                }
                return true;
            }

            var takeable = Takeable().ToList();
            for (int tries = 0; tries < 20; tries++)
            {
                int rank = takeable.Count > 0 && random.Next(8) > 0
                    ? Ranks.Next(faces[takeable[random.Next(takeable.Count)]].Rank, random.Next(2) == 0)
                    : 1 + random.Next(Ranks.Count);
                if (takeable.Count(position => Ranks.AreNeighbours(faces[position].Rank, rank)) <= 1)
                {
                    drawn.Add(HiddenRuns.Face(rank, random));
                    pile.Push(rank);
                    return true;
                }
            }
            return false;
        }

        /// <summary>What happens by itself: a torch frees the spiders and leaves, a free shark eats a fish, and a lone fish swims off.</summary>
        void Settle()
        {
            bool changed = true;
            while (changed)
            {
                changed = false;
                foreach (int card in clearing.Free.ToList())
                {
                    if (kinds[card] == PokerType.Torch)
                    {
                        for (int other = 0; other < kinds.Length; other++)
                            kinds[other] = kinds[other] == PokerType.Spider ? PokerType.Normal : kinds[other];
                        TurnUp(clearing.Remove(card));
                        changed = true;
                    }
                    else if (kinds[card] == PokerType.Fish)
                    {
                        if (clearing.Free.FirstOrDefault(other => kinds[other] == PokerType.Shark, -1) is var shark and >= 0)
                            TurnUp(clearing.Remove(shark));
                        TurnUp(clearing.Remove(card));
                        changed = true;
                    }
                }
            }
        }

        /// <summary>Deals the cards that have just turned up: often one that carries the run on, and never two that fit.</summary>
        void TurnUp(List<int> cards)
        {
            foreach (int card in cards.Where(card => kinds[card] is not (PokerType.Shark or PokerType.Fish or PokerType.Torch)))
            {
                int fitting = Takeable().Count(position => faces[position].Rank != 0 && Ranks.AreNeighbours(faces[position].Rank, Top));
                bool carriesOn = fitting == 0 && random.Next(10) < carryOn && kinds[card] is PokerType.Normal or PokerType.Lock;
                int rank = carriesOn ? Ranks.Next(Top, random.Next(2) == 0) : 0;
                for (int tries = 0; rank == 0 && tries < 30; tries++)
                {
                    int candidate = 1 + random.Next(Ranks.Count);
                    rank = Ranks.AreNeighbours(candidate, Top) ? 0 : candidate;
                }
                faces[card] = HiddenRuns.Face(rank == 0 ? 1 + random.Next(Ranks.Count) : rank, random);
            }
        }

        IReadOnlyList<CardFace> Faces()
        {
            var layout = Enumerable.Range(0, faces.Length).Where(card => plannedKinds[card] is not (PokerType.Shark or PokerType.Fish))
                .Select(card => faces[card].IsValid ? faces[card] : HiddenRuns.Face(1 + random.Next(Ranks.Count), random));
            // The draws that the script leaves over fit the cards in the order that it takes them, so that a player who has strayed
            // from it still finds, in time, a draw for the card that was missed.
            var unused = Enumerable.Range(0, mostDraws + SpareDraws - drawn.Count).Select(draw => HiddenRuns.Face(
                taken.Count > 0 ? Ranks.Next(faces[taken[draw % taken.Count]].Rank, random.Next(2) == 0) : 1 + random.Next(Ranks.Count), random));
            return [.. layout, .. unused, .. Enumerable.Reverse(drawn), first];
        }
    }
}
