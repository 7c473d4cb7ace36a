using System.Text.Json;

namespace Bitewater.Engine.Settings;

/// <summary>
/// Reads and writes the settings file: {"version": 1, "ints": {...}, "strings": {...}}.
/// Other tools read and seed this file, so its shape never changes; "version" and either
/// section may be missing, and unknown top-level fields are kept as they were written, after the
/// two sections.
/// </summary>
internal static class SettingsJson
{
    private const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    /// <summary>
    /// Fills <paramref name="ints"/> and <paramref name="strings"/> from the file's bytes, and
    /// <paramref name="others"/> with the other top-level fields' names and JSON, or
    /// returns false with the reason. Types are strict, one value at a time: a value that is not what its
    /// section holds is left out (its key reads as unset, so its default) and said in
    /// <paramref name="unreadable"/>, and every other entry is kept. A file that is not JSON, not of
    /// this shape (a section that is not an object) or not of this version is unusable as a whole.
    /// </summary>
    public static bool TryRead(
        ReadOnlyMemory<byte> utf8,
        Dictionary<string, int> ints,
        Dictionary<string, string> strings,
        List<KeyValuePair<string, string>> others,
        List<string> unreadable,
        out string problem)
    {
        // Editors on some systems start the file with a byte order mark; the reader refuses it.
        if (utf8.Span.StartsWith("\uFEFF"u8))
        {
            utf8 = utf8[3..];
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8);
        }
        catch (JsonException e)
        {
            problem = "it is not valid JSON: " + e.Message;
            return false;
        }

        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "it is of the wrong types: the top level is not an object";
                return false;
            }

            foreach (JsonProperty section in root.EnumerateObject())
            {
                switch (section.Name)
                {
                    case "version":
                        if (section.Value.ValueKind != JsonValueKind.Number
                            || !section.Value.TryGetInt32(out int version) || version != Version)
                        {
                            problem = "its \"version\" is not " + Version;
                            return false;
                        }
                        break;
                    case "ints":
                        if (section.Value.ValueKind != JsonValueKind.Object)
                        {
                            problem = "it is of the wrong types: \"ints\" is not an object";
                            return false;
                        }
                        ReadInts(section.Value, ints, unreadable);
                        break;
                    case "strings":
                        if (section.Value.ValueKind != JsonValueKind.Object)
                        {
                            problem = "it is of the wrong types: \"strings\" is not an object";
                            return false;
                        }
                        ReadStrings(section.Value, strings, unreadable);
                        break;
                    default:
                        others.Add(new(section.Name, section.Value.GetRawText()));
                        break;
                }
            }
        }

        problem = "";
        return true;
    }

    /// <summary>
    /// Writes both sections, keys in ordinal order so that saves of equal stores are equal files, then
    /// the other fields in the order they were read.
    /// </summary>
    public static void Write(
        Stream stream,
        Dictionary<string, int> ints,
        Dictionary<string, string> strings,
        List<KeyValuePair<string, string>> others)
    {
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();
        writer.WriteNumber("version", Version);

        writer.WriteStartObject("ints");
        foreach (string key in SortedKeys(ints))
        {
            writer.WriteNumber(key, ints[key]);
        }
        writer.WriteEndObject();

        writer.WriteStartObject("strings");
        foreach (string key in SortedKeys(strings))
        {
            writer.WriteString(key, strings[key]);
        }
        writer.WriteEndObject();

        foreach ((string name, string json) in others)
        {
            writer.WritePropertyName(name);
            writer.WriteRawValue(json);
        }

        writer.WriteEndObject();
    }

    private static void ReadInts(JsonElement section, Dictionary<string, int> ints, List<string> unreadable)
    {
        foreach (JsonProperty entry in section.EnumerateObject())
        {
            // TryGetInt32 refuses 3.5, 3e0 and anything beyond 32 bits.
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int value))
            {
                unreadable.Add("ints \"" + entry.Name + "\" is not a 32-bit integer");
                ints.Remove(entry.Name);
                continue;
            }
            ints[entry.Name] = value;
        }
    }

    private static void ReadStrings(JsonElement section, Dictionary<string, string> strings, List<string> unreadable)
    {
        foreach (JsonProperty entry in section.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String)
            {
                unreadable.Add("strings \"" + entry.Name + "\" is not a string");
                strings.Remove(entry.Name);
                continue;
            }
            strings[entry.Name] = entry.Value.GetString()!;
        }
    }

    private static string[] SortedKeys<T>(Dictionary<string, T> values)
    {
        var keys = new string[values.Count];
        values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);
        return keys;
    }
}
