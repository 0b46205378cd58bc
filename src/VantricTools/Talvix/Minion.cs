using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.Talvix;

/// <summary>
/// One panel of the console's agents page: a title naming the component and its object, the method widgets
/// (in <see cref="self"/>) and the field widgets in a grid (<see cref="fieldHolder"/>).
/// </summary>
public sealed class Minion : Behaviour
{
    public TalvixGUI? manager;
    public Text? title;
    /// <summary>The panel rectangle, holder of the method widgets.</summary>
    public RectTransform? self;
    public RectTransform? fieldHolder;
    public GridLayoutGroup? fieldLayout;
    [NonSerializedData] public List<Agent> agents = new();
    /// <summary>The scan record this panel shows.</summary>
    [NonSerializedData] public Talvix.Minion? record;

    /// <summary>Rebuilds the title and the grid's cells for the console's current scale.</summary>
    public void Style(Settings settings)
    {
        if (fieldLayout != null) fieldLayout.CellSize = new Vector2(400f * settings.size, 200f * settings.size);
        if (title != null && record != null) title.Content = Title(record, settings);
    }

    /// <summary>"Class" and the component's full type name, then the object's name, in the console's two text sizes.</summary>
    public static string Title(Talvix.Minion record, Settings settings)
    {
        string paragraph = Decimal(settings.ParagraphSize), header = Decimal(settings.HeaderSize);
        return "<size=" + paragraph + ">Class </size><size=" + header + "><b>" + record.component.GetType().FullName
            + "</b></size>\n<size=" + paragraph + ">Object </size><size=" + header + "><b>" + record.component.SceneObject.Name + "</b></size>";
    }

    internal static string Decimal(float number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
