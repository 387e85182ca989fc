using System.Text.Json;
using System.Text.Json.Serialization;

namespace Verdanel.Engine;

/// <summary>
/// The file behind <see cref="Preferences"/>. One that is damaged is set aside, and the defaults apply. One that is there
/// but cannot be read at all, for want of the right to or as a folder in its place, is left alone: the defaults apply
/// and nothing is saved over it in this run.
/// </summary>
sealed partial class PreferenceFile : Service
{
    readonly string path = Path.Join(DataFolder.Root, "preferences.json");
    bool changed;

    public PreferenceFile() => Runtime.Every(FramePhase.Layout, Save);

    public Dictionary<string, object> Values => field ??= Read();

    /// <summary>The file, when it is there but could not be read.</summary>
    public string? Unreadable { get; private set; }

    public void Set(string key, object value)
    {
        changed |= !value.Equals(Values.GetValueOrDefault(key));
        Values[key] = value;
    }

    public void Delete(string key) => changed |= Values.Remove(key);

    /// <summary>Forgets a value that is out of its range, keeping the file as it was for whoever wants to see it.</summary>
    public void SetAside(string key, object value)
    {
        var kept = path + ".damaged";
        try
        {
            File.Copy(path, kept, overwrite: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            kept = "nowhere";
        }
        Log.Warning(
            $"The preference {key} holds {value}, which is out of its range, and is forgotten; the file is kept as {kept}."
        );
        Delete(key);
    }

    public void Save()
    {
        if (!changed || Unreadable is not null)
            return;
        changed = false;
        try
        {
            AtomicFile.Write(
                path,
                JsonSerializer.SerializeToUtf8Bytes(
                    new Content(Of<int>(), Of<float>(), Of<string>()),
                    Format.Default.Content
                )
            );
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved. {fault.Message}");
        }
    }

    protected internal override void OnStopped() => Save();

    Dictionary<string, T> Of<T>() =>
        Values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value);

    Dictionary<string, object> Read()
    {
        if (!Path.Exists(path))
            return [];
        byte[] text;
        try
        {
            text = File.ReadAllBytes(path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"The preference file {path} cannot be read; the defaults apply, and nothing is saved over it. {fault.Message}"
            );
            Unreadable = path;
            return [];
        }
        try
        {
            var content =
                JsonSerializer.Deserialize(text, Format.Default.Content) ?? throw new JsonException("It is empty.");
            return Boxed(content.Integers).Concat(Boxed(content.Numbers)).Concat(Boxed(content.Texts)).ToDictionary();
        }
        catch (Exception fault) when (fault is JsonException or ArgumentException)
        {
            Log.Warning($"The preference file is damaged and has been set aside. {fault.Message}");
            File.Move(path, path + ".damaged", overwrite: true);
            return [];
        }
    }

    static IEnumerable<(string, object)> Boxed<T>(Dictionary<string, T> values)
        where T : notnull => values.Select(pair => (pair.Key, (object)pair.Value));

    sealed record Content(
        Dictionary<string, int> Integers,
        Dictionary<string, float> Numbers,
        Dictionary<string, string> Texts
    );

    // Written out when the program is compiled, so that the first read at start-up looks nothing up by reflection.
    [JsonSourceGenerationOptions(
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true
    )]
    [JsonSerializable(typeof(Content))]
    sealed partial class Format : JsonSerializerContext;
}
