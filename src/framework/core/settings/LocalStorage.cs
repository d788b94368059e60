namespace Framework;

/// <summary>Small settings that are kept between runs. They are written by <see cref="Save"/>, and at the quit.</summary>
[ScriptVisible]
public sealed class LocalStorage : Singleton<LocalStorage>
{
    public string? GetString(string key, string? defValue) => Preferences.GetString(key, defValue);

    public void SetString(string key, string? value) => Preferences.SetString(key, value);

    public int GetInt(string key, int defValue = 0) => Preferences.GetInt(key, defValue);

    public void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public float GetFloat(string key, float defValue = 0) => Preferences.GetFloat(key, defValue);

    public void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    public bool HasKey(string key) => Preferences.HasKey(key);

    public void DeleteKey(string key) => Preferences.DeleteKey(key);

    /// <summary>Removes every key, those of the framework too.</summary>
    public void DeleteAllLocalData() => Preferences.DeleteAll();

    public void Save() => Preferences.Save();

    /// <summary>The stored object; the default when there is none, or, with a logged error, when it is no such object.</summary>
    [ScriptHidden]
    public T? GetObject<T>(string key) => StringUtil.Desrialize<T>(GetString(key, ""), isInterruptException: true);

    [ScriptHidden]
    public void SetObject<T>(string key, T obj) => SetString(key, StringUtil.Serialize(obj));
}
