/*
 * Checks the object graph of a loaded scene and collects one text per fault instead of stopping at
 * the first. The constructor notes the live objects and their tags, and Built then walks every
 * component by reflection through Value, which sends references to Reference and event hooks to
 * Hook and Reached. After that, separate passes check the level, camera, staging and talk lists,
 * each only if its controller exists in the scene. Scene does the same after loading a scene by
 * name, adding the error lines logged meanwhile. The passes share the fault list and the sets
 * filled at the start, so an instance serves one state of the scene.
 */
using System.Collections;
using System.Reflection;
using SunnysideDays.Content.Levels;
using SunnysideDays.Engine;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Events;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;

namespace SunnysideDays.Tests.Support;

/// <summary>
/// Reads a built scene's data the way the game will rely on it and gives one line per fault,
/// naming the scene, the object and the field: every index the levels play by number (level
/// records, camera entries, stagings, talks, help lines) within its list, every reference (level
/// records, their objects to switch on and off, their places, hooks and what the hooks reach)
/// set and pointing at an object of the live scenes, every tag a relay compares with carried by
/// some object, every hook a level waits on wired, and no error line (a missing anchor, a bad
/// layout) while the scene was built.
/// </summary>
public sealed class ContentLint
{
    private readonly GameRuntime _runtime;
    private readonly string _scene;
    private readonly List<string> _faults = new();
    /// <summary>
    /// Compared by identity, so two objects with equal names or contents stay distinct.
    /// </summary>
    private readonly HashSet<GameObject> _live = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _tags = new();
    /// <summary>
    /// Records already opened. A record reached by two paths is read once and its faults appear
    /// under the first path; this also ends the walk when records refer to each other in a circle.
    /// </summary>
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Both sets must be complete before any component is read, because an object early in the
    /// order may refer to one that comes later.
    /// </summary>
    private ContentLint(GameRuntime runtime)
    {
        _runtime = runtime;
        _scene = runtime.Scenes.ActiveSceneName;
        foreach (var go in runtime.Scenes.AllLiveObjects())
        {
            _live.Add(go);
            if (go.Tag.Length > 0) _tags.Add(go.Tag);
        }
    }

    /// <summary>Builds <paramref name="sceneName"/> on <paramref name="runtime"/> and lints it.</summary>
    public static List<string> Scene(GameRuntime runtime, string sceneName)
    {
        var errors = new List<string>();
        void OnLine(LogLine line)
        {
            if (line.Level == LogLevel.Error) errors.Add(line.Message);
        }
        // Listens only while the scene loads, so the lines collected belong to this build. The
        // finally takes the handler off even when loading throws; otherwise later loads on the
        // same runtime would keep adding to this list.
        runtime.Log.LineWritten += OnLine;
        try
        {
            runtime.Scenes.LoadSceneNow(sceneName);
        }
        finally
        {
            runtime.Log.LineWritten -= OnLine;
        }
        var faults = Built(runtime);
        // Build errors go in front of the lint's faults, since a failed build step is often the
        // cause of what follows.
        faults.InsertRange(0, errors.Select(e => $"{sceneName}: error line while the scene was built: {e}"));
        return faults;
    }

    /// <summary>Lints the scene that is live on <paramref name="runtime"/> as it stands.</summary>
    public static List<string> Built(GameRuntime runtime)
    {
        var lint = new ContentLint(runtime);
        foreach (var go in runtime.Scenes.AllLiveObjects())
            foreach (var component in go.Components)
                lint.Component(component);
        // Inactive controllers are included, so one that is switched off at load is still checked.
        // A scene without a given controller skips that pass and gets no fault for it.
        if (runtime.FindObjectOfType<GameController>(includeInactive: true) is { } controller) lint.Levels(controller);
        if (runtime.FindObjectOfType<CameraPositionController>(includeInactive: true) is { } cameras) lint.Cameras(cameras);
        if (runtime.FindObjectOfType<PlayerAnimationAndPositionHandler>(includeInactive: true) is { } stagings) lint.Stagings(stagings);
        if (runtime.FindObjectOfType<ChatingSystem>(includeInactive: true) is { } chat) lint.Talks(chat);
        return lint._faults;
    }

