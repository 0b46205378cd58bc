namespace VantricTools.Talvix;

/// <summary>A tagged public field found by the scan: its name and its descriptor.</summary>
public sealed class FieldReference
{
    public readonly string field;
    public readonly Command attribute;

    public FieldReference(string field, Command attribute)
    {
        this.field = field;
        this.attribute = attribute;
    }

    public override string ToString() => field;
}
