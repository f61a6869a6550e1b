using SunnysideDays.Content.World.Kit.Kits;

namespace SunnysideDays.Content.World.Clinic;

/// <summary>
/// The family doctor's clinic, where Mom has her scan: a waiting room behind sliding glass doors
/// and the examination room beyond it with the couch and the ultrasound scanner. Each room is a
/// layout (Layouts/Clinic/...) baked into a few merged meshes, its solids and its named places;
/// the doors and the scanner are pieces of their own. Like the school it brings no lights of its
/// own: the house's sun and fill light the whole scene, and the ceiling panels glow.
/// </summary>
public static class ClinicBuilding
{
    public const string RootName = "Clinic";

    /// <summary>
    /// Where the clinic stands in the gameplay scene: past the 200 m reach of the play cameras from
    /// the house and its garden and from the school, so none of them shows through its doors.
    /// </summary>
    public static readonly Vector3 Origin = new(-300, 0, 300);

    public static ClinicInterior Build(Scene scene)
    {
        var root = scene.CreateObject(RootName);
        root.Transform.LocalPosition = Origin;
        var waiting = LayoutBaker.Bake(scene, "Layouts/Clinic/WaitingRoom", "Waiting Room", root);
        var exam = LayoutBaker.Bake(scene, "Layouts/Clinic/ExaminationRoom", "Examination Room", root);
        var scanner = exam.Piece("Ultrasound");

        return new ClinicInterior
        {
            Root = root,
            Rooms = [waiting, exam],
            Doors = [waiting.Piece("Entrance Doors"), waiting.Piece("Examination Room Doors")],
            UltrasoundScreen = scanner.Find(UltrasoundKit.ScreenName) ?? exam.Piece("Ultrasound Screen"),
            Path = waiting.Anchor("ClinicPath"),
            EntranceOutside = waiting.Anchor("EntranceOutside"),
            EntranceInside = waiting.Anchor("EntranceInside"),
            WaitingSeat = waiting.Anchor("Waiting Chair 2/seat"),
            WaitingChairFront = waiting.Anchor("WaitingChairFront"),
            WaitingCamera = waiting.Anchor("WaitingCamera"),
            ExamDoorInside = waiting.Anchor("ExamDoorInside"),
            CouchFront = exam.Anchor("CouchFront"),
            CouchSeat = exam.Anchor("CouchSeat"),
            DoctorSpot = exam.Anchor("DoctorSpot"),
            ScanCamera = exam.Anchor("ScanCamera"),
            ScreenCamera = exam.Anchor("ScreenCamera"),
        };
    }
}
