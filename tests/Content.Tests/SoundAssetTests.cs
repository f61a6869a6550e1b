using SunnysideDays.Engine.Audio;
using Xunit;

namespace SunnysideDays.Content.Tests;

/// <summary>
/// The sound files the game loads by name: each one must ship with the content, decode with the
/// engine's reader and actually make a sound. The voice names are the clip types the levels ask for;
/// they are spelled out here so a renamed or forgotten file fails by name.
/// </summary>
public sealed class SoundAssetTests
{
    private static readonly string SoundsFolder = Path.Combine(AppContext.BaseDirectory, "Assets", "Sounds");

    public static TheoryData<string> ExpectedSounds => new()
    {
        // Interface
        "Click", "CoinsCounting", "Success", "Failure",
        // Voice lines and effects, one per clip type
        "Class_Bunk_Anger", "Good_Morning_Teacher", "Good_Morning_Students", "Oral_Quiz", "Class_Dismissed",
        "This_Sucks", "Go_Away_You_Stupid", "Children_Cheering", "Laughing", "You_Dont_Know_Me",
        "Audience_Ohh", "You_Boy_Detention", "You_Think_Its_Funny", "OK_Thats_It", "There_Something_Funny",
        "Let_Me_In", "Ouuccchh", "Air_Push", "Sit_Down_And_Shut_Up", "Good_Morning_Sir",
        "What_Are_You_Looking_At", "Typing", "Boxing", "Kicking",
    };

    [Theory]
    [MemberData(nameof(ExpectedSounds))]
    public void Sound_ships_decodes_and_is_audible(string name)
    {
        var path = Path.Combine(SoundsFolder, name + ".wav");
        Assert.True(File.Exists(path), $"{path} is missing");

        var clip = WavCodec.Read(name, File.ReadAllBytes(path));

        Assert.NotNull(clip);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.05f, 5f);
        float peak = 0f;
        foreach (var s in clip.Samples)
            peak = Math.Max(peak, Math.Abs(s));
        Assert.True(peak > 0.05f, $"{name} is silent (peak {peak:0.000})");
    }
}
