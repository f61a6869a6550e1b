using System.Text.Json;

namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// The look of a building as data: named colours, the materials its meshes are drawn with, and the
/// styles its kits are dressed in. A book may build on another (<see cref="Base"/>) and then adds to
/// or overrides what that one names. Colours are "#rrggbb", "#rrggbbaa" or a palette name.
/// Loaded from "Layouts/..." assets (assetType "KitStyleBook").
/// </summary>
public sealed class KitStyleBook
{
    public string Base = "";
    public Dictionary<string, string> Palette = new();
    public Dictionary<string, MaterialInfo> Materials = new();

    /// <summary>Each style names its kit ("kit") and holds that kit's style fields.</summary>
    public Dictionary<string, JsonElement> Styles = new();
}
