namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// Turns a layout into scene objects: one merged mesh object per layout mesh (split where it passes
/// the vertex limit), an object of its own per piece, the solids under "Colliders" and the named
/// places under "Anchors". A bad entry (unknown kit, missing style, parameters that do not read or
/// lie out of range) is left out with one error line naming the layout and the entry; the rest of
/// the area is built.
/// </summary>
internal static class LayoutBaker
{
    /// <summary>Bakes the layout asset <paramref name="layoutName"/> into a new object <paramref name="rootName"/> under <paramref name="parent"/> (or at the scene's root).</summary>
    public static BakedArea Bake(Scene scene, string layoutName, string rootName, GameObject? parent = null, KitLibrary? kits = null)
    {
        kits ??= KitLibrary.Game;
        var log = scene.Runtime.Log;
        var problems = new List<string>();
        void LayoutProblem(string message)
        {
            var line = $"Layout '{layoutName}': {message}";
            problems.Add(line);
            log.Error(line);
        }

        var root = scene.CreateObject(rootName, parent);
        var layout = scene.Runtime.Resources.Load<AreaLayout>(layoutName);
        if (layout == null) LayoutProblem("missing, malformed, or not an AreaLayout");
        layout ??= new AreaLayout();
        var sheet = StyleSheet.Load(scene.Runtime.Resources, layout.Styles ?? "", LayoutProblem);

        // The area's merged meshes, in the layout's order; the first takes entries that name none.
        var meshes = new List<(LayoutMesh Info, MeshBuilder Builder)>();
        foreach (var m in layout.Meshes ?? new())
        {
            if (meshes.Exists(x => x.Info.Name == m.Name)) { LayoutProblem($"mesh '{m.Name}' is named twice"); continue; }
            meshes.Add((m, new MeshBuilder(m.Name)));
        }
        MeshBuilder? MeshNamed(string name) =>
            name.Length == 0 ? (meshes.Count > 0 ? meshes[0].Builder : null) : meshes.Find(x => x.Info.Name == name).Builder;

        var solids = new SolidSet();
        var opaque = new List<(Vector3 Min, Vector3 Max)>();
        var rooms = new List<LaidRoom>();
        var anchors = new List<(string Name, Vector3 At, float Yaw, LayoutAnchor? Info)>();
        var pieces = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var pieceFrames = new Dictionary<string, Matrix4x4>(StringComparer.Ordinal);
        var pieceMeshes = new Dictionary<string, (PieceMeshes Meshes, string Mesh)>(StringComparer.Ordinal);
        var pieceLife = new List<(GameObject Piece, IReadOnlyList<Action<GameObject>> Attach)>();

        var items = layout.Items ?? new();
        for (int i = 0; i < items.Count; i++)
        {
            var entry = items[i];
            string label = string.IsNullOrEmpty(entry.Name) ? entry.Kit : entry.Name;
            int problemsBefore = problems.Count;
            void EntryProblem(string message)
            {
                var line = $"Layout '{layoutName}' entry {i} ({entry.Kit} '{label}'): {message}";
                problems.Add(line);
                log.Error(line);
            }

            var kit = kits.Find(entry.Kit ?? "");
            if (kit == null) { EntryProblem($"unknown kit '{entry.Kit}'"); continue; }
            if (!Finite(entry.At) || !float.IsFinite(entry.Yaw) || entry.At.Length() > 5000f)
            {
                EntryProblem("position or yaw out of range");
                continue;
            }
            if (sheet == null) { EntryProblem("no style book to dress it"); continue; }
            var style = sheet.Style(kit, entry.Style ?? "", EntryProblem);
            var parameters = sheet.Params(kit, entry.Params, EntryProblem);
            if (style == null || parameters == null || !WithinAttribute.Check(style, EntryProblem) | !WithinAttribute.Check(parameters, EntryProblem))
                continue;

            var local = MeshBuilder.Trs(entry.At, new Vector3(0, entry.Yaw, 0), Vector3.One);
            var areaFrame = local;
            if (!string.IsNullOrEmpty(entry.Parent))
            {
                if (!pieceFrames.TryGetValue(entry.Parent, out var parentFrame)) { EntryProblem($"no piece '{entry.Parent}' before it to stand in"); continue; }
                areaFrame = local * parentFrame;
            }

            if (entry.Loose != null && !entry.Piece) { EntryProblem("a loose thing must be a piece (\"piece\": true, with a name)"); continue; }
            if (entry.Piece)
            {
                if (string.IsNullOrEmpty(entry.Name) || pieces.ContainsKey(entry.Name)) { EntryProblem("a piece needs a name of its own"); continue; }
                var built = new PieceMeshes(entry.Name, MeshNamed);
                var context = new KitContext(label, built.Own, built.PartNamed, Matrix4x4.Identity, areaFrame, solids, opaque,
                    (n, at, yaw) => anchors.Add((n, at, yaw, null)), EntryProblem) { Named = !string.IsNullOrEmpty(entry.Name), IsPiece = true, Rooms = rooms };
                if (!Run(kit, context, style, parameters, EntryProblem)) continue;
                var holder = string.IsNullOrEmpty(entry.Parent) ? root : pieces[entry.Parent];
                var go = scene.CreateObject(entry.Name, holder);
                go.Transform.LocalPosition = entry.At;
                go.Transform.LocalEulerAngles = new Vector3(0, entry.Yaw, 0);
                pieces[entry.Name] = go;
                pieceFrames[entry.Name] = areaFrame;
                pieceMeshes[entry.Name] = (built, entry.Mesh ?? "");
                if (context.Attachments.Count > 0) pieceLife.Add((go, context.Attachments));
                if (entry.Loose is { } loose) pieceLife.Add((go, [piece => LiveParts.Loose(piece, loose, sheet, EntryProblem)]));
            }
            else if (!string.IsNullOrEmpty(entry.Parent) && string.IsNullOrEmpty(entry.Mesh))
            {
                // What stands on a piece (the plates on the table) is part of it and moves with it.
                var built = pieceMeshes[entry.Parent].Meshes;
                var context = new KitContext(label, built.Own, built.PartNamed, local, areaFrame, solids, opaque,
                    (n, at, yaw) => anchors.Add((n, at, yaw, null)), EntryProblem) { Named = !string.IsNullOrEmpty(entry.Name) };
                if (Run(kit, context, style, parameters, EntryProblem)) Bare(context, label, pieces[entry.Parent], local, pieceLife);
            }
            else
            {
                var target = MeshNamed(entry.Mesh ?? "");
                if (target == null) { EntryProblem($"the area has no mesh '{entry.Mesh}'"); continue; }
                var context = new KitContext(label, target, MeshNamed, areaFrame, areaFrame, solids, opaque,
                    (n, at, yaw) => anchors.Add((n, at, yaw, null)), EntryProblem) { Named = !string.IsNullOrEmpty(entry.Name), Rooms = rooms };
                if (Run(kit, context, style, parameters, EntryProblem)) Bare(context, label, root, areaFrame, pieceLife);
            }
            _ = problemsBefore;
        }

        Material? MaterialOf(string meshName)
        {
            var info = meshName.Length == 0 ? (meshes.Count > 0 ? meshes[0].Info : null) : meshes.Find(x => x.Info.Name == meshName).Info;
            if (info == null || sheet == null) return null;
            var material = sheet.Material(info.Material, LayoutProblem);
            if (material == null) LayoutProblem($"mesh '{info.Name}' names material '{info.Material}', which style book '{layout.Styles}' lacks");
            return material;
        }

        // A piece has materials of its own, so a level may tint or switch it alone; the parts it
        // draws in the area's other meshes (its glass, its glow) stay with it as children named
        // after those meshes, so it moves and switches as one.
        foreach (var (name, (built, mesh)) in pieceMeshes)
        {
            var go = pieces[name];
            if (built.Own.VertexCount > 0) AddRenderer(go, built.Own, MaterialOf(mesh), name);
            foreach (var (part, builder) in built.Parts)
                if (builder.VertexCount > 0)
                    AddRenderer(scene.CreateObject(part, go), builder, MaterialOf(part), $"{name} {part}");
        }

        // What works in play is wired once the piece has its meshes.
        foreach (var (piece, attach) in pieceLife)
            foreach (var a in attach) a(piece);

        foreach (var (info, builder) in meshes)
        {
            if (builder.VertexCount == 0) continue;
            var material = sheet?.Material(info.Material, LayoutProblem);
            if (material == null) LayoutProblem($"mesh '{info.Name}' names material '{info.Material}', which style book '{layout.Styles}' lacks");
            builder.BuildInto(scene.CreateObject(info.Name, root), material ?? new Material { Name = info.Name });
        }

        foreach (var s in layout.Solids ?? new())
        {
            if (!Finite(s.Min) || !Finite(s.Max)) { LayoutProblem($"solid '{s.Name}' out of range"); continue; }
            solids.Add(s.Name, s.Min, s.Max, s.Trigger);
        }
        var colliders = solids.Build(root);
        foreach (var room in rooms) AddRoom(root, room);

        foreach (var a in layout.Anchors ?? new())
        {
            if (!Finite(a.At) || !float.IsFinite(a.Yaw)) { LayoutProblem($"anchor '{a.Name}' out of range"); continue; }
            anchors.Add((a.Name, a.At, a.Yaw, a));
        }
        var anchorRoot = scene.CreateObject("Anchors", root);
        var placed = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var (name, at, yaw, _) in anchors)
        {
            if (string.IsNullOrEmpty(name) || placed.ContainsKey(name)) { LayoutProblem($"anchor '{name}' is unnamed or named twice"); continue; }
            var go = scene.CreateObject(name, anchorRoot);
            go.Transform.LocalPosition = at;
            go.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            placed[name] = go.Transform;
        }
        // Camera places face what they look at, a point or another place.
        foreach (var (name, at, _, info) in anchors)
        {
            if (info == null || !placed.TryGetValue(name, out var t)) continue;
            Vector3? target = info.LookAt;
            if (!string.IsNullOrEmpty(info.LookAtAnchor))
            {
                if (placed.TryGetValue(info.LookAtAnchor, out var other)) target = other.LocalPosition;
                else LayoutProblem($"anchor '{name}' looks at '{info.LookAtAnchor}', which is no anchor");
            }
            if (target is { } p && (p - at).LengthSquared() > 1e-8f)
                t.LocalRotation = MathUtil.LookRotation(p - at);
        }

