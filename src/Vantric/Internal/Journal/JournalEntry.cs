namespace Vantric.Internal.Journal;

/// <summary>
/// One event on its way to the journal: who sent it, its name, when, and its named values. Entries are
/// pooled by the journal; the main thread fills one and the writer thread turns it into a line.
/// </summary>
public sealed class JournalEntry
{
    private const int InitialFields = 8;

    internal EventJournal? Owner;
    internal string Service = "";
    internal string Type = "";
    internal string Event = "";
    internal DateTime Time;
    internal string[] Keys = new string[InitialFields];
    internal string?[] Texts = new string?[InitialFields];
    internal double[] Numbers = new double[InitialFields];
    internal FieldKind[] Kinds = new FieldKind[InitialFields];
    internal int Count;

    internal enum FieldKind : byte { Text, Number, Single }

    public JournalEntry Text(string key, string? value)
    {
        int i = Next(key, FieldKind.Text);
        Texts[i] = value ?? "";
        return this;
    }

    public JournalEntry Number(string key, double value)
    {
        Numbers[Next(key, FieldKind.Number)] = value;
        return this;
    }

    /// <summary>A float value, written with the fewest digits that read back as the same float.</summary>
    public JournalEntry Number(string key, float value)
    {
        Numbers[Next(key, FieldKind.Single)] = value;
        return this;
    }

    /// <summary>Queues the entry for writing; it must not be touched afterwards.</summary>
    public void Commit() => Owner?.Commit(this);

    private int Next(string key, FieldKind kind)
    {
        if (Count == Keys.Length)
        {
            Array.Resize(ref Keys, Count * 2);
            Array.Resize(ref Texts, Count * 2);
            Array.Resize(ref Numbers, Count * 2);
            Array.Resize(ref Kinds, Count * 2);
        }
        Keys[Count] = key;
        Kinds[Count] = kind;
        return Count++;
    }

    internal void Clear()
    {
        Array.Clear(Texts, 0, Count);
        Count = 0;
        Service = Type = Event = "";
    }
}
