using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.Menus;

/// <summary>
/// Builds menus in code, for scene builders: a canvas carrying the <see cref="MenuManager"/>, and menus that
/// fill it, each with its <see cref="Body"/> (a child with a canvas group, holding the content in a safe area
/// unless the settings say otherwise) and its <see cref="MenuVisibility"/>.
/// Build under an inactive root and switch it on once, so the manager registers every menu as it is created.
/// </summary>
public static class MenuFactory
{
    /// <summary>A root overlay canvas scaled from the settings' reference resolution, with a menu manager on it.</summary>
    public static MenuManager CreateManager(string _name, Transform? _parent, int _sortingOrder = 0, MenuCreationSettings? _settings = null)
    {
        var settings = _settings ?? MenuCreationSettings.Default;
        var sceneObject = new SceneObject(_name, _parent, rectTransform: true);
        var canvas = sceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = _sortingOrder;
        var scaler = sceneObject.AddComponent<CanvasScaler>();
        scaler.ReferenceWidth = settings.ReferenceWidth;
        scaler.ReferenceHeight = settings.ReferenceHeight;
        scaler.MatchWidthOrHeight = settings.MatchWidthOrHeight;
        sceneObject.AddComponent<GraphicRaycaster>();
        return sceneObject.AddComponent<MenuManager>();
    }

    /// <summary>A menu of class <typeparamref name="T"/> named <paramref name="_id"/>, filling its parent; its body fills it too.</summary>
    public static T CreateMenu<T>(string _id, Transform _parent, MenuCreationSettings? _settings = null) where T : Menu, new()
    {
        var settings = _settings ?? MenuCreationSettings.Default;
        var root = UiFactory.CreateRect(_id, _parent);
        root.Stretch();
        var bodyRect = UiFactory.CreateRect("Body", root);
        bodyRect.Stretch();
        var body = bodyRect.SceneObject.AddComponent<Body>();
        body.rectTransform = bodyRect;
        body.canvasGroup = bodyRect.SceneObject.AddComponent<CanvasGroup>();
        if (settings.AddSafeArea) body.content = SafeAreaIn(bodyRect);
        var visibility = root.SceneObject.AddComponent<MenuVisibility>();
        visibility.InInvisibleList = settings.InInvisibleList;
        var menu = root.SceneObject.AddComponent<T>();
        menu.body = body;
        return menu;
    }

    /// <summary>A child of the body that the safe area fits; transitions move the body, so the fit stays its own.</summary>
    private static RectTransform SafeAreaIn(RectTransform _body)
    {
        var area = UiFactory.CreateRect("Safe Area", _body);
        area.Stretch();
        area.SceneObject.AddComponent<Utils.SafeArea>();
        return area;
    }
}
