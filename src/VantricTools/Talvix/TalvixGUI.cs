using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.Talvix;

/// <summary>
/// The tuning console's window over the game. The agents page shows one panel per scanned component with one
/// widget per tagged member; the logs page mirrors the log. Every show rebuilds the panels from a fresh scan.
/// One widget can be pinned over the game while the window is hidden. The window outlives scene loads.
/// Its aspects: this file (pages, showing, building the panels), TalvixGUI.Focus.cs (pinning, scale) and
/// TalvixGUI.Logs.cs (the log mirror).
/// </summary>
public sealed partial class TalvixGUI : Behaviour
{
    public ToggleAgent? toggleAgent;
    public InputFieldAgent? fieldAgent;
    public DropAgent? dropAgent;
    public SliderAgent? sliderAgent;
    public CounterAgent? counterAgent;
    public Minion? minionAgent;
    public VectorAgent? vectorAgent;
    public MethodAgent? methodAgent;
    public Text? logAgent;

    /// <summary>The window.</summary>
    public RectTransform? self;
    /// <summary>Holder of the panels.</summary>
    public RectTransform? content;
    public RectTransform? agentsPanel, logsPanel, logsHolder, header;
    public Image? background, agentsButtonImage, logsButtonImage;
    public Settings settings = new();

    public bool shown;
    [NonSerializedData] public List<Minion> minions = new();

    [NonSerializedData] private readonly List<Component> m_components = new();

    protected override void OnFirstFrame()
    {
        if (Transform.Parent == null) World.Scenes.DontDestroyOnLoad(SceneObject);
        OpenAgents();
        Refresh();
    }

    /// <summary>The mouse wheel scrolls the open page.</summary>
    protected override void OnFrame()
    {
        float wheel = World.Input.ScrollDelta;
        if (shown && wheel != 0f) Scroll(-wheel * ScrollStep);
    }

    private const float ScrollStep = 90f;

    /// <summary>Moves the open page's column up by <paramref name="units"/> (down when negative), keeping its top and bottom in view.</summary>
    public void Scroll(float units)
    {
        bool agents = agentsPanel is { SceneObject.ActiveSelf: true };
        var column = agents ? content : logsHolder;
        var page = agents ? agentsPanel : logsPanel;
        if (column == null || page == null) return;
        float most = MathF.Max(0f, column.Rect.Height - page.Rect.Height);
        var at = column.AnchoredPosition;
        column.AnchoredPosition = new System.Numerics.Vector2(at.X, Math.Clamp(at.Y + units, 0f, most));
    }

    public void OpenAgents() => OpenPage(agents: true);
    public void OpenLogs() => OpenPage(agents: false);

    private void OpenPage(bool agents)
    {
        agentsPanel?.SceneObject.SetActive(agents);
        logsPanel?.SceneObject.SetActive(!agents);
        if (agentsButtonImage != null) agentsButtonImage.Color = agents ? settings.button : settings.dark;
        if (logsButtonImage != null) logsButtonImage.Color = agents ? settings.dark : settings.button;
    }

    public void Show()
    {
        Refresh();
        SetVisible(true);
    }

    public void Hide() => SetVisible(false);

    /// <summary>Shows or hides the window; ignored while a widget is pinned.</summary>
    public void Toggle()
    {
        if (Focusing()) return;
        if (shown) Hide();
        else Show();
    }

    private void SetVisible(bool visible)
    {
        header?.SceneObject.SetActive(visible);
        background?.SceneObject.SetActive(visible);
        shown = visible;
    }

    /// <summary>Destroys every panel and builds them again from a scan of the live components.</summary>
    public void Refresh()
    {
        Clear();
        if (self != null)
        {
            self.Stretch();
            self.SetAsLastSibling();
        }
        logAgent?.SceneObject.SetActive(false);
        if (content == null || minionAgent == null) return;
        Talvix.Scan(Talvix.ScriptedComponents(World, m_components));
        foreach (var record in Talvix.minions) Build(record);
        m_components.Clear();
    }

    /// <summary>Destroys every panel.</summary>
    public void Clear()
    {
        foreach (var panel in minions) panel.SceneObject.Destroy();
        minions.Clear();
    }

