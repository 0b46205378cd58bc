using Vantric.Engine;

namespace VantricTools.Core.DesignPatterns;

// The record of one element.
public sealed partial class StoreSave
{
    [Serializable]
    public sealed class Data
    {
        // Named as the file's members.
        [SerializeField] private string guid = "";
        [SerializeField] private string? value;

        public Data() { }

        public Data(string _guid) => guid = _guid;

        public string Guid => guid;

        public string? Value { get => value; set => this.value = value; }
    }
}
