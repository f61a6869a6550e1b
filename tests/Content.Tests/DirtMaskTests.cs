using SunnysideDays.Content.Levels.Home;
using Xunit;

namespace SunnysideDays.Content.Tests;

/// <summary>
/// The dirt drawn at load: whatever its kind, size and seed, it covers 0.392 of the picture
/// exactly (the share the gauge counts as all of it, so a dirty surface starts on an empty
/// gauge), and a seed always draws the same dirt while another draws other dirt.
/// </summary>
public sealed class DirtMaskTests
{
    [Theory]
    [InlineData(DirtKind.Floor, 216, 180, 1)]
    [InlineData(DirtKind.Floor, 252, 216, 4)]
    [InlineData(DirtKind.Stain, 54, 58, 11)]
    [InlineData(DirtKind.Stain, 65, 72, 13)]
    [InlineData(DirtKind.Dust, 32, 234, 21)]
    [InlineData(DirtKind.Dust, 8, 8, 3)]
    public void The_dirt_covers_exactly_the_share_the_gauge_counts_as_all_of_it(DirtKind kind, int width, int height, int seed)
    {
        var mask = DirtMask.Draw("dirt", kind, width, height, seed).Pixels!;
        long alpha = 0;
        for (int i = 3; i < mask.Length; i += 4) alpha += mask[i];
        Assert.Equal((long)Math.Round(0.392 * width * height * 255), alpha);
    }

    [Theory]
    [InlineData(DirtKind.Floor)]
    [InlineData(DirtKind.Stain)]
    [InlineData(DirtKind.Dust)]
    public void A_seed_draws_the_same_dirt_each_time_and_another_seed_other_dirt(DirtKind kind)
    {
        var first = DirtMask.Draw("a", kind, 64, 48, 5).Pixels!;
        Assert.Equal(first, DirtMask.Draw("b", kind, 64, 48, 5).Pixels!);
        Assert.NotEqual(first, DirtMask.Draw("c", kind, 64, 48, 6).Pixels!);
    }

    [Fact]
    public void Floor_dirt_and_stains_lie_in_patches_with_clean_floor_between_while_dust_lies_all_over()
    {
        static double Bare(DirtKind kind)
        {
            var mask = DirtMask.Draw("dirt", kind, 120, 100, 7).Pixels!;
            int bare = 0;
            for (int i = 3; i < mask.Length; i += 4) if (mask[i] < 8) bare++;
            return bare / (mask.Length / 4.0);
        }
        Assert.InRange(Bare(DirtKind.Floor), 0.3, 0.8);
        Assert.InRange(Bare(DirtKind.Stain), 0.3, 0.8);
        Assert.InRange(Bare(DirtKind.Dust), 0, 0.05);
    }
}