    private void Fault(Component owner, string field, string what) =>
        _faults.Add($"{_scene}: '{Path(owner.GameObject)}' {owner.GetType().Name}.{field}: {what}");

    /// <summary>
    /// Names the object from its topmost parent down, as in "Level/Door/Handle", so that objects
    /// with the same name can be told apart.
    /// </summary>
    private static string Path(GameObject go) => go.Parent == null ? go.Name : $"{Path(go.Parent)}/{go.Name}";

    // ----- every component: references, hooks and tags -----

    private void Component(Component c)
    {
        // Only public instance fields are read, inherited ones included; private state and
        // properties stay outside the check.
        foreach (var field in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Skips what the engine's own core base classes declare, leaving the fields added by
            // derived components.
            if (field.DeclaringType?.Assembly == typeof(Component).Assembly && field.DeclaringType.Namespace?.StartsWith("SunnysideDays.Engine.Core") == true) continue;
            var value = field.GetValue(c);
            // The name decides: a string field ending in "Tag" is taken as a tag to compare with.
            // An empty one is passed over, as it names no tag.
            if (field.FieldType == typeof(string) && field.Name.EndsWith("Tag", StringComparison.Ordinal) && value is string { Length: > 0 } tag && !_tags.Contains(tag))
                Fault(c, field.Name, $"compares with the tag \"{tag}\", which no object carries");
            Value(c, field.Name, value, depth: 0);
        }
    }

    // A field's value: a reference to an object, a hook, a list of them, or a record holding them.
    private void Value(Component owner, string path, object? value, int depth)
    {
        // References and hooks are matched before the depth limit below, so they are checked
        // however deep they are found. Null is no fault here; fields that must be set are tested
        // in the passes over the lists.
        switch (value)
        {
            case null or string or Delegate: return;
            case GameObject go: Reference(owner, path, go); return;
            case Component other: Reference(owner, path, other.GameObject, other.IsDestroyed); return;
            case Transform t: Reference(owner, path, t.GameObject); return;
            case EventHook hook: Hook(owner, path, hook.Listeners); return;
            case IntEventHook hook: Hook(owner, path, hook.Listeners); return;
        }
        var type = value.GetType();
        // Structs are not opened. The depth bounds lists and records: a list field is at 0, a
        // record in it at 1, a list in that record at 2 and its entries at 3, while a further list
        // at 4 is left unread.
        if (type.IsPrimitive || type.IsEnum || type.IsValueType || depth > 3) return;
        if (value is IList list)
        {
            // The index joins the path, so a fault names the exact entry, such as "items[2]".
            for (int i = 0; i < list.Count; i++) Value(owner, $"{path}[{i}]", list[i], depth + 1);
            return;
        }
        // The game's records (level records, talks, sequences, entries of lists) hold scene data of their own.
        if (type.Namespace?.StartsWith("SunnysideDays.Game", StringComparison.Ordinal) != true || !_seen.Add(value)) return;
        // Reached only by a record from the game's namespaces on its first visit, since _seen.Add
        // returns false the second time.
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            Value(owner, $"{path}.{field.Name}", field.GetValue(value), depth + 1);
    }

    /// <summary>
    /// A component carries its own destroyed flag, passed as componentGone, because its object may
    /// still be there. Destruction is tested first, so a dead target yields one fault and not a
    /// second for being absent from the live set.
    /// </summary>
    private void Reference(Component owner, string path, GameObject target, bool componentGone = false)
    {
        if (componentGone || target.IsDestroyed) Fault(owner, path, $"refers to '{target.Name}', which was destroyed");
        else if (!_live.Contains(target)) Fault(owner, path, $"refers to '{target.Name}', which is in no live scene");
    }