        return new BakedArea(layoutName, root, colliders, anchorRoot, placed, pieces, opaque, problems, log, sheet);
    }

    /// <summary>The room as the world pass sees it: an object of its own at the room's place, its inside and its openings.</summary>
    private static void AddRoom(GameObject root, LaidRoom room)
    {
        var go = root.Scene.CreateObject($"Room {room.Name}", root);
        Matrix4x4.Decompose(room.Frame, out _, out var turn, out var at);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = turn;
        var volume = go.AddComponent<RoomVolume>();
        volume.Inside = room.Inside;
        volume.Shell = room.Shell;
        volume.Openings.AddRange(room.Openings);
    }

    private static void AddRenderer(GameObject go, MeshBuilder builder, Material? material, string name)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.Build();
        renderer.Material = material?.Clone() ?? new Material();
        renderer.Material.Name = name;
    }

    /// <summary>The meshes of one piece: its own, and its parts in the area's other meshes, made when first drawn into.</summary>
    private sealed class PieceMeshes(string name, Func<string, MeshBuilder?> areaMesh)
    {
        public MeshBuilder Own { get; } = new(name);
        public List<(string Mesh, MeshBuilder Builder)> Parts { get; } = new();

        public MeshBuilder? PartNamed(string mesh)
        {
            if (areaMesh(mesh) == null) return null;
            var found = Parts.Find(x => x.Mesh == mesh).Builder;
            if (found != null) return found;
            Parts.Add((mesh, found = new MeshBuilder(mesh)));
            return found;
        }
    }

    private static bool Run(IKit kit, KitContext context, KitStyle style, object parameters, Action<string> problem)
    {
        try
        {
            kit.Build(context, style, parameters);
            return context.ProblemCount == 0;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException or NullReferenceException)
        {
            problem($"kit failed: {e.Message}");
            return false;
        }
    }

    /// <summary>A copy that works in play but is no piece: a bare object at its place under <paramref name="holder"/>, for its parts in play.</summary>
    private static void Bare(KitContext context, string name, GameObject holder, Matrix4x4 frame,
        List<(GameObject Piece, IReadOnlyList<Action<GameObject>> Attach)> life)
    {
        if (context.Attachments.Count == 0) return;
        var go = holder.Scene.CreateObject(name, holder);
        Matrix4x4.Decompose(frame, out _, out var turn, out var at);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = turn;
        life.Add((go, context.Attachments));
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
