namespace SunnysideDays.Content.Gameplay.School;

/// <summary>
/// The stack of papers on the teacher's desk, in the order they are graded. The grades run
/// A, F, B, F, A, B so the player cannot settle into a rhythm, and the pupils' mistakes are the
/// ones children really make (a city that is not the capital, "libary"), so a glance at the
/// handwriting is not enough: the player reads the ticks and the score.
/// </summary>
public static class SchoolPapers
{
    public static readonly IReadOnlyList<QuizPaper> Stack =
    [
        new("Emma Clarke", "Arithmetic Quiz",
        [
            new("7 + 8 =", "15", "15"),
            new("12 - 5 =", "7", "7"),
            new("6 × 4 =", "24", "24"),
            new("9 × 7 =", "63", "63"),
            new("36 ÷ 6 =", "5", "6"),
        ]),
        new("Jack Morris", "Spelling Test",
        [
            new("A young cat", "kiten", "kitten"),
            new("Not early", "late", "late"),
            new("The day after Monday", "Teusday", "Tuesday"),
            new("Where pupils learn", "school", "school"),
            new("Where we borrow books", "libary", "library"),
        ]),
        new("Sofia Patel", "Capital Cities",
        [
            new("Capital of France", "Paris", "Paris"),
            new("Capital of Italy", "Rome", "Rome"),
            new("Capital of Australia", "Sydney", "Canberra"),
            new("Capital of Japan", "Tokyo", "Tokyo"),
            new("Capital of Canada", "Toronto", "Ottawa"),
        ]),
        new("Oliver Grant", "Science Quiz",
        [
            new("Water freezes at", "10 °C", "0 °C"),
            new("Planet nearest the Sun", "Venus", "Mercury"),
            new("The gas we breathe in", "oxygen", "oxygen"),
            new("Legs on a spider", "6", "8"),
            new("The star nearest Earth", "the Moon", "the Sun"),
        ]),
        new("Mia Thompson", "Times Tables",
        [
            new("3 × 4 =", "12", "12"),
            new("5 × 6 =", "30", "30"),
            new("8 × 7 =", "56", "56"),
            new("9 × 9 =", "81", "81"),
            new("6 × 12 =", "72", "72"),
        ]),
        new("Noah Evans", "Shapes and Numbers",
        [
            new("Sides on a triangle", "3", "3"),
            new("Half of 30", "15", "15"),
            new("Corners on a square", "4", "4"),
            new("10 + 10 + 5 =", "35", "25"),
            new("Sides on a hexagon", "8", "6"),
        ]),
    ];
}
