using Peregrine.Engine.Core;

namespace Peregrine.Engine.UI;

/// <summary>
/// Finds objects and widgets by a path of names that ends with the object's own ("Panel/Back",
/// "Page/Buy"): the one way the command line's clicks, the tests and the autoplay bot name
/// a button. The path need not start at a root; the first match in creation order wins.
/// </summary>
public static class UiPaths
{
    private const char Separator = '/';

    /// <summary>The first widget of type <typeparamref name="T"/> that takes input now (live and interactable) on an object the path names.</summary>
    public static T? Find<T>(Scene scene, string path) where T : Selectable
    {
        var names = path.Split(Separator);
        foreach (var o in scene.Objects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<T>() is { IsActiveAndEnabled: true, Interactable: true } widget && EndsWith(o, names))
            {
                return widget;
            }
        }
        return null;
    }

    /// <summary>The first object the path names, shown or not; with <paramref name="isShown"/>, the first one on screen (it and every parent shown).</summary>
    public static SceneObject? FindObject(Scene scene, string path, bool isShown = false)
    {
        var names = path.Split(Separator);
        foreach (var o in scene.Objects)
        {
            if (!o.IsDestroyed && (!isShown || o.ActiveInHierarchy) && EndsWith(o, names))
            {
                return o;
            }
        }
        return null;
    }

    private static bool EndsWith(SceneObject o, string[] names)
    {
        SceneObject? current = o;
        for (int i = names.Length - 1; i >= 0; i--)
        {
            if (current is null || current.Name != names[i])
            {
                return false;
            }
            current = current.Parent;
        }
        return true;
    }
}
