using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Characters;

namespace SunnysideDays.Game.Tasks;

/// <summary>
/// The teacher coming into the classroom: the class stands up and greets her; once she greets them
/// back with the sit-down button, they sit down a moment later and the button goes away.
/// </summary>
public sealed class ClassroomEntrance : Component
{
    /// <summary>Game seconds between the teacher's greeting and the class sitting down, time for her words to land.</summary>
    public const float SitDownDelay = 2f;

    public GameObject? sitDownButton;

    public void standUpStudents()
    {
        Runtime.Log.Info("standUpStudents");
        SetAllStudents(OralQuizHandler.StandUp);
        PlayVoice(Audio_Type.Good_Morning_Teacher);
    }

    public void sitDownStudents()
    {
        Runtime.Log.Info("Sit down students");
        PlayVoice(Audio_Type.Good_Morning_Students);
        Invoke(nameof(sitDownStudentsDelayed), SitDownDelay);
    }

    public void sitDownStudentsDelayed()
    {
        Runtime.Log.Info("sit down students");
        manageSitDownBtn(false);
        SetAllStudents(OralQuizHandler.SitDown);
    }

    public void manageSitDownBtn(bool status)
    {
        Runtime.Log.Info("Manage sit down btn");
        sitDownButton?.SetActive(status);
    }

    // The class is the quiz's list of students: one list for the whole school day.
    private void SetAllStudents(int value)
    {
        if (OralQuizHandler.Instance is { } quiz) quiz.SetAllStudents(value);
        else Runtime.Log.Error("Oral Quiz Handler Missing!!!");
    }

    private void PlayVoice(Audio_Type line)
    {
        if (SoundsHandler.Instance is { } sounds) sounds.playAudio(line);
        else Runtime.Log.Error("Sounds Handler Missing!!!");
    }
}
