using System.Text.Json;
using Vantric.Engine;
using VantricTools.Core.Save.Internal;

namespace VantricTools.Core.DesignPatterns;

/// <summary>
/// An element whose run-time state is the record <typeparamref name="T"/>: read from the store's record set
/// when the element is initialized, written back when it is saved, as compact JSON under its identifier.
/// </summary>
public abstract class ElementSaveable<T> : ElementSaveable where T : ElementSaveable<T>.ElementSave, new()
{
    /// <summary>The base of an element's record: the fields to persist go in a derived class.</summary>
    [Serializable]
    public class ElementSave;

    /// <summary>Takes the element's state from its record; none when there is no record (the defaults apply).</summary>
    protected abstract void FromElementSave(T? _elementSave);

    protected abstract T ToElementSave();

    public override void Initialize()
    {
        FromElementSave(ReadRecord());
        base.Initialize();
    }

    public override void Save() => storeSave?.SetData(guid, SaveJson.Serialize(ToElementSave()));

    private T? ReadRecord()
    {
        var text = storeSave?.GetData(guid) ?? "";
        if (text.Length == 0) return null;
        try
        {
            return SaveJson.Deserialize<T>(text);
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or InvalidOperationException)
        {
            World.Current?.Log.Warning($"[Store] The record of {this} is unreadable ({exception.Message}); it takes its defaults, and the file is set aside before it is written again.");
            storeSave?.SetAsideBeforeNextSave();
            return null;
        }
    }
}
