using System.Text.Json;

namespace Vantric.Internal.Journal;

/// <summary>Reads an event journal back: one JSON object per line; a line that does not parse (a torn one) is skipped.</summary>
public static class JournalReader
{
    public static List<JsonElement> ReadAll(string path)
    {
        var events = new List<JsonElement>();
        if (!File.Exists(path)) return events;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0) continue;
            try
            {
                using var document = JsonDocument.Parse(line);
                if (document.RootElement.ValueKind == JsonValueKind.Object) events.Add(document.RootElement.Clone());
            }
            catch (JsonException)
            {
                // A line cut short by a crash; the writer starts the next line after it.
            }
        }
        return events;
    }
}