    private void Build(Talvix.Minion record)
    {
        var panel = Create(minionAgent!, content!);
        panel.manager = this;
        panel.record = record;
        foreach (var method in record.methods) AddMethod(panel, method);
        foreach (var field in record.fields) AddField(panel, record.component, field);
        panel.Style(settings);
        panel.SceneObject.SetActive(true);
        minions.Add(panel);
    }

    private void AddMethod(Minion panel, MethodReference method)
    {
        if (methodAgent == null || panel.self == null)
        {
            World.Log.Warning("Something went wrong when referencing " + method);
            return;
        }
        var widget = Create(methodAgent, panel.self);
        widget.SceneObject.SetActive(true);
        widget.manager = panel;
        widget.Load(method.info, panel.record!.component, method.attribute);
        panel.agents.Add(widget);
        if (panel.fieldHolder != null) panel.fieldHolder.SetAsLastSibling();
    }

    private void AddField(Minion panel, Component component, FieldReference field)
    {
        var widget = Agent(component, field.field, field.attribute);
        if (widget == null)
        {
            World.Log.Warning(UnsupportedName(component, field.field) + " isn't supported (yet) in the Talvix inspector :(");
            return;
        }
        widget.manager = panel;
        if (panel.fieldHolder != null) widget.Transform.SetParent(panel.fieldHolder, worldPositionStays: false);
        panel.agents.Add(widget);
    }

    /// <summary>The widget for a tagged field, chosen by the kind of its current value and by its descriptor; null when no widget can edit it.</summary>
    public Agent? Agent(Component component, string field, Command descriptor)
    {
        var access = Internal.CommandTable.Of(component.GetType()).Access(component.GetType(), field);
        var current = access?.Get(component);
        Agent? widget;
        switch (current)
        {
            case float when descriptor.HasFloatRange:
                widget = Prepare(sliderAgent, component, field);
                (widget as SliderAgent)?.Load(descriptor.rangeFloat.X, descriptor.rangeFloat.Y);
                break;
            case float when descriptor.stepFloat != 0f:
                widget = Prepare(counterAgent, component, field);
                (widget as CounterAgent)?.Load(descriptor.stepFloat);
                break;
            case int when descriptor.HasIntRange:
                widget = Prepare(sliderAgent, component, field);
                (widget as SliderAgent)?.Load(descriptor.rangeInt.min, descriptor.rangeInt.max);
                break;
            case int when descriptor.stepInt != 0:
                widget = Prepare(counterAgent, component, field);
                (widget as CounterAgent)?.Load(descriptor.stepInt);
                break;
            case float or int or string:
                widget = Prepare(fieldAgent, component, field);
                widget?.Load();
                break;
            case bool:
                widget = Prepare(toggleAgent, component, field);
                widget?.Load();
                break;
            case Enum:
                widget = Prepare(dropAgent, component, field);
                widget?.Load();
                break;
            case System.Numerics.Vector2 or System.Numerics.Vector3:
                widget = Prepare(vectorAgent, component, field);
                widget?.Load();
                break;
            default:
                return null;
        }
        return widget;
    }

    private Agent? Prepare(Agent? template, Component component, string field)
    {
        if (template == null || content == null) return null;
        var widget = Create(template, content);
        widget.SceneObject.SetActive(true);
        widget.target = component;
        widget.field = field;
        return widget;
    }

    /// <summary>A copy of a template under <paramref name="parent"/>.</summary>
    public T Create<T>(T template, Transform parent) where T : Component => SceneObject.Instantiate(template, parent);

    internal T? CreateOptional<T>(T? template, Transform parent) where T : Component => template == null ? null : Create(template, parent);

    /// <summary>Removes a panel from the page.</summary>
    public void Destroy(Minion? panel)
    {
        if (panel == null) return;
        minions.Remove(panel);
        panel.SceneObject.Destroy();
    }

    /// <summary>Removes a widget from its panel, and the panel once it holds no widget.</summary>
    public void Destroy(Agent? widget)
    {
        if (widget == null) return;
        var panel = widget.manager;
        panel?.agents.Remove(widget);
        widget.SceneObject.Destroy();
        if (panel != null && panel.agents.Count == 0) Destroy(panel);
    }

    private static string UnsupportedName(Component component, string field)
    {
        var access = Internal.CommandTable.Of(component.GetType()).Access(component.GetType(), field);
        var current = access?.Get(component);
        return current?.GetType().Name ?? (access?.Info.FieldType.Name ?? field) + " (empty)";
    }
}
