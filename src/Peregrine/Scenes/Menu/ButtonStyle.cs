namespace Peregrine.Scenes.Menu;

/// <summary>How a menu button looks: the main action of a screen, an ordinary one, or one that destroys something.</summary>
internal enum ButtonStyle
{
    Primary,
    Secondary,
    Danger,
    Success,
}
