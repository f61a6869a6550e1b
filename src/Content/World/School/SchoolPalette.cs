/*
 * Names the colours that the school's wall, door, floor and prop builders pass with each shape
 * they add to a mesh. Everything is set once, when the type is initialised: most entries parse a
 * hex string, while the rest copy a field of InteriorPalette or Palette, so a change there carries
 * over to the school. Single colours are used as they stand or darkened towards black by the
 * caller; arrays are indexed by a counter or a random draw, which makes their length and order
 * matter. Readonly protects only the array reference, so writing to an element would recolour
 * whatever is built afterwards.
 */
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.School;

/// <summary>
/// The school's colours: the house's clean cream and white, with the brighter, bolder colours of a
/// primary school (teal and green wall bands, primary-coloured lockers and chairs, a green board).
/// Shades shared with the house come from <see cref="InteriorPalette"/> so the two sit together.
/// </summary>
internal static class SchoolPalette
{
    // Walls, trims and ceilings
    public static readonly Color CorridorWall = Color.Hex("#f6eedc");
    /// <summary>
    /// Painted from 0.1 m up to DadoHeight. The skirting below is this same colour taken 35%
    /// towards black, so changing a band changes its skirting too.
    /// </summary>
    public static readonly Color CorridorBand = Color.Hex("#67aeb4");
    public static readonly Color ClassroomWall = Color.Hex("#fcf3dc");
    public static readonly Color ClassroomBand = Color.Hex("#b5d7a2");
    /// <summary>
    /// Also sets the skirting of the staff room's east wall, which is built with no band and
    /// darkens its wall paint instead.
    /// </summary>
    public static readonly Color StaffWall = Color.Hex("#f5ece2");
    public static readonly Color StaffBand = Color.Hex("#a8c4d8");
    public static readonly Color Rail = Color.Hex("#fbf8f1");
    public static readonly Color Trim = InteriorPalette.Trim;
    public static readonly Color Ceiling = Color.Hex("#fbfaf5");
    public static readonly Color CeilingGrid = Color.Hex("#dedbd2");
    /// <summary>
    /// Covers what windows show of the outside: the parapets and the outer half of the partition
    /// beyond the staff room.
    /// </summary>
    public static readonly Color Render = Color.Hex("#efdfc6");
    public static readonly Color Plinth = Palette.Plinth;

    // Floors
    public static readonly Color[] CorridorTiles = [Color.Hex("#ece6d6"), Color.Hex("#d9d2c1")];
    public static readonly Color CorridorBorder = Color.Hex("#4f959b");
    /// <summary>
    /// Each board draws its shade from a generator with a fixed seed, so the floor repeats on every
    /// build; reordering or resizing this list changes the pattern.
    /// </summary>
    public static readonly Color[] ClassroomBoards =
        [Color.Hex("#dcbb8b"), Color.Hex("#d2b080"), Color.Hex("#e3c598"), Color.Hex("#d7b585"), Color.Hex("#cfaa79")];
    public static readonly Color StaffCarpet = Color.Hex("#93a7b7");
    public static readonly Color Threshold = InteriorPalette.Threshold;

    // Doors
    public static readonly Color ClassroomDoor = Color.Hex("#4d8fc6");
    public static readonly Color StaffDoor = Color.Hex("#65a878");
    public static readonly Color ExitDoor = Color.Hex("#e9e5dc");
    public static readonly Color ExitGreen = Color.Hex("#2f9e5c");
    /// <summary>
    /// The same source as Steel, so the plates match the door levers unless one of the two is
    /// changed.
    /// </summary>
    public static readonly Color KickPlate = InteriorPalette.Steel;

