/*
 * Looks up the page's T component while the page is being built, so T must already be attached,
 * and adds the action chosen from it to UIPage's onEnter or onExit.
 */
namespace Vantor.Scenes;

/// <summary>Binds a page's entry and exit to its behaviour.</summary>
public static class PageSignals
{
    public static SceneObject OnEnter<T>(this SceneObject page, Func<T, Action<UIPage>> handler) where T : Component =>
        page.Set<UIPage>(signals => signals.onEnter.AddTarget(handler(page.Require<T>())));

    public static SceneObject OnExit<T>(this SceneObject page, Func<T, Action<UIPage>> handler) where T : Component =>
        page.Set<UIPage>(signals => signals.onExit.AddTarget(handler(page.Require<T>())));
}
