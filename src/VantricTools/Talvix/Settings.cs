using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.Talvix;

/// <summary>The console's look: tab and pin colours, the pin icons, and the scale of its texts and panel cells.</summary>
public sealed class Settings : DataAsset
{
    /// <summary>Tab colour of the open page.</summary>
    public Color button = new(0.29f, 0.56f, 0.98f);
    /// <summary>Pin button background while a widget is pinned.</summary>
    public Color back = new(0.9f, 0.3f, 0.3f);
    /// <summary>Pin button background given back when a widget is unpinned.</summary>
    public Color forward = new(0.3f, 0.3f, 0.36f);
    /// <summary>Tab colour of the closed page.</summary>
    public Color dark = new(0.18f, 0.18f, 0.22f);
    /// <summary>Name of the font of every text of the console; the engine draws its texts in one font, so this is kept for the designer.</summary>
    public string basic = "";
    /// <summary>Pin icon given back when a widget is unpinned.</summary>
    public Sprite? focus;
    /// <summary>Pin icon while pinned.</summary>
    public Sprite? close;
    public float size = 0.75f;
    public float headerFontSize = 21f;
    // Small texts (the "Class" and "Object" labels, method descriptions) stay readable at phone scale.
    public float parapgraphFontSize = 18f;

    public float HeaderSize => headerFontSize * size;
    public float ParagraphSize => parapgraphFontSize * size;
}
