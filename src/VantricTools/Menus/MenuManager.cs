using System.Collections;
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Routines;
using Vantric.Engine.UI;
using VantricTools.Core.DesignPatterns;
using VantricTools.Menus.Transitions;

namespace VantricTools.Menus;

/// <summary>
/// The registry of a scene's menus, on the root of the interface. At creation it registers every
/// <see cref="Menu"/> below it (inactive ones too) by id and builds the "Blocker", a transparent overlay
/// above every canvas that swallows pointer input while <see cref="IsBlocked"/>. It hosts the transition
/// routines of all menus, so they keep running while a menu's object is inactive, and holds the default
/// transitions and the invisible mode. Placed by the designer: one per scene, never created on access.
/// </summary>
[Singleton(DontDestroyOnLoadMode.Disable, MultipleInstanceMode.Ignore, AutoCreateMode.Disable, DestroyMode.SceneObject)]
public sealed class MenuManager : Singleton<MenuManager>
{
    public const string BLOCKER = "Blocker";
    public const int BLOCKER_SORTING_ORDER = 999999;

    [SerializeField] private Transition? m_transitionIn;
    [SerializeField] private Transition? m_transitionOut;
    [SerializeField] private MenuList? m_menuList;

    [NonSerializedData] private readonly Dictionary<string, Menu> m_menusInDictionnary = new(StringComparer.Ordinal);
    [NonSerializedData] private readonly List<Menu> m_menusInList = new();
    [NonSerializedData] private readonly Dictionary<Menu, Routine> m_transitioners = new(ReferenceEqualityComparer.Instance);
    [NonSerializedData] private SceneObject? m_blocker;
    [NonSerializedData] private int m_block;
    [NonSerializedData] private bool m_invisibleMode;

    public IReadOnlyDictionary<string, Menu> Menus => m_menusInDictionnary;
    public IReadOnlyList<Menu> MenusAsList => m_menusInList;

    /// <summary>Designer data: the show transition of menus that have none of their own.</summary>
    public Transition? TransitionIn { get => m_transitionIn; set => m_transitionIn = value; }

    /// <summary>Designer data: the hide transition of menus that have none of their own.</summary>
    public Transition? TransitionOut { get => m_transitionOut; set => m_transitionOut = value; }

    public MenuList? MenuList { get => m_menuList; set => m_menuList = value; }

