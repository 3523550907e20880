/*
 * Checks where a WaypointPath takes its points from: the children of its object, or an explicit
 * list once one is set.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Navigation;

namespace Peregrine.Engine.Tests.Navigation;

public class WaypointPathTests
{
    [Fact]
    public void Points_are_the_childrens_world_positions_unless_a_list_is_given()
    {
        var world = new World();
        var root = world.CreateObject("path");
        root.CreateChild("a").Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        root.CreateChild("b").Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        var path = root.AddComponent<WaypointPath>();

        // The root moves after the path was added, so points must follow it: (1, 0, 0) + (10, 1,
        // 0) = (11, 1, 0).
        root.Transform.Position = new Vector3(10f, 1f, 0f);
        Assert.Equal(2, path.Count);
        Assert.Equal(new Vector3(11f, 1f, 0f), path.GetPoint(0));
        Assert.Equal(new Vector3(10f, 1f, 2f), path.GetPoint(1));

        // Listed points are not offset by the root.
        path.Points = [new Vector3(5f, 0f, 5f)];
        Assert.Equal(1, path.Count);
        Assert.Equal(new Vector3(5f, 0f, 5f), path.GetPoint(0));
    }
}
