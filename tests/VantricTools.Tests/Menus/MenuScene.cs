using Vantric.Engine;
using VantricTools.Menus;

namespace VantricTools.Tests.Menus;

/// <summary>A menu that writes down each hook, event and callback it sees, in order.</summary>
public class RecordingMenu : Menu
{
    public readonly List<string> Calls = new();

    protected override void OnShowStart() => Calls.Add("show start");
    protected override void OnShowEnd() => Calls.Add("show end");
    protected override void OnHideStart() => Calls.Add("hide start");
    protected override void OnHideEnd() => Calls.Add("hide end");

    public Action Callback => () => Calls.Add("callback");

    /// <summary>Listens to the four designer events, once the menu is registered.</summary>
    public void RecordEvents()
    {
        OnShowStartEvent!.AddListener(() => Calls.Add("show start event"));
        OnShowEndEvent!.AddListener(() => Calls.Add("show end event"));
        OnHideStartEvent!.AddListener(() => Calls.Add("hide start event"));
        OnHideEndEvent!.AddListener(() => Calls.Add("hide end event"));
    }
}

/// <summary>A manager with menus "A", "B" and "C", built under an inactive root and switched on, as a scene builder does.</summary>
public abstract class MenuSceneTest : HostedTest
{
    protected readonly MenuManager Manager;
    protected readonly RecordingMenu A, B, C;

    protected MenuSceneTest(bool showAtInit = false)
    {
        var root = new SceneObject("UI");
        root.SetActive(false);
        Manager = MenuFactory.CreateManager("Menus", root.Transform);
        A = MenuFactory.CreateMenu<RecordingMenu>("A", Manager.Transform);
        B = MenuFactory.CreateMenu<RecordingMenu>("B", Manager.Transform);
        C = MenuFactory.CreateMenu<RecordingMenu>("C", Manager.Transform);
        foreach (var menu in new[] { A, B, C }) menu.showAtInit = showAtInit;
        root.SetActive(true);
        foreach (var menu in new[] { A, B, C }) { menu.RecordEvents(); menu.Calls.Clear(); }
        Host.Step();
    }

    protected void StepSeconds(float seconds) => Host.StepSeconds(seconds);
}