    public bool IsBlocked => m_block > 0;
    public bool isBlocked => IsBlocked;
    /// <summary>Transitions that hold the Blocker up now.</summary>
    public int BlockCount => m_block;
    public SceneObject? Blocker => m_blocker;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this) return;
        foreach (var menu in SceneObject.GetComponentsInChildren<Menu>(includeInactive: true)) AddMenu(menu);
        m_blocker = BuildBlocker(Transform);
    }

    /// <summary>The menu of that id; logs and answers none when there is none.</summary>
    public Menu? GetMenu(string _name)
    {
        if (m_menusInDictionnary.TryGetValue(_name, out var menu)) return menu;
        World.Log.Error("Unable to find menu " + _name + "!");
        return null;
    }

    /// <summary>The first registered menu that is a <typeparamref name="T"/>, or none (silently).</summary>
    public T? GetMenu<T>() where T : Menu
    {
        foreach (var menu in m_menusInList)
            if (menu is T match) return match;
        return null;
    }

    /// <summary>
    /// Registers a menu under its id, puts it on its anchor and initialises it. A second menu of the same id is
    /// refused and hidden, so that it does not cover the registered ones.
    /// </summary>
    public void AddMenu(Menu _menu)
    {
        if (!m_menusInDictionnary.TryAdd(_menu.ID, _menu))
        {
            World.Log.Error($"A menu with the id '{_menu.ID}' is registered already; the second one is left out.");
            if (m_menusInDictionnary[_menu.ID] != _menu) _menu.SceneObject.SetActive(false);
            return;
        }
        m_menusInList.Add(_menu);
        if (_menu.Transform is RectTransform rect) rect.AnchoredPosition = Vector2.Zero;
        _menu.Initialize();
    }

    /// <summary>Forgets a menu; its state, its look and any running transition stay as they are.</summary>
    public void RemoveMenu(Menu _menu)
    {
        if (m_menusInDictionnary.TryGetValue(_menu.ID, out var known) && known == _menu) m_menusInDictionnary.Remove(_menu.ID);
        m_menusInList.Remove(_menu);
    }

    /// <summary>Menus in state Hide, Shown or Show; a new list in registration order.</summary>
    public List<Menu> DisplayedMenus => Filter(static m => m.IsDisplayed);
    public List<Menu> ShownOrAlmostMenus => Filter(static m => m.IsShownOrAlmost);
    public List<Menu> HiddenOrAlmostMenus => Filter(static m => m.IsHiddenOrAlmost);
    public List<Menu> InInvisibleModeMenus => Filter(static m => m.InInvisibleList);

    public void HideAllMenusImmediately()
    {
        foreach (var menu in ShownOrAlmostMenus) menu.HideImmediately();
    }

    /// <summary>
    /// Hides every shown or showing menu through its hide transition; <paramref name="_callback"/> runs once,
    /// after the last has hidden, and never when there was none to hide.
    /// </summary>
    public void HideAllMenus(Action? _callback = null)
    {
        var menus = ShownOrAlmostMenus;
        int remaining = menus.Count;
        void OneHidden()
        {
            if (--remaining > 0 || _callback == null) return;
            var callback = _callback;
            _callback = null;
            callback();
        }
        Action oneHidden = OneHidden;
        foreach (var menu in menus) menu.Hide(oneHidden);
    }

    /// <summary>Setting a new value passes it on to every menu of the invisible list.</summary>
    public bool InvisibleMode
    {
        get => m_invisibleMode;
        set
        {
            if (m_invisibleMode == value) return;
            m_invisibleMode = value;
            foreach (var menu in InInvisibleModeMenus) menu.InvisibleMode = value;
        }
    }

    /// <summary>One more transition holds the Blocker up.</summary>
    public void Block()
    {
        m_block++;
        m_blocker?.SetActive(true);
    }

    /// <summary>One transition less; the Blocker goes at 0 (or at once when forced). The count never stays below 0.</summary>
    public void Unblock(bool _force = false)
    {
        m_block--;
        if (m_block > 0 && !_force) return;
        m_block = 0;
        m_blocker?.SetActive(false);
    }

    /// <summary>Runs <paramref name="_routine"/> as the menu's transition, stopping the one it had.</summary>
    public void PlayTransition(Menu _menu, IEnumerator _routine)
    {
        StopTransition(_menu);
        m_transitioners[_menu] = World.Routines.Start(_routine, this);
    }

    /// <summary>Stops the menu's transition where it is; its end steps never run.</summary>
    public void StopTransition(Menu _menu)
    {
        if (!m_transitioners.Remove(_menu, out var routine)) return;
        routine.Stop();
    }

    /// <summary>Whether the menu's transition routine still runs.</summary>
    public bool IsTransitioning(Menu _menu) => m_transitioners.TryGetValue(_menu, out var routine) && routine.IsRunning;

    private List<Menu> Filter(Func<Menu, bool> _keep)
    {
        var result = new List<Menu>();
        foreach (var menu in m_menusInList)
            if (_keep(menu)) result.Add(menu);
        return result;
    }

    private static SceneObject BuildBlocker(Transform _parent)
    {
        var blocker = new SceneObject(BLOCKER, _parent, rectTransform: true);
        blocker.SetActive(false);
        ((RectTransform)blocker.Transform).Stretch();
        var canvas = blocker.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = BLOCKER_SORTING_ORDER;
        blocker.AddComponent<GraphicRaycaster>();
        blocker.AddComponent<Image>().Color = Color.Clear;
        return blocker;
    }
}
