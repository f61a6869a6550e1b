/*
 * Fixes the body size, colours and clothing of the cast as data that a figure builder reads. The
 * named looks are built once, when the class is first used, and the same object is handed out on
 * each read; a variation is made with a "with" copy. School children are worked out from an index
 * instead, by stepping through small colour tables, so the same index gives an equal look each
 * time.
 */
namespace SunnysideDays.Content.Characters;

/// <summary>The cast: the mother and her children, and the people at school and at the doctor's.</summary>
public static class CharacterLooks
{
    public static CharacterLook Mother { get; } = new()
    {
        Build = 0.92f, Hair = Color.Hex("#6b3f23"), HairStyle = HairStyle.Ponytail,
        Top = Color.Hex("#e9748f"), Bottom = Color.Hex("#4a5f9a"), Shoes = Color.Hex("#f4f0ea"),
    };

    /// <summary>
    /// Top and Bottom share one colour, which together with Skirt makes a one-piece dress; change
    /// both or it becomes a blouse and skirt.
    /// </summary>
    public static CharacterLook Daughter { get; } = new()
    {
        Scale = 0.66f, Build = 0.95f, Hair = Color.Hex("#7a4a2a"), HairStyle = HairStyle.Ponytail,
        Top = Color.Hex("#f08aa6"), Bottom = Color.Hex("#f08aa6"), Skirt = true, Shoes = Color.Hex("#f4f0ea"),
    };

    public static CharacterLook Son { get; } = new()
    {
        Scale = 0.7f, Hair = Color.Hex("#3b2a1c"), HairStyle = HairStyle.Short,
        Top = Color.Hex("#62b36b"), Bottom = Color.Hex("#41506e"), Shoes = Color.Hex("#d94f3d"),
    };

    public static CharacterLook Teacher { get; } = new()
    {
        Build = 0.95f, Hair = Color.Hex("#2a1d16"), HairStyle = HairStyle.Bun, Glasses = true,
        Top = Color.Hex("#8c5fb3"), Bottom = Color.Hex("#2f2f3a"), Skirt = true, LongSleeves = true,
    };

    public static CharacterLook Secretary { get; } = new()
    {
        Build = 0.9f, Hair = Color.Hex("#c9a15a"), HairStyle = HairStyle.Bob,
        Top = Color.Hex("#f2efe6"), Bottom = Color.Hex("#29344f"), Skirt = true,
    };

    public static CharacterLook Principal { get; } = new()
    {
        Scale = 1.05f, Build = 1.12f, Skin = Color.Hex("#d9a67e"), Hair = Color.Hex("#8d8d8d"), HairStyle = HairStyle.Balding,
        Glasses = true, Top = Color.Hex("#34425e"), Bottom = Color.Hex("#34425e"), LongSleeves = true, Shoes = Color.Hex("#1d1a18"),
    };

    public static CharacterLook Doctor { get; } = new()
    {
        Build = 1.02f, Skin = Color.Hex("#b07a55"), Hair = Color.Hex("#1e1612"), HairStyle = HairStyle.Short,
        Top = Color.Hex("#6fb6c9"), Bottom = Color.Hex("#6fb6c9"), LongSleeves = true, Coat = Color.Hex("#f7f7f4"),
    };

    /// <summary>
    /// Six entries, an even count, so the boy and girl turns of the index never share a colour:
    /// even indexes reach entries 0, 2 and 4, odd ones 1, 3 and 5.
    /// </summary>
    private static readonly Color[] StudentTops =
        [Color.Hex("#e85d5d"), Color.Hex("#5da0e8"), Color.Hex("#f2c14e"), Color.Hex("#6cc28a"), Color.Hex("#b483e0"), Color.Hex("#f29a4e")];

    private static readonly Color[] StudentHair =
        [Color.Hex("#2a1d16"), Color.Hex("#7a4a2a"), Color.Hex("#c9a15a"), Color.Hex("#3b2a1c"), Color.Hex("#a0522d")];

    private static readonly Color[] StudentSkin =
        [Color.Hex("#f1c7a5"), Color.Hex("#d9a67e"), Color.Hex("#b07a55"), Color.Hex("#f5d5bd"), Color.Hex("#8d5a3b")];

    /// <summary>One of a class of school children, different from its neighbours in a row.</summary>
    public static CharacterLook Student(int index)
    {
        // Odd indexes are girls; of those, 1, 5, 9 get the ponytail and 3, 7, 11 long hair.
        bool girl = index % 2 == 1;
        // Each remainder has its own cycle, so neighbours differ in several traits at once. Index
        // 3 gives 111 % 7 = 6, so scale 0.74, the largest (0.68 is the smallest); skin entry 9 % 5
        // = 4, hair entry 3 and top entry 3. The index must not be negative: -1 would ask for skin
        // entry -3 and throw.
        return new CharacterLook
        {
            Scale = 0.68f + (index * 37 % 7) * 0.01f,
            Skin = StudentSkin[index * 3 % StudentSkin.Length],
            Hair = StudentHair[index % StudentHair.Length],
            HairStyle = girl ? (index % 4 == 1 ? HairStyle.Ponytail : HairStyle.Long) : HairStyle.Short,
            Top = StudentTops[index % StudentTops.Length],
            Bottom = girl ? Color.Hex("#34425e") : Color.Hex("#4a4f5c"),
            Skirt = girl,
        };
    }
}
