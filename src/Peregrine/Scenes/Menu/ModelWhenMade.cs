using Peregrine.Content.Models;
using Peregrine.Engine.Core;

namespace Peregrine.Scenes.Menu;

/// <summary>
/// Puts a weapon that a worker thread is still building on its store turntable, the first frame
/// the turntable is shown with the model built; until then the turntable stands empty.
/// </summary>
internal sealed class ModelWhenMade : Behaviour
{
    [RuntimeState] private Task<Model>? making;
    [RuntimeState] private MenuStage? stage;

    public void Wait(Task<Model> model, MenuStage menuStage)
    {
        making = model;
        stage = menuStage;
    }

    protected override void Update()
    {
        if (making is not { IsCompleted: true } done || stage is null)
        {
            return;
        }
        making = null;
        Enabled = false;
        if (!done.IsCompletedSuccessfully)
        {
            World.Log.Write($"The model for '{Name}' could not be built: {done.Exception?.InnerException?.Message}");
            return;
        }
        stage.Place(GameObject, done.Result);
    }
}
