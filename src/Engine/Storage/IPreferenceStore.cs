namespace SunnysideDays.Engine.Storage;

/// <summary>
/// The persistent key-value store of 32-bit integers and texts. Integers and texts are separate
/// kinds: reading a key stored as the other kind returns the reader's default.
/// A write takes effect for later reads at once; <see cref="IsDurable"/> says whether it is also on
/// disk when the call returns, and <see cref="Problem"/> why not.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteAll();

    /// <summary>
    /// Groups every write made until the returned batch is disposed into one commit: after a crash
    /// the file holds all of them or none. Batches may nest; the outermost one commits.
    /// </summary>
    /// <example><code>
    /// using (prefs.BeginBatch())
    /// {
    ///     prefs.SetInt("TotalCoins", balance - price);
    ///     prefs.SetInt("UnlockedVehicle2", 1);
    /// }
    /// </code></example>
    IDisposable BeginBatch();

    /// <summary>True while every value written so far is on disk and will be there next run.</summary>
    bool IsDurable { get; }

    /// <summary>Why values are not reaching the disk, or <see cref="StorageProblem.None"/>.</summary>
    StorageProblem Problem { get; }
}