    // Whom a hook's callbacks reach: components of the live scenes, and the level script's handles
    // (a talk, a staging, a camera entry) within their lists; closures are read for what they hold.
    private void Hook(Component owner, string path, IEnumerable<Delegate> listeners)
    {
        // Callbacks are numbered from 0 in the order the hook lists them, which tells apart
        // several on one hook.
        int i = 0;
        foreach (var listener in listeners)
        {
            string at = $"{path} callback {i++}";
            Reached(owner, at, listener.Target, closureDepth: 0);
        }
    }

    /// <summary>
    /// Sorts out the object a callback is bound to. A static method has none and passes; a target
    /// of any other type that is not a closure is ignored without a fault.
    /// </summary>
    private void Reached(Component owner, string at, object? target, int closureDepth)
    {
        switch (target)
        {
            case null: return;
            case Component c: Reference(owner, at, c.GameObject, c.IsDestroyed); return;
            case GameObject go: Reference(owner, at, go); return;
            case Talk talk: Indexed(owner, at, "talk", talk.Name, talk.Index, _runtime.FindObjectOfType<ChatingSystem>(true)?.chatingManager, talk.Conversation); return;
            case Staging staging: Indexed(owner, at, "staging", staging.Name, staging.Index, _runtime.FindObjectOfType<PlayerAnimationAndPositionHandler>(true)?.playerAnimations, staging.Sequence); return;
            case CameraView view:
                // A view is matched by its camTransform, not by the list entry itself, so Indexed
                // gets null as the entry and checks only the range. The comparison below repeats
                // the bounds test because Indexed reports a bad number but does not stop this code
                // from going on.
                var cameras = _runtime.FindObjectOfType<CameraPositionController>(true)?.transformsWithTypes;
                Indexed(owner, at, "camera entry", view.Name, view.Index, cameras, null);
                if (cameras != null && view.Index >= 0 && view.Index < cameras.Length && !ReferenceEquals(cameras[view.Index].camTransform, view.Player))
                    Fault(owner, at, $"camera entry \"{view.Name}\" is number {view.Index}, but that number is another view");
                return;
            case HelpLine line: Help(owner, at, line); return;
            case TimedList list: Reference(owner, at, list.Root); return;
        }
        // C# source cannot put '<' in a type name, so its presence marks a generated class.
        // Closures at depth 0 and 1 are opened; what they hold at depth 2 is still matched by the
        // switch above but not opened further.
        if (closureDepth > 1 || !target.GetType().Name.Contains('<')) return; // compiler-made closures only
        // Captured variables and a captured "this" are fields of the closure, so the callback's
        // real targets are found by reading them.
        foreach (var field in target.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
            Reached(owner, $"{at} ({field.Name})", field.GetValue(target), closureDepth + 1);
    }

    /// <summary>
    /// Tests the list, then the range, then identity, so the index is used only once it is known to
    /// fit. In a list of 5, number 5 is out of range and 4 is the last. The identity test catches a
    /// number that fits but points at another entry, for example after the list was reordered.
    /// </summary>
    private void Indexed(Component owner, string at, string kind, string name, int index, IList? list, object? entry)
    {
        if (list == null) Fault(owner, at, $"plays the {kind} \"{name}\", but the scene has no list of them");
        else if (index < 0 || index >= list.Count) Fault(owner, at, $"plays {kind} number {index} (\"{name}\") of {list.Count}");
        else if (entry != null && !ReferenceEquals(list[index], entry)) Fault(owner, at, $"plays {kind} number {index} as \"{name}\", but that number is another {kind}");
    }

    // A help line's number is a place in the help lines of the level its hook belongs to.
    private void Help(Component owner, string at, HelpLine line)
    {
        var controller = _runtime.FindObjectOfType<GameController>(true);
        if (controller == null)
        {
            Fault(owner, at, $"shows the help line \"{line.Key}\", but the scene has no level controller");
            return;
        }
        // The level is the first record whose parent object is the hook's owner or stands above
        // it.
        var level = controller.levelInfo.FirstOrDefault(r => r.parentLevelObject != null && Under(owner.GameObject, r.parentLevelObject));
        // A hook under no level's parent is held to the longest list instead. With levels of 2 and
        // 5 lines, a hook inside the first may show 0 to 1, while one outside both may show 0 to
        // 4.
        int count = level?.helpTexts.Length ?? controller.levelInfo.Max(r => r.helpTexts.Length);
        if (line.Index < 0 || line.Index >= count)
            Fault(owner, at, $"shows help line number {line.Index} (\"{line.Key}\") of {count}{(level != null ? $" of {level.levelDescription}" : "")}");
    }

    private static bool Under(GameObject go, GameObject root)
    {
        // Starts at the object itself, so a root counts as being under itself.
        for (var o = go; o != null; o = o.Parent)
            if (o == root) return true;
        return false;
    }

    // ----- the lists the game plays by number -----

    private void Levels(GameController controller)
    {
        // Maps each parent object to the first record that uses it. Parents have to be unique
        // because Help finds a hook's level through them and would take the first match.
        var parents = new Dictionary<GameObject, int>(ReferenceEqualityComparer.Instance);
        // More positions than the selection offers are accepted; only too few are a fault.
        if (controller.levelsOrder.Length < StoryLevels.Count)
            Fault(controller, "levelsOrder", $"has {controller.levelsOrder.Length} positions; the level selection offers {StoryLevels.Count}");
        // Each position holds the number of a level record, so the values are checked against
        // levelInfo and not against the length of the order.
        for (int p = 0; p < controller.levelsOrder.Length; p++)
            if (controller.levelsOrder[p] < 0 || controller.levelsOrder[p] >= controller.levelInfo.Length)
                Fault(controller, $"levelsOrder[{p}]", $"is {controller.levelsOrder[p]}, not a level record (there are {controller.levelInfo.Length})");
        for (int i = 0; i < controller.levelInfo.Length; i++)
        {
            var r = controller.levelInfo[i];
            string at = $"levelInfo[{i}] ({r.levelDescription})";
            if (r.playerPosition == null) Fault(controller, $"{at}.playerPosition", "is not set");
            if (r.parentLevelObject == null) Fault(controller, $"{at}.parentLevelObject", "is not set");
            else if (parents.TryGetValue(r.parentLevelObject, out int other)) Fault(controller, $"{at}.parentLevelObject", $"is the parent of level record {other} too");
            else parents[r.parentLevelObject] = i;
            if (r.objectiveInfo == null) Fault(controller, $"{at}.objectiveInfo", "is not set");
            else if (string.IsNullOrWhiteSpace(r.objectiveInfo.objectiveText)) Fault(controller, $"{at}.objectiveInfo.objectiveText", "is empty");
            // Zero is a fault as well as a negative time.
            if (r.levelTimeInMinutes <= 0) Fault(controller, $"{at}.levelTimeInMinutes", $"is {r.levelTimeInMinutes}: the clock would run out at once");
            if (r.helpTexts == null || r.helpTexts.Length == 0) Fault(controller, $"{at}.helpTexts", "has no line to show when the objective is confirmed");
            else
                for (int h = 0; h < r.helpTexts.Length; h++)
                    if (string.IsNullOrWhiteSpace(r.helpTexts[h]?.shortText)) Fault(controller, $"{at}.helpTexts[{h}].shortText", "is empty");
            // Only unset lists and entries are looked for here; entries that are set are checked
            // for being alive by the walk over components.
            Nulls(controller, $"{at}.objectsToEnable", r.objectsToEnable);
            Nulls(controller, $"{at}.objectsToDisable", r.objectsToDisable);
        }
        if (controller.freeMode.vehiclePosition == null) Fault(controller, "freeMode.vehiclePosition", "is not set");
        if (controller.freeMode.parentLevelObject == null) Fault(controller, "freeMode.parentLevelObject", "is not set");
        Nulls(controller, "freeMode.objectsToEnable", controller.freeMode.objectsToEnable);
        Nulls(controller, "freeMode.objectsToDisable", controller.freeMode.objectsToDisable);
    }

    /// <summary>
    /// A missing list is one fault and each empty slot is another, while a list of length zero
    /// passes.
    /// </summary>
    private void Nulls(Component owner, string path, GameObject?[]? objects)
    {
        if (objects == null) Fault(owner, path, "is not set (an empty list is)");
        else
            for (int i = 0; i < objects.Length; i++)
                if (objects[i] == null) Fault(owner, $"{path}[{i}]", "is empty");
    }

    private void Cameras(CameraPositionController cameras)
    {
        for (int i = 0; i < cameras.transformsWithTypes.Length; i++)
            if (cameras.transformsWithTypes[i].camTransform == null) Fault(cameras, $"transformsWithTypes[{i}].camTransform", "is not set");
        // The level controller opens the first level with entry 4.
        if (cameras.transformsWithTypes.Length <= 4) Fault(cameras, "transformsWithTypes", $"has {cameras.transformsWithTypes.Length} entries; the opening plays entry 4");
    }

    private void Stagings(PlayerAnimationAndPositionHandler handler)
    {
        // Without a camera controller the count is 0, so every staging that uses a camera is
        // reported.
        int cameraCount = _runtime.FindObjectOfType<CameraPositionController>(true)?.transformsWithTypes.Length ?? 0;
        for (int i = 0; i < handler.playerAnimations.Length; i++)
        {
            var a = handler.playerAnimations[i];
            string at = $"playerAnimations[{i}]";
            // A staging leads to its place in two steps, from positionIndex to the entry and from
            // there to its transform. The else keeps a bad index from being used for the second.
            if (a.positionIndex < 0 || a.positionIndex >= handler.playerPositionHandler.Length)
                Fault(handler, $"{at}.positionIndex", $"is {a.positionIndex}; there are {handler.playerPositionHandler.Length} places");
            else if (handler.playerPositionHandler[a.positionIndex].transform == null)
                Fault(handler, $"playerPositionHandler[{a.positionIndex}].transform", $"is not set (staging {i} stands there)");
            // camPos counts only when isCam is set; otherwise any value in it passes.
            if (a.isCam && (a.camPos < 0 || a.camPos >= cameraCount)) Fault(handler, $"{at}.camPos", $"is {a.camPos}; there are {cameraCount} camera entries");
            if (a.animationTypes.Length == 0) Fault(handler, $"{at}.animationTypes", "has no step");
            // Either completing the level or at least one callback is enough to lead on from the
            // staging.
            if (!a.isToCompleteLevelOnEnd && a.onEndAnimEvent.Count == 0) Fault(handler, $"{at}.onEndAnimEvent", "is empty, and the staging does not complete the level: the player would be left stranded");
        }
    }

    private void Talks(ChatingSystem chat)
    {
        for (int i = 0; i < chat.chatingManager.Length; i++)
        {
            var talk = chat.chatingManager[i];
            string at = $"chatingManager[{i}] (\"{talk.desc}\")";
            if (talk.chats.Length == 0) Fault(chat, $"{at}.chats", "has no line");
            // A talk without lines skips this loop and gets only the fault above.
            for (int l = 0; l < talk.chats.Length; l++)
                if (string.IsNullOrWhiteSpace(talk.chats[l].chatText)) Fault(chat, $"{at}.chats[{l}].chatText", "is empty");
            // Counts the callbacks only; whether they reach live objects is checked where the hook
            // itself is read.
            if (talk.onChatCompletion.Count == 0) Fault(chat, $"{at}.onChatCompletion", "is empty: nothing follows the talk");
        }
    }
}
