using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A vehicle of one of the garage's body styles, nose towards +Z with its wheels on its foot. The
/// body is painted white in the style's body mesh, so the mesh's material carries the paint and a
/// vehicle can be tinted alone; glass, tyres, lamps and bumpers go into the trim mesh in the
/// style's colours. As a piece, both stay with the vehicle as its "Body" and "Trim".
/// </summary>
internal sealed class VehicleKit : Kit<VehicleKit.Style, VehicleKit.Params>
{
    public override string Name => "vehicle";

    public enum Body
    {
        Hatchback,
        Estate,
        Pickup,
        Camper,
        Coupe,
    }

    public sealed class Style : KitStyle
    {
        public string BodyMesh = "Body";
        public string TrimMesh = "Trim";
        public Color Tyre = Color.White;
        public Color Hub = Color.White;
        public Color HubCap = Color.White;
        public Color Chrome = Color.White;
        public Color Rubber = Color.White;
        public Color Glass = Color.White;
        public Color GlassDark = Color.White;
        public Color Headlight = Color.White;
        public Color TailLight = Color.White;
        public Color Indicator = Color.White;
        public Color Plate = Color.White;
        public Color Grille = Color.White;
        public Color BedLiner = Color.White;

        /// <summary>Parts that stay cream whatever the paint: a camper's upper body, a coupe's stripes.</summary>
        public Color Cream = Color.White;

        public Color Curtain = Color.White;
        public bool Solid;
    }

    public sealed class Params
    {
        public Body Body = Body.Hatchback;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var parts = new VehicleParts(context.On(style.BodyMesh), context.On(style.TrimMesh), style);
        switch (p.Body)
        {
            case Body.Hatchback: VehicleBodies.Hatchback(parts); break;
            case Body.Estate: VehicleBodies.Estate(parts); break;
            case Body.Pickup: VehicleBodies.Pickup(parts); break;
            case Body.Camper: VehicleBodies.Camper(parts); break;
            case Body.Coupe: VehicleBodies.Coupe(parts); break;
            default: context.Problem($"no body style {p.Body}"); return;
        }
        // Every body fits in a box of 2 by 5.2 metres.
        if (style.Solid) context.Solid("", new System.Numerics.Vector3(-0.95f, 0, -2.3f), new System.Numerics.Vector3(0.95f, 1.5f, 2.3f));
    }
}