    // Corridor
    public static readonly Color[] Lockers = [Color.Hex("#4f86c6"), Color.Hex("#f0b541"), Color.Hex("#e3644f"), Color.Hex("#5daa6a")];
    public static readonly Color LockerBody = Color.Hex("#8d97a3");
    public static readonly Color Vent = Color.Hex("#3b3f48");
    public static readonly Color Cork = Color.Hex("#cf9f66");
    /// <summary>
    /// Drawn as a full rectangle behind the cork, which is inset by 0.04 m; only that margin shows.
    /// </summary>
    public static readonly Color CorkFrame = InteriorPalette.Walnut;
    /// <summary>
    /// Picked by array length, so shades can be added freely, though existing seeds will then give
    /// different notices.
    /// </summary>
    public static readonly Color[] Notes =
    [
        Color.Hex("#fffdf7"), Color.Hex("#fff3a6"), Color.Hex("#bfe3f2"), Color.Hex("#f9c9d4"), Color.Hex("#c8e8c0"), Color.Hex("#fde0b8"),
    ];
    public static readonly Color Radiator = Color.Hex("#f3f1ea");
    public static readonly Color Bench = Color.Hex("#c48a57");

    // Classroom
    public static readonly Color Board = Color.Hex("#2f5a49");
    public static readonly Color BoardFrame = Color.Hex("#bfc4ca");
    public static readonly Color Chalk = Color.Hex("#f3f2ea");
    public static readonly Color[] ChalkColours = [Color.Hex("#f7b6c8"), Color.Hex("#f6e48e"), Color.Hex("#a9d8f2")];
    public static readonly Color DeskTop = Color.Hex("#e3c699");
    public static readonly Color DeskEdge = Color.Hex("#c9a574");
    public static readonly Color SteelFrame = Color.Hex("#6f8aa8");
    /// <summary>
    /// Notice board pins borrow these through random.Next(4), indices 0 to 3: keep at least four
    /// entries, or a draw can run past the end.
    /// </summary>
    public static readonly Color[] ChairSeats = [Color.Hex("#e8695a"), Color.Hex("#f2b84b"), Color.Hex("#5ba3d9"), Color.Hex("#6cc28a")];
    public static readonly Color TeacherOak = Color.Hex("#b98258");
    public static readonly Color TeacherOakLight = Color.Hex("#cf9d70");
    public static readonly Color OfficeChair = Color.Hex("#3d4350");
    public static readonly Color Ocean = Color.Hex("#4f97d1");
    public static readonly Color Land = Color.Hex("#7cc173");
    public static readonly Color Brass = Palette.Brass;
    public static readonly Color Paper = Color.Hex("#fffdf6");
    public static readonly Color PaperShade = Color.Hex("#efeadc");
    public static readonly Color Ink = Color.Hex("#8a93a6");
    public static readonly Color[] Cards = [Color.Hex("#f7b6c8"), Color.Hex("#f6e48e"), Color.Hex("#a9d8f2"), Color.Hex("#bfe5b0"), Color.Hex("#fbc99c")];
    public static readonly Color Lettering = Color.Hex("#3b3f4c");

    // Staff room
    public static readonly Color Sofa = Color.Hex("#c9735d");
    public static readonly Color SofaShade = Color.Hex("#b5634f");
    public static readonly Color Counter = Color.Hex("#e9e3d5");
    public static readonly Color Cupboard = Color.Hex("#9fb9c9");
    public static readonly Color Machine = Color.Hex("#363a44");
    public static readonly Color Steel = InteriorPalette.Steel;
    public static readonly Color SteelDark = InteriorPalette.SteelDark;
    public static readonly Color Black = InteriorPalette.Black;
    public static readonly Color[] Mugs = [Color.Hex("#f6d37a"), Color.Hex("#5b8fd1"), Color.Hex("#e8796a"), Color.Hex("#fbfaf6"), Color.Hex("#6fae6a")];

    // Outside
    public static readonly Color Playground = Color.Hex("#9a9ca3");
    public static readonly Color PlaygroundPaint = Color.Hex("#f4efe0");
    public static readonly Color[] PlaygroundColours = [Color.Hex("#f2c14e"), Color.Hex("#e85d5d"), Color.Hex("#5da0e8")];
}
