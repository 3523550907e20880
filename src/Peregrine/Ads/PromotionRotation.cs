using Peregrine.Engine.Core;
using Peregrine.Platform.Ads;

namespace Peregrine.Ads;

/// <summary>The 30-second turn of a row of three promotion buttons, 10 seconds of scaled time each.</summary>
internal static class PromotionRotation
{
    public const float Period = 30f;

    /// <summary>Runs the timer down by the frame; from 0 or below it starts again at the top.</summary>
    public static float Advance(float timer, float deltaTime)
    {
        float t = timer - deltaTime;
        if (t <= 0f)
        {
            t += Period;
        }
        return t;
    }

    /// <summary>
    /// Button 0 above 20 s, 1 above 10 s, 2 above 0; outside the period the row is left as it is.
    /// A house banner showing the game of the button in view turns on to another game.
    /// </summary>
    public static void ShowTurn(World world, List<SceneObject> row, float t)
    {
        int turn = t > 30f ? -1 : t > 20f ? 0 : t > 10f ? 1 : t > 0f ? 2 : -1;
        if (turn < 0)
        {
            return;
        }
        for (int i = 0; i < row.Count; i++)
        {
            row[i].SetActive(i == turn);
        }
        if (turn < row.Count && AdClients.For(world) is HouseAdClient client)
        {
            client.PassBannerOver(PromotedGames.ByLink[turn]);
        }
    }
}
