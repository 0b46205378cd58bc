using Vantric.Engine.UI;
using VantricTools.Core.DesignPatterns;

namespace VantricTools.TarvoManager.Checker;

/// <summary>A section title row of the integration checker, cloned from its template for each section.</summary>
public sealed class Title : Prototype<Title>
{
    public Text? titleText;
    [Vantric.Engine.NonSerializedData] private readonly List<Title> m_titles = new();

    /// <summary>The clones this template handed out and not yet took back.</summary>
    public IReadOnlyList<Title> titles => m_titles;

    /// <summary>A new row after the others, showing <paramref name="title"/>.</summary>
    public Title AddTitle(string title)
    {
        var clone = Clone();
        m_titles.Add(clone);
        if (clone.titleText != null) clone.titleText.Content = title;
        clone.Transform.SetAsLastSibling();
        return clone;
    }

    /// <summary>Returns every row this template handed out.</summary>
    public void UncloneAll()
    {
        foreach (var clone in m_titles) clone.Unclone();
        m_titles.Clear();
    }

    protected override void OnClone() { }

    protected override void OnUnclone()
    {
        if (titleText != null) titleText.Content = "";
    }
}
