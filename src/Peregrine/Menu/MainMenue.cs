using Peregrine.Engine.Core;

namespace Peregrine.Menu;

/// <summary>The menu scene's controller. Its concerns live in partial files beside this one.</summary>
public sealed partial class MainMenue : Behaviour
{
}
