/*
 * Numbers shared by models and callers: hand and object lookups compare them with plain int
 * indexes, so renumbering a member changes which model an existing index switches on or off.
 */
namespace SunnysideDays.Game.Characters;

/// <summary>The things a character can hold or use.</summary>
public enum Object_Type
{
    GlowingObject = 0,
    Knife = 1,
    Bread = 2,
    Toaster = 3,
    Butter_Bread = 4,
    Plate = 5,
    Fridge = 6,
    MilkBottle = 7,
    MilkGlass = 8,
    Medicine = 9,
    Treadmill = 10,
    Medical_Form = 11,
    BathHands = 12,
    Mobile_Phone = 13,
    ipad = 14,
    Cardboard = 15,
    _16_Fruits = 16,
    _17_Juice_Glass = 17,
    _18_Guitar = 18,
    _19_Fry_Egg_Task = 19,
    _20_Egg = 20,
    _21_Fry_Pan = 21,
    _22_Vacuum_Cleaner = 22,
    _23_Fruit = 23,
    _24_Fruit_Eating_Task = 24,
}
