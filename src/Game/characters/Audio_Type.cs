/*
 * Keys for a level's clip table: SoundsHandler takes the first row whose type matches, and timed
 * sequences list these values to choose each clip in turn. A type with no row gives a null clip.
 */
namespace SunnysideDays.Game.Characters;

/// <summary>The voice lines and sound effects a level can ask for by name.</summary>
public enum Audio_Type
{
    Class_Bunk_Anger = 0,
    Good_Morning_Teacher = 1,
    Good_Morning_Students = 2,
    Oral_Quiz = 3,
    Class_Dismissed = 4,
    This_Sucks = 5,
    Go_Away_You_Stupid = 6,
    Children_Cheering = 7,
    Laughing = 8,
    You_Dont_Know_Me = 9,
    Audience_Ohh = 10,
    You_Boy_Detention = 11,
    You_Think_Its_Funny = 12,
    OK_Thats_It = 13,
    There_Something_Funny = 14,
    Let_Me_In = 15,
    Ouuccchh = 16,
    Air_Push = 17,
    Sit_Down_And_Shut_Up = 18,
    Good_Morning_Sir = 19,
    What_Are_You_Looking_At = 20,
    Typing = 21,
    Boxing = 22,
    Kicking = 23,
}
