using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Scenes.Menu;

/// <summary>A dialog's button with the dialog's panel, so a builder binds the button and keeps the panel in one line.</summary>
internal readonly record struct NoticeButton(SceneObject Panel, Button Button)
{
    public ButtonClickEvent OnClick => Button.OnClick;

    public SceneObject Bind(Action handler)
    {
        Button.OnClick.Add(handler);
        return Panel;
    }

    public SceneObject Bind(Action<string> handler, string argument)
    {
        Button.OnClick.Add(handler, argument);
        return Panel;
    }

    public SceneObject Bind(Action<int> handler, int argument)
    {
        Button.OnClick.Add(handler, argument);
        return Panel;
    }
}
