/*
 * Checks how an `Image` behaves while its texture is still being produced by a task. Each test
 * holds a `TaskCompletionSource`, hands its task to `ShowWhenMade`, and then ends the wait by a
 * result, an exception or a direct write to `Texture`. There is no world and no frame step here,
 * so the outcome must show on the first read after the task ends.
 */
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;

namespace Peregrine.Engine.Tests.UI;

public class ImageTests
{
    private static readonly Texture Picture = new("Picture", 1, 1, new byte[4]);
    private static readonly Texture Other = new("Other", 1, 1, new byte[4]);

    [Fact]
    public void A_picture_still_being_made_draws_nothing_until_the_frame_it_is_made()
    {
        var making = new TaskCompletionSource<Texture>();
        var image = new Image { Texture = Other };

        // The image already has a texture, which must be dropped at once: the old picture may not
        // stand in for the new one during the wait.
        image.ShowWhenMade(making.Task);

        Assert.Null(image.Texture);
        Assert.True(image.IsWaitingForTexture);
        making.SetResult(Picture);
        Assert.Same(Picture, image.Texture);
        Assert.False(image.IsWaitingForTexture);
    }

    public static TheoryData<string> Endings => new() { "set", "failed" };

    // A texture set later wins over one still being made; a picture that could not be made leaves the flat colour.
    [Theory]
    [MemberData(nameof(Endings))]
    public void A_wait_ends_with_a_texture_set_in_its_place_or_with_the_flat_colour(string ending)
    {
        var making = new TaskCompletionSource<Texture>();
        var image = new Image();
        image.ShowWhenMade(making.Task);

        if (ending == "set")
        {
            // The write comes before the task completes, so the late result arrives at an image
            // that has stopped waiting and must not replace `Other`.
            image.Texture = Other;
            making.SetResult(Picture);
            Assert.Same(Other, image.Texture);
        }
        else
        {
            // Reading `Texture` after the failure must give null and not rethrow the task's
            // exception.
            making.SetException(new InvalidOperationException("no paint"));
            Assert.Null(image.Texture);
        }
        Assert.False(image.IsWaitingForTexture);
    }
}
