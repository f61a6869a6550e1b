namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// One room or outdoor area as data: which style book it is dressed from, the merged meshes it
/// bakes into, the kits that stand in it, the solids beyond those the kits bring, and the named
/// places the levels use. Positions are in metres in the area's own frame; yaw in degrees.
/// Loaded from "Layouts/..." assets (assetType "AreaLayout").
/// </summary>
public sealed class AreaLayout
{
    /// <summary>The style book (an asset name) whose palette, materials and styles the entries use.</summary>
    public string Styles = "";

    /// <summary>The merged meshes, each with its material; entries go into the first unless they name another.</summary>
    public List<LayoutMesh> Meshes = new();

    public List<LayoutEntry> Items = new();

    public List<LayoutSolid> Solids = new();

    public List<LayoutAnchor> Anchors = new();
}
