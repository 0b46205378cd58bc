using Vantric.Engine;
using VantricTools.Core.Save;
using VantricTools.Core.Save.Internal;

namespace VantricTools.Core.DesignPatterns;

/// <summary>
/// The record set of a saveable store, as its save file holds it: one entry per element identifier, the value
/// being the element's record as JSON text.
/// </summary>
public sealed partial class StoreSave : SaveData<StoreSave>
{
    public List<Data> datas = new();

    /// <summary>The record of <paramref name="_guid"/>; the empty text when there is none.</summary>
    public string GetData(string _guid)
    {
        int i = IndexOf(_guid);
        return i >= 0 ? datas[i].Value ?? "" : "";
    }

    /// <summary>Sets the first record of <paramref name="_guid"/>, appending one when there is none.</summary>
    public void SetData(string _guid, string _data)
    {
        int i = IndexOf(_guid);
        if (i >= 0) { datas[i].Value = _data; return; }
        datas.Add(new Data(_guid) { Value = _data });
    }

    protected override void ResetData() => datas.Clear();

    /// <summary>
    /// A file may hold holes (null entries); they are dropped so every look-up sees whole records. A record
    /// without an identifier belongs to no element: it is dropped too, reported, and the file kept aside.
    /// </summary>
    protected override void OnAfterLoad()
    {
        datas.RemoveAll(static data => data == null);
        int nameless = datas.RemoveAll(static data => data.Guid is null);
        if (nameless > 0)
        {
            SaveFiles.Log?.Warning($"[Store] {nameless} record(s) in {saveFileConfig?.fileName}.{saveFileConfig?.fileExtension} have no guid; they are left out, and the file is set aside before it is written again.");
            SetAsideBeforeNextSave();
        }
    }

    /// <summary>
    /// The first record of the identifier, in list order. The list is public and a maker may edit it at any time
    /// (insert, replace, reorder), so it is read as it stands rather than through an index that could be stale.
    /// </summary>
    private int IndexOf(string _guid)
    {
        for (int i = 0; i < datas.Count; i++)
            if (datas[i] is { } data && string.Equals(data.Guid, _guid, StringComparison.Ordinal)) return i;
        return -1;
    }
}
