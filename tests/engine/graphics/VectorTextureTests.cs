/*
 * Checks that a vector picture asked for repeatedly at an in-between scale is redrawn at that
 * scale, while a request near a size it already has is served from that one. The redraw may come
 * late, so the test keeps asking until it arrives or its patience ends.
 */
namespace Caldrin.Engine.Tests;

public sealed class VectorTextureTests
{
    private const string Box = """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="100"><path d="M0 0h200v100H0z" fill="#f00"/></svg>
        """;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public void A_picture_shown_for_a_while_at_a_size_between_its_sizes_is_drawn_at_that_size()
    {
        // The scale is static and so outlives the test, hence the reset in the finally block. At
        // 1, a scale of 0.7 makes 200 by 100 into 140 by 70.
        VectorTexture.WindowScale = 1;
        try
        {
            var steady = new VectorTexture(Box, 200, 100);
            for (var picture = 0; picture < 60; picture++)
                steady.ImageAt(0.7f);

            Assert.True(SpinWait.SpinUntil(() => steady.ImageAt(0.7f)!.Width == 140, Patience));
            Assert.Equal(70, steady.ImageAt(0.7f)!.Height);

            // Shown near the size of one that it has, it is drawn from that one.
            Assert.Equal(200, steady.ImageAt(1)!.Width);
        }
        finally
        {
            VectorTexture.WindowScale = 0;
        }
    }
}
