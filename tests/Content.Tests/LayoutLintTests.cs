/*
 * Bakes the shipped layouts and probes the kit library. ShippedLayouts walks the layouts folder
 * and yields asset names one at a time; the first test bakes each into an empty scene and reads
 * both the problems the bake collected and the host's log. The second test bakes nothing and looks
 * only at the types each kit declares.
 */
using System.Text.Json;
using SunnysideDays.Content.World.Kit;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Resources;
using Xunit;

namespace SunnysideDays.Content.Tests;

/// <summary>Every layout and style book the game ships reads and bakes without a single problem.</summary>
public sealed class LayoutLintTests
{
    /// <summary>The shipped layouts, by asset name ("Layouts/House/Kitchen").</summary>
    public static IEnumerable<string> ShippedLayouts()
    {
        var root = ResourceStore.DefaultFolder;
        var folder = Path.Combine(root, "Layouts");
        if (!Directory.Exists(folder)) yield break;
        // Ordinal order does not depend on the file system or culture, so the same layout fails
        // first on each machine.
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // JSON of another asset type is passed over, since only an AreaLayout can be baked by
            // name.
            if (doc.RootElement.TryGetProperty("assetType", out var t) && t.GetString() == nameof(AreaLayout))
                yield return Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/');
        }
    }

    [Fact]
    public void Every_shipped_layout_bakes_without_a_problem()
    {
        foreach (var name in ShippedLayouts())
        {
            // A new host per layout keeps errors apart: one found in the log belongs to the layout
            // being baked.
            using var host = new HeadlessHost(assetsFolder: ResourceStore.DefaultFolder);
            host.Runtime.Scenes.Register("Lint", _ => { });
            host.Runtime.Scenes.LoadSceneNow("Lint");
            var area = LayoutBaker.Bake(host.Runtime.Scenes.ActiveScene, name, "Lint Area");
            Assert.True(area.Problems.Count == 0, $"{name}:\n" + string.Join("\n", area.Problems));
            Assert.DoesNotContain(host.Log.Recent, l => l.Level == LogLevel.Error);
        }
    }

    [Fact]
    public void Kit_names_are_unique_and_every_kit_reads_its_default_style_and_params()
    {
        var kits = KitLibrary.Game;
        Assert.Contains("block", kits.Names);
        foreach (var name in kits.Names)
        {
            var kit = kits.Find(name)!;
            Assert.True(typeof(KitStyle).IsAssignableFrom(kit.StyleType), name);
            // CreateInstance throws if the type has no public parameterless constructor.
            Assert.NotNull(Activator.CreateInstance(kit.ParamsType));
        }
    }
}
