/*
 * Checks that listing a parent's children packs the accepted ones at the front of an array as long
 * as the child count.
 */
using SunnysideDays.Engine.Hosting;
using Trevolk.Utilities;
using Xunit;

namespace SunnysideDays.Game.Tests.Frame;

public sealed class HelperFunctionsTests
{
    /// <summary>
    /// Each digit makes one child, named a, b, c and so on, and 1 switches it on. "1010" without
    /// inactive ones gives a, c and two nulls, written as "ac__".
    /// </summary>
    [Theory]
    [InlineData("1111", false, "abcd")]
    [InlineData("1010", false, "ac__")]
    [InlineData("0101", false, "bd__")]
    [InlineData("0000", false, "____")]
    [InlineData("0101", true, "abcd")]
    [InlineData("", false, "")]
    public void Children_fill_slots_from_the_front_and_skipped_ones_leave_empty_slots_at_the_end(
        string switches, bool includeInactive, string expected)
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("S", _ => { });
        host.Runtime.Scenes.LoadSceneNow("S");
        var scene = host.Runtime.Scenes.ActiveScene;
        var parent = scene.CreateObject("parent");
        for (int i = 0; i < switches.Length; i++)
            scene.CreateObject(((char)('a' + i)).ToString(), parent).SetActive(switches[i] == '1');

        var slots = HelperFunctions.GetAllChildObjects(parent, includeInactive);

        Assert.Equal(expected, string.Concat(slots.Select(s => s?.Name ?? "_")));
    }
}
