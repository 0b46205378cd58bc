using Vantric.Engine;

namespace VantricTools.Menus.Transitions;

/// <summary>
/// A shared designer asset that animates a menu's <see cref="Body"/>. It keeps no per-menu state: each
/// <see cref="Play"/> builds a fresh routine holding that run's state and hands it to the menu manager, so
/// one asset serves any number of menus at once.
/// </summary>
public abstract class Transition : DataAsset
{
    /// <summary>Starts the animation on the menu's body; <paramref name="_callback"/> runs once, at its end.</summary>
    public abstract void Play(Menu _menu, Action? _callback);

    /// <summary>Stops the menu's running transition and puts the body at this transition's start look.</summary>
    public abstract void SetToFrom(Menu _menu);

    /// <summary>Stops the menu's running transition and puts the body at this transition's end look.</summary>
    public abstract void SetToTo(Menu _menu);

    /// <summary>Hosts the routine on the manager under the menu; without a manager nothing runs.</summary>
    protected static void Run(Menu _menu, System.Collections.IEnumerator _routine) => MenuManager.Instance?.PlayTransition(_menu, _routine);

    protected static void Stop(Menu _menu) => MenuManager.Instance?.StopTransition(_menu);

    protected static Body BodyOf(Menu _menu) =>
        _menu.Body ?? throw new InvalidOperationException($"Menu '{_menu.ID}' has no body for its transition to animate.");
}
