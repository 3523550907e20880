/*
 * Show switches one page on and the others off, recolours the tabs to match and remembers the
 * index for Shown.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Settings.Pages;

/// <summary>Pages shown one at a time by their tabs; the chosen tab's face stands out.</summary>
public sealed class TabbedPages : Behaviour
{
    public SceneObject[] Pages = [];
    public Image[] TabFaces = [];
    public Vector4 TabColor = Vector4.One;
    public Vector4 ChosenTabColor = Vector4.One;

    [RuntimeState] private int shown;

    public int Shown => shown;

    public void Show(int page)
    {
        // With five pages, 7 becomes 4 and -1 becomes 0. The inner Max keeps the upper bound at 0
        // when there are no pages, as Math.Clamp throws if it falls below the lower.
        shown = Math.Clamp(page, 0, Math.Max(0, Pages.Length - 1));
        for (int i = 0; i < Pages.Length; i++)
        {
            Pages[i].SetActive(i == shown);
            if (i < TabFaces.Length)
            {
                TabFaces[i].Color = i == shown ? ChosenTabColor : TabColor;
            }
        }
    }
}
