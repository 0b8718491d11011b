namespace Caldrin.Content.Tests;

/// <summary>
/// A room, or the garden, goes on past its picture in a window of another shape with pictures drawn for its sides. Where
/// each meets the room's own picture, its edge must carry on the same walls, floor, fence and lawn, row for row, or the
/// window shows a seam down the room.
/// </summary>
public sealed class RoomSidesTests
{
    // The sum of the three channels' differences above which a row of the two edges counts as not meeting.
    private const int Unlike = 36;

    // Rows that may differ, as where an antialiased line falls a pixel apart on the two pictures.
    private const float AllowedShare = 0.02f;

    public static TheoryData<string> Backdrops() =>
        [.. RoomPlan.All.Select(plan => plan.Backdrop).Append("art/rooms/garden")];

    [Theory]
    [MemberData(nameof(Backdrops))]
    public void The_pictures_beside_a_room_carry_on_its_edges(string backdrop)
    {
        using var game = new Harness();
        var room = Pixels(backdrop);
        var (left, right) = (Pixels($"{backdrop}-left"), Pixels($"{backdrop}-right"));

        // Rows count from the foot, where the room and its sides all end.
        var leftSeam = Unmet(row => (left[left.Width - 1, row], room[0, row]), room.Height);
        var rightSeam = Unmet(row => (room[room.Width - 1, row], right[0, row]), room.Height);

        Assert.True(
            leftSeam < AllowedShare && rightSeam < AllowedShare,
            $"{backdrop}: {leftSeam:P1} of the rows break on the left, {rightSeam:P1} on the right");
    }

    private static PixelTexture Pixels(string key) => Assets.Load<Sprite>(key)!.Texture.ReadPixels();

    private static float Unmet(Func<int, (Pixel Outside, Pixel Inside)> edges, int rows)
    {
        var unmet = 0;
        for (var row = 0; row < rows; row++)
        {
            var (outside, inside) = edges(row);
            if (Math.Abs(outside.R - inside.R) + Math.Abs(outside.G - inside.G) + Math.Abs(outside.B - inside.B) > Unlike)
                unmet++;
        }

        return (float)unmet / rows;
    }
}
