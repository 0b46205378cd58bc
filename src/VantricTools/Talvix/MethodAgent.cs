using System.Globalization;
using System.Numerics;
using System.Reflection;
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Talvix.Internal;

namespace VantricTools.Talvix;

/// <summary>
/// A button that calls a tagged method, with one child widget per parameter holding its argument. A method
/// widget never removes itself: it stays until its panel goes.
/// </summary>
public sealed class MethodAgent : Agent
{
    public Button? executeButton;
    /// <summary>The current argument values, one per parameter.</summary>
    [NonSerializedData] public List<object?> parametorObjects = new();
    public string description = "";

    [NonSerializedData] private MethodInfo? m_method;
    [NonSerializedData] private Action? m_execute;
    [NonSerializedData] private string m_label = "";
    /// <summary>
    /// NaN differs from every number, so the first Tick that gets past its null checks builds the
    /// label.
    /// </summary>
    [NonSerializedData] private float m_labelHeader = float.NaN, m_labelParagraph = float.NaN;

    public void Load(MethodInfo method, Component component, Command descriptor)
    {
        parametorObjects.Clear();
        target = component;
        field = method.Name;
        description = descriptor.description;
        m_method = method;
        var parameters = method.GetParameters();
        // Fills the whole list before any child is made, because CreateParameter reads its slot by
        // index.
        foreach (var parameter in parameters) parametorObjects.Add(DefaultOf(parameter));
        for (int i = 0; i < parameters.Length; i++) CreateParameter(parameters[i], i);
        base.Load();
        if (executeButton == null) return;
        executeButton.Transform.SetAsLastSibling();
        // Clearing first keeps a repeated Load from binding Execute twice, which would call the
        // method twice per click.
        executeButton.onClick.RemoveAllListeners();
        executeButton.onClick.AddListener(m_execute ??= Execute);
    }

    /// <summary>Calls the method on the target with the current arguments; the result is ignored.</summary>
    public void Execute()
    {
        if (m_method == null || !Valid()) return;
        // Invoke accepts null for a method without parameters; otherwise it gets a copy, so the
        // slots keep their values even if the call writes to its argument array.
        var arguments = parametorObjects.Count == 0 ? null : parametorObjects.ToArray();
        try
        {
            m_method.Invoke(m_method.IsStatic ? null : target, arguments);
        }
        catch (TargetInvocationException error)
        {
            // Invoke wraps whatever the method throws, so the inner exception is the one that
            // tells what failed.
            World.Log.Exception(error.InnerException ?? error, $"the console's call of {field}");
        }
    }

    public override void Tick()
    {
        var settings = Console?.settings;
        if (settings == null || noon == null) return;
        float header = settings.HeaderSize, paragraph = settings.ParagraphSize;
        // Rebuilds the string only when a size changes. With the default settings the header is 21
        // * 0.75 = 15.75 and the paragraph 12 * 0.75 = 9.
        if (header != m_labelHeader || paragraph != m_labelParagraph)
        {
            (m_labelHeader, m_labelParagraph) = (header, paragraph);
            m_label = "<size=" + Decimal(header) + ">" + field + "</size>\n<size=" + Decimal(paragraph) + "><color=#808080>" + description + "</size>";
        }
        noon.Content = m_label;
    }

    /// <summary>The parameter's default, or the zero of its kind when it has none.</summary>
    private static object? DefaultOf(ParameterInfo parameter)
    {
        if (parameter.HasDefaultValue)
        {
            var given = parameter.DefaultValue;
            // A default given as a plain number is converted to the parameter's enum type; null
            // and other defaults pass unchanged.
            return given != null && parameter.ParameterType.IsEnum && !given.GetType().IsEnum ? Enum.ToObject(parameter.ParameterType, given) : given;
        }
        // Text starts as the word "string", an enum as the first entry of DropAgent.Sorted, and an
        // unlisted kind as the Missing.Value marker.
        return ValueKinds.Of(parameter.ParameterType) switch
        {
            ValueKind.Bool => false,
            ValueKind.Int => 0,
            ValueKind.Float => 0f,
            ValueKind.Text => "string",
            ValueKind.Vector2 => Vector2.Zero,
            ValueKind.Vector3 => Vector3.Zero,
            ValueKind.Enum => DropAgent.Sorted(parameter.ParameterType).GetValue(0),
            _ => Missing.Value,
        };
    }

    private void CreateParameter(ParameterInfo parameter, int slot)
    {
        var window = Console;
        if (window == null || self == null) return;
        var argument = parametorObjects[slot];
        Agent? child = ValueKinds.Of(parameter.ParameterType) switch
        {
            ValueKind.Bool => window.CreateOptional<ToggleAgent>(window.toggleAgent, self),
            ValueKind.Float or ValueKind.Int or ValueKind.Text => window.CreateOptional<InputFieldAgent>(window.fieldAgent, self),
            ValueKind.Enum => window.CreateOptional<DropAgent>(window.dropAgent, self),
            ValueKind.Vector2 or ValueKind.Vector3 => window.CreateOptional<VectorAgent>(window.vectorAgent, self),
            _ => null,
        };
        // A parameter without a widget keeps its starting argument, which Execute still passes.
        if (child == null) return;
        child.SceneObject.SetActive(true);
        child.manager = manager;
        child.value = argument;
        switch (child)
        {
            case ToggleAgent toggle when toggle.niceToggle != null:
                toggle.niceToggle.Initialize(argument is true);
                break;
            case InputFieldAgent input:
                input.Show(argument);
                break;
            case DropAgent drop:
                drop.type = parameter.ParameterType;
                drop.values = DropAgent.Sorted(parameter.ParameterType);
                break;
        }
        // The slot belongs to this call, so each listener writes its own entry: editing x of
        // Teleport(x = 4, far = false) to 7 changes entry 0 and leaves entry 1 alone.
        child.onEdit.AddListener(() => parametorObjects[slot] = child.value);
        child.linked = true;
        child.field = parameter.Name ?? "";
        if (child.noon != null) child.noon.Content = child.field;
        child.Load();
        // Repeated after Load so that the switch ends up showing the starting argument.
        if (child is ToggleAgent { niceToggle: { } nice }) nice.Initialize(argument is true);
    }

    /// <summary>
    /// The invariant culture keeps a point in the size tags, where some cultures would write 15,75.
    /// </summary>
    private static string Decimal(float number) => number.ToString(CultureInfo.InvariantCulture);
}
