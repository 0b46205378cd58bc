namespace VantricTools.Menus;

/// <summary>A designer reference the menu manager only exposes; it carries nothing at run time.</summary>
public sealed class MenuList;
