using SunnysideDays.Game.Tasks;
using Xunit;

namespace SunnysideDays.Game.Tests.Tasks;

/// <summary>Which papers land on the desk: a different stack each time, every grade in it, no pattern to grade by.</summary>
public sealed class PaperStackTests
{
    // Five answers of which the first `right` are right: 5 or 4 right earn an A, 3 a B, fewer an F.
    private static QuizPaper Paper(string student, int right) => new(student, "Quiz",
        Enumerable.Range(0, 5).Select(i => new QuizAnswer($"Q{i}", i < right ? "yes" : "no", "yes")).ToList());

    private static readonly List<QuizPaper> Pool =
    [
        Paper("a1", 5), Paper("a2", 4), Paper("a3", 4), Paper("a4", 5),
        Paper("b1", 3), Paper("b2", 3), Paper("b3", 3),
        Paper("f1", 2), Paper("f2", 0), Paper("f3", 1), Paper("f4", 2),
    ];

    private static int Grade(QuizPaper p) => p.Student[0] switch { 'a' => 0, 'b' => 1, _ => 2 };

    [Fact]
    public void Every_stack_is_six_different_papers_with_each_grade_and_no_repeating_pattern()
    {
        var stacks = new HashSet<string>();
        for (int seed = 0; seed < 300; seed++)
        {
            var stack = PaperStack.Draw(Pool, 6, new Random(seed));
            Assert.Equal(6, stack.Count);
            Assert.Equal(6, stack.Distinct().Count());
            var grades = stack.Select(Grade).ToList();
            Assert.Equal([0, 1, 2], grades.Distinct().Order());
            for (int period = 1; period <= 3; period++)
                Assert.True(Enumerable.Range(0, 6 - period).Any(i => grades[i] != grades[i + period]),
                    $"seed {seed}: the grades {string.Join(" ", grades)} repeat every {period}");
            stacks.Add(string.Join(",", stack.Select(p => p.Student)));
        }
        // A replay is another stack: hardly any two of 300 draws are the same.
        Assert.True(stacks.Count > 250, $"only {stacks.Count} different stacks in 300 draws");
    }

    [Theory]
    [InlineData(new[] { 0, 1, 0, 1, 0, 1 }, true)]
    [InlineData(new[] { 0, 1, 2, 0, 1, 2 }, true)]
    [InlineData(new[] { 2, 2, 2, 2, 2, 2 }, true)]
    [InlineData(new[] { 0, 2, 1, 2, 0, 1 }, false)]
    [InlineData(new[] { 0, 0, 1, 2, 2, 1 }, false)]
    public void A_pattern_is_a_period_of_up_to_half_the_stack(int[] grades, bool repeats) =>
        Assert.Equal(repeats, PaperStack.Repeats(grades));

    [Fact]
    public void A_small_pool_gives_all_of_it_and_a_pool_without_a_grade_still_gives_a_stack()
    {
        Assert.Equal(3, PaperStack.Draw(Pool.Take(3).ToList(), 6, new Random(1)).Count);
        var noB = Pool.Where(p => Grade(p) != 1).ToList();
        var stack = PaperStack.Draw(noB, 6, new Random(2));
        Assert.Equal(6, stack.Count);
        Assert.DoesNotContain(stack, p => Grade(p) == 1);
    }
}
