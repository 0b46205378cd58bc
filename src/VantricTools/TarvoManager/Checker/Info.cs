using Vantric.Engine.UI;
using VantricTools.Core.DesignPatterns;
using VantricTools.Core.DesignPatterns.Internal;

namespace VantricTools.TarvoManager.Checker;

/// <summary>A label and value row of the integration checker, cloned from its template for each line.</summary>
public sealed class Info : Prototype<Info>
{
    private static readonly List<Info> m_infos = new();

    public Text? titleText;
    public Text? valueText;

    static Info() => SingletonStatics.Track(static () => m_infos.Clear());

    /// <summary>Every row handed out and not yet taken back, of all templates.</summary>
    public static IReadOnlyList<Info> infos => m_infos;

    /// <summary>A new row after the others; a label that is not empty gets ":" after it.</summary>
    public Info AddInfo(string title, string value)
    {
        var clone = Clone();
        m_infos.Add(clone);
        if (clone.titleText != null) clone.titleText.Content = title.Length > 0 ? title + ":" : title;
        if (clone.valueText != null) clone.valueText.Content = value;
        clone.Transform.SetAsLastSibling();
        return clone;
    }

    /// <summary>Returns every row handed out.</summary>
    public static void UncloneAll()
    {
        foreach (var clone in m_infos) clone.Unclone();
        m_infos.Clear();
    }

    protected override void OnClone() { }

    protected override void OnUnclone()
    {
        if (titleText != null) titleText.Content = "";
        if (valueText != null) valueText.Content = "";
    }
}
