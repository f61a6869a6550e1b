namespace SunnysideDays.Engine.Storage;

/// <summary>
/// The persistent key-value store of 32-bit integers and texts. Integers and texts are separate
/// kinds: reading a key stored as the other kind returns the reader's default.
/// Every write is durable when the call returns.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteAll();
}
