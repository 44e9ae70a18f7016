/*
 * Holds integers in memory and mirrors them in a JSON file, through the instance that the current
 * World supplies. The constructor reads the file, and SetInt writes the whole dictionary again
 * through AtomicFile. Both run inside Attempt, so when the file fails, an error is logged and the
 * values in memory still serve.
 */
using System.Text.Json;

namespace Veldrin.Engine;

/// <summary>A few whole numbers by key, kept in the data folder. Every change is on disk when the call returns.</summary>
public sealed class Settings
{
    private readonly string file = Path.Combine(World.Current.Host.DataFolder, "settings.json");
    private readonly Dictionary<string, int> values = [];

    public Settings() =>
        Attempt(
            "read",
            () =>
            {
                // A missing file is no error: the settings just start empty.
                if (!File.Exists(file))
                    return;
                foreach (
                    var (key, value) in JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(file))
                        ?? []
                )
                    values[key] = value;
            }
        );

    private static Settings Instance => World.Current.Service<Settings>();

    public static bool Has(string key) => Instance.values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Instance.values.GetValueOrDefault(key, fallback);

    public static void SetInt(string key, int value)
    {
        // Has is needed because GetInt gives 0 for an unknown key, and a first 0 must still be
        // stored.
        if (Has(key) && GetInt(key) == value)
            return;
        var store = Instance;
        store.values[key] = value;
        store.Attempt("write", () => AtomicFile.Write(store.file, JsonSerializer.SerializeToUtf8Bytes(store.values)));
    }

    private void Attempt(string verb, Action access)
    {
        try
        {
            access();
        }
        catch (Exception error) when (error is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot {verb} {file}: {error.Message}");
        }
    }
}
