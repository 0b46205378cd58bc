namespace VantricTools.TouchInput;

/// <summary>Whether the pointer cursor is locked for 3D navigation or free for menus.</summary>
public enum CursorMode { NAV3D = 0, MENU = 1 }
