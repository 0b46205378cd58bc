using Vantric.Engine;

namespace VantricTools.Menus;

/// <summary>Beside a <see cref="Menu"/>: whether the menu follows the manager's invisible mode.</summary>
public sealed class MenuVisibility : Behaviour
{
    /// <summary>Designer data: the menu goes transparent with the manager's invisible mode.</summary>
    public bool InInvisibleList;

    [NonSerializedData] private Menu? m_menu;

    /// <summary>The menu on the same object, looked up once.</summary>
    public Menu? Menu => m_menu ??= GetComponent<Menu>();
}
