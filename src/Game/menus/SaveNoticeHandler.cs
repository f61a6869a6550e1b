using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Game.Menus;

/// <summary>
/// The main menu's one line about progress that cannot be saved (a full disk, a read-only save
/// file, the game open twice...). It shows while the store reports a problem and goes away when
/// saving works again, so a failure met in play is seen on the way home.
/// </summary>
public sealed class SaveNoticeHandler : Component
{
    public GameObject? notice;
    public Text? noticeText;

    private StorageProblem _shown = StorageProblem.None;

    /// <summary>Fires on the menu's first frame: the notice shows if saving does not work.</summary>
    protected override void Start()
    {
        _shown = Runtime.Prefs.Problem;
        Show(_shown);
    }

    /// <summary>Fires every frame: a write that fails (or works again) while the menu is open changes the notice.</summary>
    protected override void Update()
    {
        var problem = Runtime.Prefs.Problem;
        if (problem == _shown) return;
        _shown = problem;
        Show(problem);
    }

    /// <summary>What the player reads: that progress cannot be saved, and why.</summary>
    public static string Wording(StorageProblem problem) => "Progress cannot be saved: " + problem switch
    {
        StorageProblem.DiskFull => "the disk is full.",
        StorageProblem.ReadOnlyFile => "the save file is read-only.",
        StorageProblem.ReadOnlyFolder => "the save folder is read-only.",
        StorageProblem.UnreadableFile => "the save file cannot be read.",
        StorageProblem.FolderUnusable => "the save folder cannot be made.",
        StorageProblem.InUseByAnotherCopy => "the game is already open in another window.",
        StorageProblem.InUseByAnotherProgram => "another program is using the save file.",
        StorageProblem.DiskError => "the disk reported an error.",
        _ => "the save file cannot be opened.",
    };

    private void Show(StorageProblem problem)
    {
        bool show = problem != StorageProblem.None;
        if (show && noticeText != null) noticeText.Value = Wording(problem);
        notice?.SetActive(show);
    }
}
