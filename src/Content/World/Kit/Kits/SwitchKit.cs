using SunnysideDays.Engine.Packages.House;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A small plate on a wall with a part on it: a light switch and its rocker, a thermostat and its
/// display. The entry stands on the wall's face at the plate's middle. A switch that names its
/// lamps works them: pressed, their glowing faces go out or come on. A lamp is named by its path in
/// the building, "Room/Mesh" for the glowing mesh a room's ceiling lights are drawn into (all of a
/// room's lights on one switch cost one draw), or a piece's name. Such a switch must be a piece.
/// The rooms it names ("Kitchen", by the name of their room shell) go dark with their lamps.
/// </summary>
internal sealed class SwitchKit : Kit<SwitchKit.Style, SwitchKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Vector2 Plate = new(0.08f, 0.08f);
        public float PlateDepth = 0.012f;
        public Color PlateColor = Color.Hex("#f7f7f4");

        /// <summary>The part on the plate; flat on it when it has no depth.</summary>
        public Vector2 Part = new(0.024f, 0.04f);
        public float PartDepth;

        /// <summary>Where the part's middle is on the plate, from the plate's middle.</summary>
        public Vector2 PartAt;
        public Color PartColor = Color.Hex("#d9d5cc");

        /// <summary>The click of a working switch (a sound asset's name); none when empty.</summary>
        public string Sound = "";
    }

    public sealed class Params
    {
        /// <summary>The lamps the switch works, by their paths in the building ("Hall/Lamps"); a plain plate when empty.</summary>
        public List<string> Lamps = new();

        /// <summary>The rooms whose light the switch works, by their room shells' names ("Kitchen").</summary>
        public List<string> Rooms = new();
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        var plate = style.Plate / 2;
        at.Span(new Vector3(-plate.X, -plate.Y, -0.004f), new Vector3(plate.X, plate.Y, style.PlateDepth), style.PlateColor);
        var part = style.Part / 2;
        var c = style.PartAt;
        if (style.PartDepth > 0)
            at.Span(new Vector3(c.X - part.X, c.Y - part.Y, style.PlateDepth), new Vector3(c.X + part.X, c.Y + part.Y, style.PlateDepth + style.PartDepth),
                style.PartColor);
        else
            at.Panel(c.X - part.X, c.X + part.X, c.Y - part.Y, c.Y + part.Y, style.PlateDepth + 0.003f, style.PartColor);

        if (p.Lamps.Count == 0) return;
        var lamps = p.Lamps.ToArray();
        var rooms = p.Rooms.ToArray();
        var size = new Vector3(style.Plate.X, style.Plate.Y, style.PlateDepth + style.PartDepth + 0.01f);
        context.Alive(piece =>
        {
            // Something to aim at and press (the player's hands find it with a ray).
            piece.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0, 0, size.Z / 2) });
            piece.AddComponent(new LightSwitch { Sound = LiveParts.Sound(piece, style.Sound) });
            piece.AddComponent(new SwitchedLamps { Names = lamps, Rooms = rooms });
        });
    }
}

/// <summary>
/// Which lamps a switch works, by path, found once the whole building stands: the object at each
/// path ("Room/Mesh": the first name anywhere in the building, then its children by name). A path
/// that leads to nothing is one error line. So is a room that leads to no room with a light.
/// </summary>
internal sealed class SwitchedLamps : Component
{
    public string[] Names = [];
    public string[] Rooms = [];

    /// <summary>Called on the switch's first frame: every room of the building has been built.</summary>
    protected override void Start()
    {
        if (GetComponent<LightSwitch>() is not { } light) return;
        var building = GameObject;
        while (building.Parent != null) building = building.Parent;
        foreach (var name in Names)
        {
            var path = name.Split('/');
            var lamp = Find(building, path[0]);
            for (int i = 1; i < path.Length && lamp != null; i++) lamp = lamp.Children.FirstOrDefault(c => c.Name == path[i]);
            if (lamp == null)
            {
                Runtime.Log.Error($"Light switch '{Name}': no lamp '{name}' in '{building.Name}'");
                continue;
            }
            light.Lamps.Add(lamp);
        }
        foreach (var name in Rooms)
        {
            if (Find(building, name)?.GetComponentInChildren<RoomLight>() is { } room) light.Rooms.Add(room);
            else Runtime.Log.Error($"Light switch '{Name}': no room '{name}' with a light in '{building.Name}'");
        }
        // The rooms follow the switch as it stands (a switch left off when the room came on).
        foreach (var room in light.Rooms) room.IsLit = light.IsOn;
    }

    private static GameObject? Find(GameObject under, string name)
    {
        foreach (var child in under.Children)
        {
            if (child.Name == name) return child;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }
}
