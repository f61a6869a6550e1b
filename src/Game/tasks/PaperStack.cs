namespace SunnysideDays.Game.Tasks;

/// <summary>
/// Which papers of the pool land on the teacher's desk, and in what order. Every stack holds each
/// grade at least once and never falls into a pattern (A B A B, A B F A B F), so a replay is a
/// different stack and no stack can be graded without reading it.
/// </summary>
public static class PaperStack
{
    /// <summary>Papers on the desk in one sitting.</summary>
    public const int Size = 6;

    private const int Attempts = 500;

    /// <summary>
    /// Draws <paramref name="count"/> different papers from <paramref name="pool"/>. A pool smaller
    /// than the stack gives the whole pool; a pool that lacks a grade gives a stack without it.
    /// </summary>
    public static List<QuizPaper> Draw(IReadOnlyList<QuizPaper> pool, int count, Random random)
    {
        count = Math.Min(count, pool.Count);
        var order = new int[pool.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        int gradesInPool = GradesIn(pool, order, pool.Count);
        int wanted = Math.Min(gradesInPool, count);

        var grades = new int[count];
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            random.Shuffle(order);
            for (int i = 0; i < count; i++) grades[i] = GradingRule.GradeFor(pool[order[i]].RightAnswers);
            if (GradesIn(pool, order, count) >= wanted && !Repeats(grades)) break;
        }

        var stack = new List<QuizPaper>(count);
        for (int i = 0; i < count; i++) stack.Add(pool[order[i]]);
        return stack;
    }

    /// <summary>Whether the grades repeat with a period of up to half the stack ("A B A B", "A B F A B F").</summary>
    public static bool Repeats(IReadOnlyList<int> grades)
    {
        for (int period = 1; period <= grades.Count / 2; period++)
        {
            bool same = true;
            for (int i = 0; i + period < grades.Count && same; i++)
                same = grades[i] == grades[i + period];
            if (same) return true;
        }
        return false;
    }

    private static int GradesIn(IReadOnlyList<QuizPaper> pool, int[] order, int count)
    {
        Span<bool> seen = stackalloc bool[GradingRule.F + 1];
        int kinds = 0;
        for (int i = 0; i < count; i++)
        {
            int grade = GradingRule.GradeFor(pool[order[i]].RightAnswers);
            if (!seen[grade]) { seen[grade] = true; kinds++; }
        }
        return kinds;
    }
}
