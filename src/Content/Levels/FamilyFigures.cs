using SunnysideDays.Content.Characters;

namespace SunnysideDays.Content.Levels;

/// <summary>Simple still figures of the family, until the characters can move.</summary>
public static class FamilyFigures
{
    /// <summary>Her tights under the dress; her skin, look.Hair, dress and shoes are the daughter's look.</summary>
    private static readonly Color Legs = Color.Hex("#5b79b8");

    /// <summary>A child sitting on the seat at <paramref name="seat"/> (its forward faces the table).</summary>
    public static GameObject SittingChild(Scene scene, GameObject parent, string name, Transform seat)
    {
        var root = scene.CreateObject(name, parent);
        root.Transform.Position = seat.Position;
        root.Transform.Rotation = seat.Rotation;

        var look = CharacterLooks.Daughter;
        var b = new MeshBuilder(name);
        const float seatHeight = 0.46f;
        // Legs bent over the seat edge, feet on the floor.
        foreach (float side in new[] { -0.08f, 0.08f })
        {
            b.Box(new Vector3(side, seatHeight + 0.06f, 0.12f), new Vector3(0.11f, 0.11f, 0.3f), Legs);
            b.Box(new Vector3(side, seatHeight / 2 + 0.02f, 0.27f), new Vector3(0.1f, seatHeight - 0.04f, 0.1f), Legs);
            b.Box(new Vector3(side, 0.03f, 0.3f), new Vector3(0.11f, 0.06f, 0.16f), look.Shoes);
        }
        // Body, arms resting towards the table, head with hair and a ponytail.
        b.Box(new Vector3(0, seatHeight + 0.3f, -0.02f), new Vector3(0.3f, 0.42f, 0.2f), look.Top);
        foreach (float side in new[] { -0.19f, 0.19f })
        {
            b.Box(new Vector3(side, seatHeight + 0.36f, 0.06f), new Vector3(0.08f, 0.26f, 0.09f), look.Top, new Vector3(-50, 0, 0));
            b.Sphere(new Vector3(side, seatHeight + 0.3f, 0.22f), new Vector3(0.08f, 0.08f, 0.08f), look.Skin);
        }
        b.Cylinder(new Vector3(0, seatHeight + 0.55f, -0.02f), 0.05f, 0.08f, look.Skin);
        b.Sphere(new Vector3(0, seatHeight + 0.7f, -0.02f), new Vector3(0.25f, 0.27f, 0.25f), look.Skin);
        b.Sphere(new Vector3(0, seatHeight + 0.75f, -0.05f), new Vector3(0.27f, 0.24f, 0.26f), look.Hair);
        b.Sphere(new Vector3(0, seatHeight + 0.68f, -0.19f), new Vector3(0.12f, 0.18f, 0.12f), look.Hair);
        // Eyes and a smile, so she looks at the one who comes in.
        foreach (float side in new[] { -0.05f, 0.05f })
            b.Sphere(new Vector3(side, seatHeight + 0.71f, 0.1f), new Vector3(0.03f, 0.035f, 0.02f), Color.Hex("#3b2a20"));
        b.Box(new Vector3(0, seatHeight + 0.635f, 0.095f), new Vector3(0.05f, 0.012f, 0.01f), Color.Hex("#c4544f"));

        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build();
        var head = scene.CreateObject("Head", root);
        head.Transform.LocalPosition = new Vector3(0, seatHeight + 0.68f, 0);
        return root;
    }
}
