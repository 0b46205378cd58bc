using System.Numerics;
using System.Reflection;
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Talvix.Internal;

namespace VantricTools.Talvix;

/// <summary>
/// Base of the console's widgets: binds a widget to one member of one live component, reads and writes it,
/// refreshes every frame, can be pinned ("watched") over the game while the console is hidden, and removes
/// itself when its component is gone. A widget that stands for a method parameter or a vector component is
/// <see cref="linked"/>: it belongs to its owner and never removes itself.
/// </summary>
public abstract class Agent : Behaviour
{
    public RectTransform? self;
    public SizeAnimation? sizeAnim;
    public Button? watchButton;
    public Image? watchButtonBack;
    public Image? watchButtonIcon;
    /// <summary>The widget's label.</summary>
    public Text? noon;
    /// <summary>The console panel that holds the widget.</summary>
    public Minion? manager;
    public Component? target;
    public bool linked;
    public string field = "";
    /// <summary>The last value written or seeded.</summary>
    [NonSerializedData] public object? value;
    /// <summary>Run after every edit.</summary>
    [NonSerializedData] public readonly UiEvent onEdit = new();
    public Vector2 pOffsetMin, pOffsetMax, pAnchorMin, pAnchorMax, pPivot, pSize;

    [NonSerializedData] private FieldAccess? m_access;
    [NonSerializedData] private Component? m_accessTarget;
    [NonSerializedData] private string? m_accessField;
    [NonSerializedData] private Action? m_watch, m_unwatch;

    /// <summary>The console window this widget's panel belongs to.</summary>
    public TalvixGUI? Console => manager != null ? manager.manager : null;

    public virtual void Load()
    {
        if (watchButton != null)
        {
            watchButton.SceneObject.SetActive(Valid());
            watchButton.onClick.RemoveAllListeners();
            watchButton.onClick.AddListener(m_watch ??= Watch);
        }
        if (noon != null) noon.Content = field;
    }

    /// <summary>Pins the widget as a strip along the bottom of the screen and hides the console.</summary>
    public virtual void Watch()
    {
        var window = Console;
        if (self == null || window == null || window.Focusing()) return;
        window.Focus(self);
        if (watchButton != null)
        {
            watchButton.onClick.RemoveAllListeners();
            watchButton.onClick.AddListener(m_unwatch ??= UnWatch);
        }
        var settings = window.settings;
        if (watchButtonBack != null) watchButtonBack.Color = settings.back;
        if (watchButtonIcon != null && settings.close != null) watchButtonIcon.Sprite = settings.close;
        (pOffsetMin, pOffsetMax, pAnchorMin, pAnchorMax, pPivot, pSize) = (self.OffsetMin, self.OffsetMax, self.AnchorMin, self.AnchorMax, self.Pivot, self.SizeDelta);
        self.Pivot = new Vector2(0.5f, 0f);
        self.AnchorMin = Vector2.Zero;
        self.AnchorMax = new Vector2(1f, 0f);
        self.OffsetMin = new Vector2(25f, 0f);
        self.OffsetMax = new Vector2(-25f, 0f);
        self.LocalPosition += new Vector3(0f, 25f, 0f);
        self.SetSizeWithCurrentAnchors(1, 200f);
    }

    /// <summary>Puts the widget back in its panel and shows the console again.</summary>
    public virtual void UnWatch()
    {
        var window = Console;
        if (self == null || window == null) return;
        window.UnFocus();
        if (watchButton != null)
        {
            watchButton.onClick.RemoveAllListeners();
            watchButton.onClick.AddListener(m_watch ??= Watch);
        }
        var settings = window.settings;
        if (watchButtonBack != null) watchButtonBack.Color = settings.forward;
        if (watchButtonIcon != null && settings.focus != null) watchButtonIcon.Sprite = settings.focus;
        self.AnchorMin = pAnchorMin;
        self.AnchorMax = pAnchorMax;
        self.Pivot = pPivot;
        self.SizeDelta = pSize;
        self.OffsetMin = pOffsetMin;
        self.OffsetMax = pOffsetMax;
        pOffsetMin = pOffsetMax = pAnchorMin = pAnchorMax = pPivot = pSize = Vector2.Zero;
    }

    /// <summary>
    /// Stores <paramref name="v"/> into the member while the target lives; a float written into an integer
    /// field is rounded to the nearest integer (ties to even). A value that had to be changed on the way
    /// makes the widget pulse.
    /// </summary>
    public virtual void Write(object? v)
    {
        object? stored = v;
        if (Valid() && Access is { } access)
        {
            if (access.Kind == ValueKind.Int && v is float f) stored = (int)MathF.Round(f, MidpointRounding.ToEven);
            access.Set(target, stored);
        }
        if (!ReferenceEquals(stored, v)) Pulse();
        value = stored;
    }

    public virtual void Edit(object? v)
    {
        value = v;
        Write(v);
        onEdit.Invoke();
    }

    /// <summary>The member's current value while the target lives, else the last value written or seeded.</summary>
    public virtual object? Value() => Valid() && Access is { } access ? access.Get(target) : value;

    public virtual void Tick()
    {
        if (Valid())
        {
            if (noon != null) noon.Content = field;
        }
        else if (!linked) Console?.Destroy(this);
    }

    /// <summary>The described member: the public field, instance or class-wide, of the target's class with that name.</summary>
    public FieldInfo? Field() => Access?.Info;

    /// <summary>True while the target component exists.</summary>
    public bool Valid() => target.IsAlive();

    /// <summary>Plays the widget's size pulse: a value was refused or changed on the way.</summary>
    public void Pulse() => sizeAnim?.Play(true);

    /// <summary>The compiled reader of the member, found once per target and name.</summary>
    internal FieldAccess? Access
    {
        get
        {
            if (target == null || this.field.Length == 0) return null;
            if (!ReferenceEquals(m_accessTarget, target) || !ReferenceEquals(m_accessField, this.field))
            {
                m_access = CommandTable.Of(target.GetType()).Access(target.GetType(), this.field);
                (m_accessTarget, m_accessField) = (target, this.field);
            }
            return m_access;
        }
    }

    protected override void OnFrame() => Tick();
}
